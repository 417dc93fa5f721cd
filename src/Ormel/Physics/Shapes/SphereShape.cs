/*
 * Answers distance and sweep queries for a ball from its centre and radius alone.
 */
namespace Ormel.Physics;

/// <summary>A solid ball.</summary>
public sealed class SphereShape(Vec3 center, float radius) : ConvexShape
{
    public Vec3 Center => center;
    public float Radius => radius;
    public override Bounds Bounds => Bounds.Around(center).Expanded(radius);

    public override float DistanceTo(Vec3 point, out Vec3 normal) => DistanceToBall(point, center, radius, out normal);

    /// <summary>
    /// Coming within the padding of the surface means coming within radius plus padding of the
    /// centre.
    /// </summary>
    private protected override float Entry(Vec3 origin, Vec3 direction, float padding) =>
        Intersections.Sphere(origin, direction, center, radius + padding);
}
