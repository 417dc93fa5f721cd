using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Ormel.UI;

namespace Trellon.Util;

/// <summary>Small operations on texts.</summary>
public static class StringUtil
{
    // Position for position, a control character and the letter that follows the backslash in its escape.
    private const string EscapedCharacters = "\0\a\b\t\n\v\f\r";
    private const string EscapeLetters = "0abtnvfr";

    public static string SafeToString(this object? value) => value?.ToString() ?? "null";

    /// <summary>The value's text with a point for decimals; a double has 15 significant digits and a float 7.</summary>
    public static string ToStringInvariant(this object? value) => value switch
    {
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        Guid or null => value.SafeToString(),
        IFormattable formattable => formattable.ToString("G", CultureInfo.InvariantCulture),
        _ => value.SafeToString(),
    };

    public static bool StartsWithVowel(this string? text) =>
        !string.IsNullOrEmpty(text) && "aeiou".Contains(char.ToLowerInvariant(text[0]));

    /// <summary>The rest of the text, from <paramref name="offset"/> past the start of the delimiter; empty without one.</summary>
    public static string Substring(this string value, int startIndex, string delimiter, int offset = 0)
    {
        int start = FindStart(value, startIndex, delimiter, offset);
        return start < 0 ? "" : value[start..];
    }

    /// <summary>The text from one delimiter to another, both included unless the offsets move the bounds.</summary>
    public static string Substring(
        this string value, int startIndex, string startDelimiter, string endDelimiter, int startOffset = 0, int endOffset = 0)
    {
        int start = FindStart(value, startIndex, startDelimiter, startOffset);
        int found = start < 0 ? -1 : value.IndexOf(endDelimiter, start + 1, StringComparison.InvariantCulture);
        int end = found + endDelimiter.Length + endOffset;
        return found >= 0 && end >= start && end <= value.Length ? value[start..end] : "";
    }

    [return: NotNullIfNotNull(nameof(value))]
    public static string? MaxSubstring(this string? value, int maxLength) =>
        value?.Length > maxLength ? value[..maxLength] : value;

    [return: NotNullIfNotNull(nameof(value))]
    public static string? CapitalizeFirstLetter(this string? value) =>
        !string.IsNullOrEmpty(value) && char.IsLower(value[0]) ? char.ToUpper(value[0], CultureInfo.CurrentCulture) + value[1..] : value;

    [return: NotNullIfNotNull(nameof(value))]
    public static string? EndWithPeriod(this string? value) =>
        string.IsNullOrEmpty(value) || value.EndsWith('.') ? value : value + ".";

    /// <summary>The character itself, or a backslash escape when it is a control character.</summary>
    public static string ToPrintableString(this char character)
    {
        int escape = EscapedCharacters.IndexOf(character);
        if (escape >= 0)
        {
            return $"\\{EscapeLetters[escape]}";
        }

        return char.IsControl(character) ? $"\\u{(int)character:X4}" : character.ToString();
    }

    /// <summary>Turns backslash escapes into the characters they stand for.</summary>
    /// <exception cref="FormatException">An escape is unknown or unfinished.</exception>
    public static string WithAppliedEscapeCharacters(this string text)
    {
        if (!text.Contains('\\'))
        {
            return text;
        }

        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            result.Append(text[i] == '\\' ? Unescape(text, ++i) : text[i]);
        }

        return result.ToString();
    }

    /// <summary>The text without the characters that the font has no glyph for.</summary>
    public static string RemoveInvalidCharacters(this string value, Font font)
    {
        string kept = string.Concat(value.EnumerateRunes().Where(rune => font.Face().HasCharacter(rune.Value)));
        return kept == value ? value : kept;
    }

    public static void CopyToClipboard(this string? value) => Clipboard.Text = value ?? "";

    public static string Repeat(this string? text, int times) =>
        string.IsNullOrEmpty(text) || times < 1 ? "" : string.Concat(Enumerable.Repeat(text, times));

    public static bool IsValidEmail([NotNullWhen(true)] this string? email) => EmailAddress.IsValid(email);

    /// <summary>Splits one line of separated values, honouring quoted fields. The separator defaults to the comma.</summary>
    public static string[] CSVSplit(this string line, params char[] separators) =>
        CsvLine.Split(line, separators.Length == 0 ? [','] : separators);

    public static int CharacterSum(this string text) => text.Aggregate(0, (sum, character) => sum + character);

    /// <summary>Replaces only the first <paramref name="count"/> occurrences.</summary>
    public static string Replace(this string text, char oldChar, char newChar, int count)
    {
        char[] characters = text.ToCharArray();
        for (int i = 0; i < characters.Length && count > 0; i++)
        {
            if (characters[i] == oldChar)
            {
                characters[i] = newChar;
                count--;
            }
        }

        return new string(characters);
    }

    private static int FindStart(string value, int startIndex, string delimiter, int offset)
    {
        int found = value.IndexOf(delimiter, startIndex, StringComparison.InvariantCulture);
        int start = found + offset;
        return found >= 0 && start >= 0 && start < value.Length ? start : -1;
    }

    private static char Unescape(string text, int index)
    {
        if (index == text.Length)
        {
            throw new FormatException("Escape character at end of string");
        }

        char letter = text[index];
        if (letter == '\\')
        {
            return letter;
        }

        int escape = EscapeLetters.IndexOf(letter);
        return escape >= 0 ? EscapedCharacters[escape] : throw new FormatException($"Invalid escape character '{letter}'");
    }
}
