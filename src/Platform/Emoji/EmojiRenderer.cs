using System.Globalization;
using Ormel.Graphics;
using SkiaSharp;

namespace Platform.Emoji;

/// <summary>Draws an emoji with the fonts of this computer: in colour if it has an emoji font, and otherwise in white.</summary>
public static class EmojiRenderer
{
    private const float GlyphShare = 0.8f;

    private static readonly Lazy<SKTypeface[]> Typefaces = new(() =>
    [
        .. SKFontManager.Default.FontFamilies
            .OrderByDescending(family => family.Contains("Emoji", StringComparison.OrdinalIgnoreCase))
            .Select(SKTypeface.FromFamilyName),
    ]);

    /// <summary>Gives the number of UTF-16 units that the first emoji of the text took, or 0 when no font has it.</summary>
    public static int Render(string text, Texture target)
    {
        target.Pixels.Clear();
        target.MarkDirty();
        if (text.Length == 0)
        {
            return 0;
        }

        string glyph = text.EnumerateRunes().First().ToString();
        foreach (SKTypeface typeface in Typefaces.Value)
        {
            using var font = new SKFont(typeface, target.Height * GlyphShare);
            if (font.ContainsGlyphs(glyph))
            {
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                float baseline = (target.Height - font.Metrics.Ascent - font.Metrics.Descent) / 2;
                target.Paint(target.Area,
                    canvas => canvas.DrawText(glyph, target.Width / 2f, baseline, SKTextAlign.Center, font, paint));
                return StringInfo.GetNextTextElementLength(text);
            }
        }

        return 0;
    }
}
