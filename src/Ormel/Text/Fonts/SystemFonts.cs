using SkiaSharp;

namespace Ormel.UI;

/// <summary>
/// The computer's own fonts, for characters that the interface's typeface lacks. Some font managers cannot say which font has
/// a character, so the families are searched by hand when they cannot: sans-serif families first, picture fonts never, as
/// their glyphs have no outline.
/// </summary>
internal static class SystemFonts
{
    private static readonly Dictionary<(int CodePoint, int Weight, SKFontStyleSlant Slant), SKTypeface?> Found = [];
    private static readonly Lazy<string[]> Families = new(OrderedFamilies);

    /// <summary>A face of the computer's that has the character, as near the text's own style as it can be, or none.</summary>
    public static SKTypeface? For(int codePoint, SKFontStyle style)
    {
        var key = (codePoint, style.Weight, style.Slant);
        lock (Found)
        {
            if (!Found.TryGetValue(key, out var typeface))
            {
                typeface = Find(codePoint, style);
                Found[key] = typeface;
            }

            return typeface;
        }
    }

    private static SKTypeface? Find(int codePoint, SKFontStyle style)
    {
        if (SKFontManager.Default.MatchCharacter(null, style, null, codePoint) is { } matched && !IsPictureFont(matched.FamilyName))
        {
            return matched;
        }

        foreach (var family in Families.Value)
        {
            if (SKFontManager.Default.MatchFamily(family, style) is { } typeface && Has(typeface, codePoint))
            {
                return typeface;
            }
        }

        return null;
    }

    private static bool Has(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }

    private static string[] OrderedFamilies() =>
    [
        .. SKFontManager.Default.FontFamilies
            .Where(family => !IsPictureFont(family))
            .OrderBy(family => family.Contains("Mono", StringComparison.OrdinalIgnoreCase))
            .ThenByDescending(family => family.Contains("Sans", StringComparison.OrdinalIgnoreCase))
            .ThenBy(family => family, StringComparer.Ordinal),
    ];

    private static bool IsPictureFont(string family) => family.Contains("Emoji", StringComparison.OrdinalIgnoreCase);
}
