namespace Ormel.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vec3 Center;
    public Vec3 Size = Vec3.One;

    protected override Shape BuildShape() =>
        new CuboidShape(Transform.LocalToWorld.MultiplyPoint(Center), Size * Transform.LossyScale, Transform.Rotation);
}
