namespace Ormel.Physics;

/// <summary>Everything within a radius of a line segment.</summary>
public sealed class CapsuleShape(Vec3 start, Vec3 end, float radius) : ConvexShape
{
    public Vec3 Start => start;
    public Vec3 End => end;
    public float Radius => radius;
    public override Bounds Bounds => Bounds.Around(start, end).Expanded(radius);

    /// <summary>A capsule along a unit axis. The height includes both round ends.</summary>
    public static CapsuleShape Along(Vec3 axis, Vec3 center, float radius, float height)
    {
        Vec3 half = axis * Maths.Max(0f, height * 0.5f - radius);
        return new CapsuleShape(center - half, center + half, radius);
    }

    public override float DistanceTo(Vec3 point, out Vec3 normal) =>
        DistanceToBall(point, Intersections.ClosestOnSegment(point, start, end), radius, out normal);

    private protected override float Entry(Vec3 origin, Vec3 direction, float padding) =>
        Intersections.Capsule(origin, direction, start, end, radius + padding);
}
