namespace Ormel.Physics;

/// <summary>A capsule along its object's y axis. The height includes both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vec3 Center;
    public float Radius = 0.5f;
    public float Height = 2f;

    protected override Shape BuildShape()
    {
        Vec3 scale = Vec3.Abs(Transform.LossyScale);
        Vec3 center = Transform.LocalToWorld.MultiplyPoint(Center);
        return CapsuleShape.Along(Transform.Rotation.Up, center, Radius * Maths.Max(scale.X, scale.Z), Height * scale.Y);
    }
}
