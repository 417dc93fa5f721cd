namespace Ormel.UI;

/// <summary>The look of a <see cref="Box"/>. Vary one with a <c>with</c> expression.</summary>
public sealed record BoxStyle(Color Top, Color Bottom)
{
    public BoxStyle(Color fill)
        : this(fill, fill)
    {
    }

    public static BoxStyle Plain { get; } = new(Color.White);

    public Corners Radius { get; init; }

    /// <summary>The thickness of the border, which lies inside the rectangle.</summary>
    public float Border { get; init; }

    public Color BorderColor { get; init; }

    /// <summary>The strength, from 0 to 1, of a white highlight over the upper half.</summary>
    public float Gloss { get; init; }

    public Color ShadowColor { get; init; }

    public Vec2 ShadowOffset { get; init; }

    public float ShadowBlur { get; init; }
}
