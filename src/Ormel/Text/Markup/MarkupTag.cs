using System.Globalization;

namespace Ormel.UI;

/// <summary>The parts of one tag, such as <c>&lt;size=1.2em&gt;</c> or <c>&lt;sprite name="coin" tint=1&gt;</c>.</summary>
internal readonly ref struct MarkupTag
{
    private const int LongestTag = 512;

    private readonly ReadOnlySpan<char> rest;

    private MarkupTag(ReadOnlySpan<char> inside)
    {
        Length = inside.Length + 2;
        IsClosing = inside[0] == '/';
        inside = IsClosing ? inside[1..] : inside;
        var nameLength = inside.IndexOfAny('=', ' ');
        Name = nameLength < 0 ? inside : inside[..nameLength];
        rest = inside[Name.Length..];
    }

    /// <summary>In characters, with the brackets.</summary>
    public int Length { get; }

    public bool IsClosing { get; }

    public ReadOnlySpan<char> Name { get; }

    /// <summary>All that follows the name's equals sign, without quotes.</summary>
    public ReadOnlySpan<char> Value => rest is ['=', .. var value] ? value.Trim().Trim("\"'") : default;

    /// <summary>The value up to the first further attribute.</summary>
    public ReadOnlySpan<char> FirstValue => rest is ['=', .. var value] ? FirstWord(value) : default;

    public static bool TryRead(ReadOnlySpan<char> text, out MarkupTag tag)
    {
        var end = text[0] == '<' ? text[1..Math.Min(text.Length, LongestTag)].IndexOfAny('<', '>') + 1 : 0;
        var found = end > 1 && text[end] == '>';
        tag = found ? new MarkupTag(text[1..end]) : default;
        return found;
    }

    public ReadOnlySpan<char> Attribute(string nameAndEquals)
    {
        var start = rest.IndexOf(nameAndEquals, StringComparison.OrdinalIgnoreCase);
        return start < 0 ? default : FirstWord(rest[(start + nameAndEquals.Length)..]);
    }

    /// <summary>Reads the value as a bare number of a unit, as "px", or as "em" or "%" of a font size.</summary>
    public bool TryGetLength(float fontSize, float bareUnit, out float length)
    {
        var value = Value;
        var (suffix, unit) = value switch
        {
            [.., 'e', 'm'] => (2, fontSize),
            [.., 'p', 'x'] => (2, 1f),
            [.., '%'] => (1, fontSize / 100),
            _ => (0, bareUnit),
        };
        var parsed = float.TryParse(value[..^suffix], NumberStyles.Float, CultureInfo.InvariantCulture, out length);
        length *= unit;
        return parsed && float.IsFinite(length);
    }

    private static ReadOnlySpan<char> FirstWord(ReadOnlySpan<char> text)
    {
        var isQuoted = text is ['"' or '\'', ..];
        var word = isQuoted ? text[1..] : text;
        var end = word.IndexOf(isQuoted ? text[0] : ' ');
        return end < 0 ? word : word[..end];
    }
}
