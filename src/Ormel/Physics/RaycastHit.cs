namespace Ormel.Physics;

/// <summary>Where a ray or a swept sphere met a shape.</summary>
/// <param name="Point">On the shape's surface.</param>
/// <param name="Normal">Of unit length, facing the way the ray or sphere came.</param>
/// <param name="Distance">How far the ray, or the sphere's centre, travelled.</param>
/// <param name="Body">What was hit; null when a bare shape was tested.</param>
public readonly record struct RaycastHit(Vec3 Point, Vec3 Normal, float Distance, CollisionBody? Body)
{
    /// <summary>The component that was hit; null for a body that belongs to no scene.</summary>
    public Collider? Collider => Body?.Collider;
}
