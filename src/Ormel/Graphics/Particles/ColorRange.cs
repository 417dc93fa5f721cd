namespace Ormel.Graphics;

/// <summary>A colour, or two colours or a gradient from which each particle takes its own.</summary>
public record struct ColorRange(Color From, Color To, Gradient? Gradient = null)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public static implicit operator ColorRange((Color From, Color To) range) => new(range.From, range.To);

    public static implicit operator ColorRange(Gradient gradient) => new(Color.White, Color.White, gradient);

    public readonly Color Pick(RandomSource random) => Gradient?.Evaluate(random.Value) ?? Color.Lerp(From, To, random.Value);
}
