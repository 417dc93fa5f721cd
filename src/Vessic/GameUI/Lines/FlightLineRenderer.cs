using Ormel.Graphics;
using VodiPhysics;

namespace GamePlay;

/// <summary>Draws a flight as a level ribbon in world space. U runs along it, V across, and the first extra channel leads from its middle to each vertex.</summary>
public sealed class FlightLineRenderer : Renderer
{
    public Color32 Color = Color32.White;
    public float StartWidth = 1f;
    public float EndWidth = 1f;

    /// <summary>Scales the normals, which point out to the ribbon's sides.</summary>
    public Curve WidthCurve = Curve.Constant(1f);
    public bool ColorLineWithVerticalDirection;
    public Color32 UpColor;
    public Color32 DownColor;

    /// <summary>A rise or fall of one over this, in a step of the flight, gives the full colour.</summary>
    public float HeightChangeScale = 10f;

    private readonly List<Vec3> points = [];
    private IBallFlight? ballFlight;

    public Mesh Mesh { get; } = new() { Name = "FlightLineRendererMesh" };

    /// <summary>The level unit vector to the left of the way from one point to another; zero if one is right above the other.</summary>
    public static Vec3 FindLeft(Vec3 from, Vec3 to)
    {
        var left = new Vec3(from.Z - to.Z, 0f, to.X - from.X);
        return left.Length > Maths.Tiny ? left / left.Length : Vec3.Zero;
    }

    /// <summary>Draws the states before <paramref name="toIndex"/>, and then the end position if asked to.</summary>
    public void SetBallFlight(IBallFlight? flight, int toIndex, bool addEndPosition, Vec3 endPosition)
    {
        if (flight == null)
        {
            throw new ArgumentNullException(nameof(flight), "We can't render a ball flight that is null!");
        }

        Clear();
        ballFlight = flight;
        for (int i = 0; i < Math.Min(toIndex, flight.Length); i++)
        {
            points.Add(flight.GetPoint(i));
        }

        if (addEndPosition)
        {
            points.Add(endPosition);
        }

        BuildMesh();
    }

    public void Clear()
    {
        ballFlight = null;
        points.Clear();
        Mesh.Clear();
    }

    public override void Submit(DrawQueue queue)
    {
        if (Mesh.Indices.Count > 0)
        {
            queue.Add(ItemFor(Mesh, Mat4.Identity));
        }
    }

    protected override void OnDestroy() => Mesh.FreeDeviceCopy();

    private void BuildMesh()
    {
        Vec3 left = points.Count > 1 ? FindLeft(points[0], points[^1]) : Vec3.Zero;
        for (int i = 0; i < points.Count; i++)
        {
            // The last point, and any that does not move on over the ground, keep the side of the one before.
            Vec3 ahead = i + 1 < points.Count ? FindLeft(points[i], points[i + 1]) : Vec3.Zero;
            left = ahead == Vec3.Zero ? left : ahead;
            AddRung(i, left);
        }
    }

    private void AddRung(int index, Vec3 left)
    {
        float along = points.Count > 1 ? index / (points.Count - 1f) : 0f;
        Vec3 reach = left * (Maths.Lerp(StartWidth, EndWidth, along) / 2f);
        Vec3 normal = left * WidthCurve.Evaluate(along);
        float u = index / (float)points.Count;
        Color32 color = ColorAt(index);
        Mesh.Positions.AddRange([points[index] + reach, points[index] - reach]);
        Mesh.Extras[0].AddRange([reach, -reach]);
        Mesh.Normals.AddRange([normal, -normal]);
        Mesh.Uvs.AddRange([new Vec2(u, 1f), new Vec2(u, 0f)]);
        Mesh.Colors.AddRange([color, color]);
        if (index > 0)
        {
            int b = 2 * (index - 1);
            Mesh.Indices.AddRange([b, b + 3, b + 1, b, b + 2, b + 3]);
        }
    }

    private Color32 ColorAt(int index)
    {
        if (!ColorLineWithVerticalDirection || index < 2)
        {
            return Color;
        }

        float rise = (StepHeight(index) - StepHeight(index - 1)) * HeightChangeScale;
        return Color32.Lerp(Color, rise < 0f ? DownColor : UpColor, Maths.Min(Maths.Abs(rise), 1f));
    }

    /// <summary>
    /// The height of the flight's own state, so that an added end point that cuts the last step short is coloured by the whole
    /// step, as the scale is given per step.
    /// </summary>
    private float StepHeight(int index) => ballFlight is { } flight && index < flight.Length ? flight.GetPoint(index).Y : points[index].Y;
}
