namespace Ormel;

/// <summary>A half-line. Its direction is normalised on construction.</summary>
public readonly struct Ray(Vec3 origin, Vec3 direction)
{
    public Vec3 Origin { get; } = origin;
    public Vec3 Direction { get; } = direction.Normalized;

    public Vec3 GetPoint(float distance) => Origin + Direction * distance;
    public override string ToString() => $"from {Origin} along {Direction}";
}
