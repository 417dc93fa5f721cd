namespace Ormel.UI;

/// <summary>Colours for the corners of every character, multiplied with the text's own colour.</summary>
public readonly record struct TextGradient(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public TextGradient(Color top, Color bottom)
        : this(top, top, bottom, bottom)
    {
    }

    public static TextGradient operator *(TextGradient gradient, Color tint) =>
        new(gradient.TopLeft * tint, gradient.TopRight * tint, gradient.BottomLeft * tint, gradient.BottomRight * tint);
}
