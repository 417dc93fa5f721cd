namespace Ormel.UI;

/// <summary>A weight of the interface's typeface, with the faces that its bold and italic text use.</summary>
public sealed class Font : EngineObject
{
    // Tighter than the typeface's own metrics, and chosen so that capitals and digits sit in the middle of a line.
    public const float Ascent = 0.97f;
    public const float Descent = 0.25f;
    public const float CapHeight = 0.714f;
    public const float LineHeight = Ascent + Descent;

    /// <summary>ExtraBold, for titles and numbers.</summary>
    public static readonly Font Heading = new("ExtraBold", bold: null);

    /// <summary>SemiBold, for running text.</summary>
    public static readonly Font Body = new("SemiBold", Heading);

    private readonly Font bold;
    private readonly Lazy<FontFace> upright;
    private readonly Lazy<FontFace> italic;

    private Font(string weight, Font? bold)
    {
        Name = weight;
        this.bold = bold ?? this;
        upright = new(() => FontFace.Load($"OpenSans_SemiCondensed-{weight}.ttf"));
        italic = new(() => FontFace.Load($"OpenSans_SemiCondensed-{weight}Italic.ttf"));
    }

    /// <summary>
    /// Reads the upright faces of both weights on the pool. The first face read pays for the font library's own setting up,
    /// which would otherwise stall the first text that is laid out; a face that cannot be read is reported where it is used.
    /// </summary>
    public static Task ReadAhead()
    {
        Font[] fonts = [Heading, Body];
        return Task.Run(() => Array.ForEach(fonts, font => font.ReadUpright()));
    }

    public FontFace Face(bool isBold = false, bool isItalic = false)
    {
        var font = isBold ? bold : this;
        return (isItalic ? font.italic : font.upright).Value;
    }

    private void ReadUpright()
    {
        try
        {
            _ = upright.Value;
        }
        catch (FileNotFoundException)
        {
            // The face keeps the error, and gives it to the first text that asks for it.
        }
    }
}
