using Audio;
using Trellon.Util;

namespace VodiPhysics;

/// <summary>A stretch of one surface, outlined on the ground plane. For water, its height is the water's surface.</summary>
public class BoundsArea : Component, IComparable<BoundsArea>
{
    public const int DefaultPriority = 100;

    private const float BandsPerMetre = 0.5f;

    public SurfaceType SurfaceType;
    public WaterSoundManager.WaterSoundType WaterSoundType;

    /// <summary>Where areas overlap, the highest wins.</summary>
    public int Priority = DefaultPriority;

    private Vec3[] points = [];
    private Vec3? cachedPosition;

    // The outline's edges, sorted into bands of z so that a test looks at a handful rather than all of them.
    private LineSegment[][] segments = [[]];

    public Vec3 Center { get; private set; }
    public Vec3 Extents { get; private set; }
    public IReadOnlyList<Vec3> Points => points;

    /// <summary>Its object's position when first asked; the outline's centre for an area that is in no scene.</summary>
    public Vec3 CachedPosition => IsAttached ? cachedPosition ??= Transform.Position : Center;
    public bool HasParentArea => IsAttached && Transform.Parent?.Get<BoundsArea>() != null;

    public static LineSegment MakeSegment(Vec3 a, Vec3 b) =>
        new(Maths.Max(a.Z, b.Z), Maths.Min(a.Z, b.Z), (a.X - b.X) / (a.Z - b.Z), b.X - b.Z * (a.X - b.X) / (a.Z - b.Z));

    /// <summary>1 when the point lies to the right of the segment seen from above, -1 to the left, 0 in line.</summary>
    public static int FindOrientation(Vec3 start, Vec3 end, Vec3 point)
    {
        float turn = (end.Z - start.Z) * (point.X - end.X) - (end.X - start.X) * (point.Z - end.Z);
        return Maths.Approximately(turn, 0f) ? 0 : turn > 0f ? 1 : -1;
    }

    public static bool CheckOnSegment(Vec3 start, Vec3 end, Vec3 point) =>
        Bounds.Around(start.WithY(0f), end.WithY(0f)).Contains(point.WithY(0f));

    /// <summary>Sets the corners, in world space and in order; the last joins the first.</summary>
    public void SetOutline(IEnumerable<Vec3> corners)
    {
        points = [.. corners];
        Bounds box = Bounds.Around(points);
        Center = box.Center;
        Extents = box.Extents;
        var edges = new LineSegment[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            edges[i] = MakeSegment(CornerBefore(i), points[i]);
        }

        segments = new LineSegment[(int)(box.Size.Z * BandsPerMetre) + 1][];
        for (int band = 0; band < segments.Length; band++)
        {
            segments[band] = Array.FindAll(edges, edge => BandAt(edge.ZMin) <= band && band <= BandAt(edge.ZMax));
        }
    }

    public IEnumerable<(Vec3 Start, Vec3 End)> Edges() => points.Select((point, i) => (CornerBefore(i), point));

    public bool BoundsContains(Vec3 point) =>
        point.X >= Center.X - Extents.X && point.X <= Center.X + Extents.X
        && point.Z >= Center.Z - Extents.Z && point.Z <= Center.Z + Extents.Z;

    /// <summary>Whether the point lies inside the outline, at any height.</summary>
    public bool Check(Vec3 point)
    {
        if (!BoundsContains(point))
        {
            return false;
        }

        bool inside = false;
        foreach (LineSegment edge in segments[BandAt(point.Z)])
        {
            inside ^= point.Z < edge.ZMax && point.Z >= edge.ZMin && point.X < point.Z * edge.Slope + edge.Intercept;
        }

        return inside;
    }

    /// <summary>The nearest point of the outline; the target itself when there is no outline.</summary>
    public Vec3 ClosestPointOnShape(Vec3 target)
    {
        Vec3 closest = target;
        float least = float.PositiveInfinity;
        for (int i = 0; i < points.Length; i++)
        {
            Vec3 candidate = ClosestOnEdge(CornerBefore(i), points[i], target);
            float square = (candidate - target).LengthSquared;
            if (square < least)
            {
                least = square;
                closest = candidate;
            }
        }

        return closest;
    }

    /// <summary>Whether a segment crosses or touches the outline.</summary>
    public bool CheckIntersection(Vec3 from, Vec3 to) => Edges().Any(edge => Meet(edge.Start, edge.End, from, to));

    public int CompareTo(BoundsArea? other) => other == null ? -1 : other.Priority - Priority;

    protected override void OnCloned(Component source, Cloner cloner) => SetOutline(((BoundsArea)source).points);

    private static Vec3 ClosestOnEdge(Vec3 start, Vec3 end, Vec3 target)
    {
        Vec3 direction = (end - start).Normalized;
        float along = Vec3.Dot(direction, target - start);
        return along <= 0f ? start : along * along >= (end - start).LengthSquared ? end : start + direction * along;
    }

    private static bool Meet(Vec3 a, Vec3 b, Vec3 from, Vec3 to) =>
        (FindOrientation(a, b, from) != FindOrientation(a, b, to) && FindOrientation(from, to, a) != FindOrientation(from, to, b))
        || Touches(a, b, from) || Touches(a, b, to) || Touches(from, to, a) || Touches(from, to, b);

    private static bool Touches(Vec3 start, Vec3 end, Vec3 point) =>
        FindOrientation(start, end, point) == 0 && CheckOnSegment(start, end, point);

    private Vec3 CornerBefore(int index) => points[(index == 0 ? points.Length : index) - 1];
    private int BandAt(float z) => Maths.Clamp((int)((z - (Center.Z - Extents.Z)) * BandsPerMetre), 0, segments.Length - 1);

    /// <summary>An edge, as x = z × Slope + Intercept for z from ZMin up to ZMax.</summary>
    public readonly record struct LineSegment(float ZMax, float ZMin, float Slope, float Intercept);
}
