namespace Ormel.UI;

/// <summary>Everything but the words and the rectangle that decides where characters go.</summary>
public record struct TextSettings()
{
    public Font Font = Font.Body;
    public float Size = 18;
    public bool Bold;
    public bool Italic;
    public bool Uppercase;
    public bool RichText = true;
    public bool Wrap;
    public Anchor Alignment = Anchor.Center;
    public TextOverflow Overflow;

    /// <summary>Extra room between characters, in hundredths of the font size.</summary>
    public float LetterSpacing;

    /// <summary>Extra room between lines, in hundredths of the font size.</summary>
    public float LineSpacing;

    /// <summary>Extra room after a line break, on top of <see cref="LineSpacing"/>, in hundredths of the font size.</summary>
    public float ParagraphSpacing;

    /// <summary>Shrinks the text from <see cref="Size"/> as far as <see cref="MinSize"/> to make it fit.</summary>
    public bool AutoSize;

    public float MinSize = 12;
    public TextSprites? Sprites;

    /// <summary>Overrides <see cref="TextStyles.TagUnit"/>.</summary>
    public float? TagUnit;
}
