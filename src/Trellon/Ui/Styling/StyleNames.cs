/*
 * Maps style names to layout positions, wrapping, overflow modes and colours, ignoring case.
 * ConfigurableUIComponent calls these methods and puts its current value in place of a null. The
 * methods keep no state and do not depend on each other.
 */
using Ormel.UI;

namespace Trellon.Util;

/// <summary>Translates the names that style dictionaries use. An unknown name gives null.</summary>
internal static class StyleNames
{
    /// <summary>
    /// The first matching prefix wins, so the empty one must stay last. It matches every name and
    /// puts a bare "left" in the middle row.
    /// </summary>
    private static readonly (string Name, int Row)[] Rows =
    [
        ("upper", 0), ("top", 0), ("capline", 0), ("middle", 1), ("midline", 1), ("baseline", 1),
        ("lower", 2), ("bottom", 2), ("", 1),
    ];

    /// <summary>The place in a three by three grid, counted from the top left. Justified text is set to the left.</summary>
    public static int? Alignment(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        (string prefix, int row) = Rows.First(entry => name.StartsWith(entry.Name, StringComparison.OrdinalIgnoreCase));
        // "UpperLeft" gives 0 * 3 + 0 = 0 and "MidlineRight" gives 1 * 3 + 2 = 5. An unknown
        // remainder is null, which makes the whole sum null.
        return row * 3 + name[prefix.Length..].ToLowerInvariant() switch
        {
            "left" or "justified" or "flush" => 0,
            "" or "center" or "geoaligned" or "centergeoaligned" => 1,
            "right" => 2,
            _ => null,
        };
    }

    public static bool? Wraps(string? name) => name?.ToLowerInvariant() switch
    {
        "wrap" => true,
        "overflow" => false,
        _ => null,
    };

    public static TextOverflow? Overflow(string? name) => name?.ToLowerInvariant() switch
    {
        "overflow" or "scrollrect" => TextOverflow.Overflow,
        "ellipsis" => TextOverflow.Ellipsis,
        "truncate" or "masking" or "page" or "linked" => TextOverflow.Truncate,
        _ => null,
    };

    public static Color? Colour(string? text)
    {
        if (text is ['#', ..])
        {
            return Color.TryParseHex(text, out Color color) ? color : null;
        }

        // The platform's colour names are spelt with "gray", so "LightGrey" is found only after
        // this replacement.
        var named = System.Drawing.Color.FromName(text?.Replace("grey", "gray", StringComparison.OrdinalIgnoreCase) ?? "");
        return named.IsKnownColor ? (Color)new Color32(named.R, named.G, named.B, named.A) : null;
    }
}
