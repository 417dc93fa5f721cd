using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>The look of a label. Vary one with a <c>with</c> expression.</summary>
public sealed record TextStyle(Font Font, float Size, Color Color)
{
    public bool Uppercase { get; init; }

    public bool Italic { get; init; }

    /// <summary>In hundredths of the size.</summary>
    public float LetterSpacing { get; init; }

    public TextShadow? Shadow { get; init; }

    public TextOutline? Outline { get; init; }

    public TextGradient? Gradient { get; init; }
}
