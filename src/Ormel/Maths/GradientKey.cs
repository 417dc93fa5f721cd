namespace Ormel;

/// <summary>A colour at a place along a <see cref="Gradient"/>.</summary>
public record struct GradientKey(float Time, Color Color)
{
    public float Time = Time;
    public Color Color = Color;
}
