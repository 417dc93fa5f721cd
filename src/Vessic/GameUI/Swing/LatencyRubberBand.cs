/*
 * Records this graphic's own position at each update and draws the recent ones as a strip of quads
 * ending at the lagging arrow. Positions are kept in world space and converted when the mesh is
 * built, so a frozen ribbon stays in place while its transform moves.
 */
using Network.Streaming;
using Ormel.UI;

namespace GameUI;

/// <summary>A ribbon from the live arrow's tip back to the lagging arrow's, along the way that it came.</summary>
public sealed class LatencyRubberBand : Graphic
{
    /// <summary>
    /// The lists hold one more: a new point goes in before the oldest comes out, and the lagging
    /// arrow's position is added at the end.
    /// </summary>
    private const int TrailCapacity = 10;

    public float WidthMultiplier = 30;
    public float PercentToRender = 1;
    public bool Frozen;
    public Transform LastPosition = null!;

    private readonly List<(float Time, Vec3 Position)> trailPoints = new(TrailCapacity + 1);
    private readonly List<Vec3> positions = new(TrailCapacity + 1);
    private bool wasFrozen;

    protected override void OnUpdate()
    {
        trailPoints.Insert(0, (Time.Now, Transform.Position));
        if (trailPoints.Count > TrailCapacity)
        {
            trailPoints.RemoveAt(TrailCapacity);
        }

        SetMeshDirty();
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        // The first build after freezing still gathers; later ones reuse those points.
        if (!(Frozen && wasFrozen))
        {
            GatherPositions();
        }

        wasFrozen = Frozen;
        int drawn = Maths.CeilToInt(Maths.Clamp01(PercentToRender) * positions.Count);
        // The newest points are dropped first, so the ribbon shrinks towards the lagging arrow.
        // With 11 points and half to render, 6 are drawn, from index 5.
        int first = positions.Count - drawn;
        mesh.UseFlat();
        for (int index = first; drawn >= 2 && index < positions.Count; index++)
        {
            // The direction runs between both neighbours, or from the point itself at either end.
            Vec2 along = LocalPoint(Maths.Min(index + 1, positions.Count - 1)) - LocalPoint(Maths.Max(index - 1, first));
            Vec2 across = along.Normalized.Perpendicular * (WidthMultiplier / 2);
            mesh.AddVertex(LocalPoint(index) - across, Color);
            int last = mesh.AddVertex(LocalPoint(index) + across, Color);
            if (index > first)
            {
                // The second pair gives vertices 2 and 3, so the quad goes round as 0, 1, 3, 2.
                mesh.AddQuad(last - 3, last - 2, last, last - 1);
            }
        }
    }

    private Vec2 LocalPoint(int index) => Transform.InverseTransformPoint(positions[index]).XY;

    private void GatherPositions()
    {
        positions.Clear();
        foreach ((float time, Vec3 position) in trailPoints)
        {
            if (trailPoints[0].Time - time <= Latency.StreamingLatencySec)
            {
                positions.Add(position);
            }
        }

        positions.Add(LastPosition.Position);
    }
}
