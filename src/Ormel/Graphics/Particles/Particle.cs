namespace Ormel.Graphics;

/// <summary>One live particle, in its system's simulation space. Angles are degrees, counter-clockwise.</summary>
public struct Particle
{
    public Vec3 Position;
    public Vec3 Velocity;
    public Color Color;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Lifetime;

    /// <summary>A number from 0 to 1 that is this particle's own.</summary>
    public float Seed;

    /// <summary>How much of its life has gone, from 0 to 1.</summary>
    public readonly float Progress => Age / Lifetime;
}
