/*
 * Places things on a hole's map picture by turning world points into map points and scaling them.
 * SetMap sets up the picture first and then puts the tee and flag markers on it; the static
 * methods do the same for single markers, bars, arcs, whole strokes and targets on whichever map
 * the caller describes. Markers and lines come from pools, in which an inactive member counts as
 * free: GetNextMarker finds or copies one, placing it makes it active, and TurnOffSet frees them
 * all.
 */
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using VodiPhysics;

namespace GameUI;

/// <summary>A small overhead picture of a hole, and the means to put markers and shot lines on one.</summary>
public class HoleMap : Component
{
    public Image MapImage = null!;
    public Image OutlineImage = null!;
    public Image? ShadowImage;
    public Vec2 ShadowOffset;
    public UiRect TeeMarker = null!;
    public UiRect FlagMarker = null!;

    public virtual Hole.MapType MapType => Hole.MapType.Horizontal;

    protected Vec3 MapScale => MapImage.Transform.LocalScale;

    public static Vec3 GetScaledMapPoint(Vec3 worldPoint, Hole.MapType mapType, Vec3 mapScale, Hole hole) =>
        hole.WorldToMapPoint(worldPoint, mapType) * mapScale;

    public static void SetMarker(UiRect marker, Vec3 worldPoint, Hole hole, Vec3 mapScale, Hole.MapType mapType)
    {
        // Activating also takes a pooled marker out of the free ones. One from GetNextMarker must
        // be placed before the next is asked for, or the same one comes back.
        marker.SceneObject.SetActive(true);
        marker.AnchoredPosition = GetScaledMapPoint(worldPoint, mapType, mapScale, hole).XY;
    }

    /// <summary>Stretches a bar, pivoted on its left end, from one point to another.</summary>
    public static void SetMarker(UiRect marker, Vec3 from, Vec3 to, Hole hole, Vec3 mapScale, Hole.MapType mapType)
    {
        SetMarker(marker, from, hole, mapScale, mapType);
        // The call above has just put the marker at the start, so its position serves as the near
        // end. A span of (30, 40) gives a length of 50 and an angle of about 53 degrees; the bar's
        // thickness stays.
        Vec2 span = GetScaledMapPoint(to, mapType, mapScale, hole).XY - marker.AnchoredPosition;
        marker.Angle = Vec2.SignedAngle(Vec2.Right, span);
        marker.SizeDelta = marker.SizeDelta.WithX(span.Length);
    }

    /// <summary>Draws from the left-hand end, so that every arc bulges upwards.</summary>
    public static void SetMarker(
        CurvedDashedLine line, bool curved, Vec3 start, Vec3 end, Hole hole, Vec3 mapScale, Hole.MapType mapType)
    {
        Vec2 left = GetScaledMapPoint(start, mapType, mapScale, hole).XY;
        Vec2 right = GetScaledMapPoint(end, mapType, mapScale, hole).XY;
        if (left.X > right.X)
        {
            (left, right) = (right, left);
        }

        line.SceneObject.SetActive(true);
        line.AnchoredPosition = left;
        // Points count from the line's own position, so it begins at zero. A shot from X 80 to X
        // 20 is swapped, placed at 20 and drawn 60 to the right.
        line.UpdatePoints(Vec3.Zero, right - left, curved);
    }

    /// <summary>
    /// Marks where the shot began and joins that to where it ended, with an arc if it started in
    /// the air and a straight line if it started rolling. The flight needs at least one state. Only
    /// the line takes the colour.
    /// </summary>
    public static void SetStroke(
        IBallFlight flight, Color color, Hole hole, Vec3 mapScale, Hole.MapType mapType, List<UiRect> markers,
        List<CurvedDashedLine> lines)
    {
        SetMarker(GetNextMarker(markers), flight[0].Position, hole, mapScale, mapType);
        CurvedDashedLine line = GetNextMarker(lines);
        SetMarker(line, !flight[0].IsRolling, flight[0].Position, flight.LastState.Position, hole, mapScale, mapType);
        line.LineRenderer.Color = color;
    }

    public static void SetTargetPoints(
        GameContext context, bool showCollected, List<UiRect> markers, Hole hole, Vec3 mapScale, Hole.MapType mapType)
    {
        CollectableCounter? targets = context.GameManagement.CollectableCounter.OrNull();
        // Without a counter the comparison with null is false, so the loop does not run.
        for (int i = 0; i < targets?.Count; i++)
        {
            if (targets.GetCollectable(i) is { } target && target.IsCollected == showCollected)
            {
                SetMarker(GetNextMarker(markers), target.Transform.Position, hole, mapScale, mapType);
            }
        }
    }

    /// <summary>An idle member of the pool, or else a new copy of its first member.</summary>
    public static UiRect GetNextMarker(List<UiRect> pool) => GetNextMarker(pool, static copy => (UiRect)copy.Transform);

    public static CurvedDashedLine GetNextMarker(List<CurvedDashedLine> pool) =>
        GetNextMarker(pool, static copy => copy.Require<CurvedDashedLine>());

    /// <summary>
    /// Nothing is destroyed, so copies made for one showing are used again in the next.
    /// </summary>
    public static void TurnOffSet<T>(List<T> pool) where T : ISceneNode => pool.ForEach(static marker => marker.SceneObject.SetActive(false));

    public virtual void SetMap(Hole hole) => SetMap(hole, hole.TeeWorldPosition, hole.FlagWorldPosition);

    public virtual void SetMap(Hole hole, Vec3 teePosition, Vec3 flagPosition)
    {
        SetMapImage(hole);
        // Marker positions take no account of where the picture lies, so both images go back to
        // zero.
        MapImage.UiRect.AnchoredPosition = Vec2.Zero;
        OutlineImage.UiRect.AnchoredPosition = Vec2.Zero;
        SetMarker(TeeMarker, teePosition, hole, MapScale, MapType);
        SetMarker(FlagMarker, flagPosition, hole, MapScale, MapType);
    }

    public virtual void SetMapImage(Hole hole) =>
        hole.SetMapImage(MapImage, OutlineImage, (UiRect)Transform, MapType, ShadowImage, ShadowOffset);

    private static T GetNextMarker<T>(List<T> pool, Func<SceneObject, T> partOf) where T : class, ISceneNode
    {
        // The first member is the pattern for all copies, so a pool must never be empty.
        EngineLog.Assert(pool.Count > 0, "No original marker available in the set");
        if (pool.Find(static marker => !marker.SceneObject.ActiveSelf) is { } idle)
        {
            return idle;
        }

        Transform original = pool[0].Transform;
        SceneObject copy = original.SceneObject.Clone(original.Parent);
        // Keeps the copy beside its original among the siblings, where a clone might otherwise
        // land elsewhere in the order. The pool grows only when all its members are in use.
        copy.Transform.SiblingIndex = original.SiblingIndex + 1;
        pool.Add(partOf(copy));
        return pool[^1];
    }
}
