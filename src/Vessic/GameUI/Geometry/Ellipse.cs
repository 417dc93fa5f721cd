namespace GameUI;

/// <summary>An ellipse round its transform, in the local x-y plane. The width and height are its semi-axes.</summary>
public sealed class Ellipse : Component
{
    public float Width = 10f;
    public float Height = 5f;

    public float Angle => Transform.EulerAngles.Z;

    /// <summary>Where a ray from the centre, at an angle in degrees from the x axis, meets the ellipse.</summary>
    public Vec3 GetEllipsePoint(float angle)
    {
        Vec2 ray = Vec2.Right.Rotated(angle);
        float reach = new Vec2(ray.X * Height, ray.Y * Width).Length;
        return reach > 0f ? ray * (Width * Height / reach) : Vec2.Zero;
    }

    public Vec3 GetLocalPoint(float angle) => GetEllipsePoint(angle);

    public Vec3 GetWorldPoint(float angle) => Transform.Position + Transform.Rotation * GetLocalPoint(angle) * Transform.LossyScale;
}
