using SkiaSharp;

namespace Ormel.UI;

/// <summary>One font file. Glyphs are measured from unhinted outlines, so metrics are the same at every size and with no window.</summary>
public sealed class FontFace
{
    private const float MeasuringSize = 1024;

    /// <summary>
    /// What the texts that change while a screen rests show most: a clock's and a count's digits. A face reads them, and takes
    /// their room in the atlas, with its first glyph, so that a digit first shown as a clock ticks makes nothing in that frame.
    /// </summary>
    private const string ReadWithFirstGlyph = "0123456789";

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly Dictionary<int, SKTypeface?> drawingFaces = [];

    private FontFace(SKTypeface typeface) => Typeface = typeface;

    /// <summary>For drawing text into generated art.</summary>
    public SKTypeface Typeface { get; }

    /// <summary>Whether the face itself has the character, with no help from the system's fonts.</summary>
    public bool HasCharacter(int codePoint)
    {
        using var font = new SKFont(Typeface);
        return font.ContainsGlyph(codePoint);
    }

    /// <summary>Whether the character can be drawn as itself, by this face or by one of the system's fonts.</summary>
    public bool CanDraw(int codePoint) => DrawingFace(codePoint) is not null;

    /// <summary>The face that draws the character: this one, or one of the system's fonts; none when no font has it.</summary>
    internal SKTypeface? DrawingFace(int codePoint)
    {
        if (!drawingFaces.TryGetValue(codePoint, out var typeface))
        {
            typeface = HasCharacter(codePoint) ? Typeface : SystemFonts.For(codePoint, Typeface.FontStyle);
            drawingFaces[codePoint] = typeface;
        }

        return typeface;
    }

    internal static FontFace Load(string fileName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", fileName);
        return new(SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} is missing or unreadable.", path));
    }

    internal Glyph GlyphFor(int codePoint)
    {
        if (glyphs.Count == 0)
        {
            ReadDigits();
        }

        if (!glyphs.TryGetValue(codePoint, out var glyph))
        {
            glyph = ReadAny(codePoint);
            glyphs[codePoint] = glyph;
        }

        return glyph;
    }

    private void ReadDigits()
    {
        foreach (var digit in ReadWithFirstGlyph)
        {
            var glyph = ReadAny(digit);
            glyph.MakeField();
            glyphs[digit] = glyph;
        }
    }

    private Glyph ReadAny(int codePoint) =>
        Read(Typeface, codePoint) ?? ReadFromSystem(codePoint) ?? Read(Typeface, 0xFFFD) ?? new Glyph(new SKPath(), 0.5f);

    private Glyph? ReadFromSystem(int codePoint) =>
        SystemFonts.For(codePoint, Typeface.FontStyle) is { } typeface ? Read(typeface, codePoint) : null;

    private static Glyph? Read(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        var id = font.GetGlyph(codePoint);
        if (id == 0)
        {
            return null;
        }

        var outline = font.GetGlyphPath(id) ?? new SKPath();
        outline.Transform(SKMatrix.CreateScale(1 / MeasuringSize, 1 / MeasuringSize));
        return new Glyph(outline, font.MeasureText([id]) / MeasuringSize);
    }
}
