namespace Ormel.Physics;

/// <summary>A ball, sized by the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vec3 Center;
    public float Radius = 0.5f;

    protected override Shape BuildShape()
    {
        Vec3 scale = Vec3.Abs(Transform.LossyScale);
        return new SphereShape(Transform.LocalToWorld.MultiplyPoint(Center), Radius * Maths.Max(scale.X, Maths.Max(scale.Y, scale.Z)));
    }
}
