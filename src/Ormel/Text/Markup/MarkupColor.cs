/*
 * Converts between a colour's text and a Color, for the parser's tags and for styles defined from
 * a colour. TryParse swaps a known name for its hex text, then cuts the digits, read as one
 * number, into channels. Format writes eight digits, which TryParse reads back to the nearest
 * 1/255.
 */
using System.Globalization;

namespace Ormel.UI;

/// <summary>Colours as the <c>color</c> tag writes them: a name, #RGB, #RGBA, #RRGGBB or #RRGGBBAA.</summary>
internal static class MarkupColor
{
    // Softer than the pure primaries, which are hard to read on a dark interface.
    private static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["grey"] = "#9AA3AB",
        ["gray"] = "#9AA3AB",
        ["red"] = "#FF5C4A",
        ["green"] = "#52D65C",
        ["blue"] = "#4DABFF",
        ["lightblue"] = "#ADD8E6",
        ["cyan"] = "#4DE8F0",
        ["yellow"] = "#FFE04A",
        ["orange"] = "#FF9F30",
        ["purple"] = "#B57BF2",
        ["magenta"] = "#F25CE0",
    };

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var hex))
        {
            text = hex;
        }

        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // Bits per channel: the short forms spend one digit on each, the long ones two.
        var width = digits.Length <= 4 ? 4 : 8;
        var full = (1u << width) - 1;
        if (digits.Length is 3 or 6)
        {
            // No alpha was written, so a full one goes in at the low end: #F80 becomes 0xF80F,
            // whose channels are 1, 8/15, 0 and 1.
            bits = bits << width | full;
        }

        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => (bits >> place * width & full) / (float)full;
    }

    public static string Format(Color color) => $"#{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}{Byte(color.A):X2}";

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 gives 128, written 80.
    /// </summary>
    private static int Byte(float channel) => (int)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
