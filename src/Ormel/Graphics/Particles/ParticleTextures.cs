/*
 * Generates small white textures whose alpha alone carries the shape. Each property hands Shape a
 * coverage function of a point that runs from -1 to 1 on both axes, and Shape clamps the result.
 */
namespace Ormel.Graphics;

/// <summary>Plain white shapes for particles to tint.</summary>
public static class ParticleTextures
{
    public static Texture SoftDot { get; } = Shape("Soft Dot", point => Maths.SmoothStep(1f, 0f, point.Length));

    /// <summary>
    /// Solid up to a radius of 0.8875, then fades out by 0.95.
    /// </summary>
    public static Texture Disc { get; } = Shape("Disc", point => (0.95f - point.Length) * 16f);

    /// <summary>
    /// Strongest at radius 0.8 and gone at 0.64 and 0.96.
    /// </summary>
    public static Texture Ring { get; } = Shape("Ring", point => Maths.SmoothStep(1f, 0f, MathF.Abs(point.Length - 0.8f) / 0.16f));

    /// <summary>A four-pointed glint.</summary>
    public static Texture Sparkle { get; } =
        Shape("Sparkle", point => (1f - MathF.Sqrt(MathF.Abs(point.X)) - MathF.Sqrt(MathF.Abs(point.Y))) * 4f + 0.3f * (1f - point.Length));

    private static Texture Shape(string name, Func<Vec2, float> coverage)
    {
        Texture texture = Texture.Generate(64, 64, (u, v) =>
            Color.White.WithAlpha(Maths.Clamp01(coverage(new Vec2(u, v) * 2f - Vec2.One))));
        texture.Name = name;
        return texture;
    }
}
