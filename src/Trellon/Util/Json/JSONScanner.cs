/*
 * Walks a text with one position and reads words, strings and numbers for JSONParser. Call
 * SkipWhitespace first and go on only if it returns true, because Current and the readers expect a
 * character at the position. A failure comes back as false or null. ReadString works on a local
 * index and moves Position only once the closing quote is found.
 */
using System.Globalization;
using System.Text;

namespace Trellon.Util;

/// <summary>A cursor over JSON text that reads its tokens. Each read leaves the cursor just past the token.</summary>
internal sealed class JSONScanner(string text)
{
    private const int UnicodeEscapeLength = 6;

    public int Position { get; private set; }

    /// <summary>
    /// Throws when the position is at the end of the text.
    /// </summary>
    public char Current => text[Position];

    /// <summary>Moves to the next character that is not blank; false at the end of the text.</summary>
    public bool SkipWhitespace()
    {
        while (Position < text.Length && char.IsWhiteSpace(Current))
        {
            Position++;
        }

        return Position < text.Length;
    }

    /// <summary>Logs what was expected here. Always false, so that a failing step can return it.</summary>
    public bool Fail(string expected) => Fail(expected, Position);

    public bool Expect(string word)
    {
        // Compares only the start of the rest, so "truex" passes as true and the x fails at the
        // parser's next step. On a mismatch the position stays put.
        if (!text.AsSpan(Position).StartsWith(word))
        {
            return Fail(word);
        }

        Position += word.Length;
        return true;
    }

    public JSONValue? ReadNumber()
    {
        // The token runs to the next comma or closing bracket, or to the end. In "12 }" it is "12
        // " with the blank, which the number styles used below allow.
        var rest = text.AsSpan(Position);
        var length = rest.IndexOfAny(',', ']', '}');
        var token = length < 0 ? rest : rest[..length];
        var number = ParseNumber(token);
        // After a bad number the position stops on the token's last character, and the parser's
        // error reports that place.
        Position += number is null ? token.Length - 1 : token.Length;
        return number;
    }

    public string? ReadString()
    {
        if (Current != '"')
        {
            Fail("\"");
            return null;
        }

        // Stays null until the first escape, so a string without escapes is cut out in one piece.
        StringBuilder? unescaped = null;
        var index = Position + 1;
        // run counts from index, not from the start of the text. For "ab" at position 0, index is
        // 1 and run is 2, so the position ends at 4.
        while (text.AsSpan(index).IndexOfAny('"', '\\') is >= 0 and var run)
        {
            if (text[index + run] == '"')
            {
                Position = index + run + 1;
                return unescaped?.Append(text, index, run).ToString() ?? text.Substring(index, run);
            }

            unescaped = (unescaped ?? new StringBuilder()).Append(text, index, run);
            // Now at the backslash; ReadEscape moves index past the escape.
            index += run;
            if (!ReadEscape(ref index, unescaped))
            {
                return null;
            }
        }

        Fail("\"", text.Length);
        return null;
    }

    private static bool Fail(string expected, int position)
    {
        JSONLogger.Error($"Invalid json string, expecting {expected} at {position}");
        return false;
    }

    private static JSONValue? ParseNumber(ReadOnlySpan<char> token)
    {
        var culture = CultureInfo.InvariantCulture;
        // The order keeps whole numbers exact: -5 becomes a long, 5 a ulong and 1.5 a double.
        // Whole numbers outside both integer ranges also end up as doubles. The token must not be
        // empty.
        if (token[0] == '-' && long.TryParse(token, NumberStyles.Integer, culture, out var negative))
        {
            return new JSONValue(negative);
        }

        if (ulong.TryParse(token, NumberStyles.Integer, culture, out var positive))
        {
            return new JSONValue(positive);
        }

        return double.TryParse(token, NumberStyles.Float, culture, out var real) ? new JSONValue(real) : null;
    }

    private bool ReadEscape(ref int index, StringBuilder output)
    {
        if (index + 1 >= text.Length)
        {
            return Fail("valid escape sequence", index);
        }

        if (text[index + 1] == 'u')
        {
            return ReadUnicodeEscape(ref index, output);
        }

        // A letter outside this list adds nothing to the output.
        output.Append(text[index + 1] switch
        {
            '"' => "\"",
            '/' => "/",
            '\\' => "\\",
            'b' => "\b",
            'f' => "\f",
            'n' => "\n",
            'r' => "\r",
            't' => "\t",
            _ => "",
        });
        index += 2;
        return true;
    }

    private bool ReadUnicodeEscape(ref int index, StringBuilder output)
    {
        if (CodeUnitAt(index) is not { } unit)
        {
            return Fail("valid unicode escape sequence", index);
        }

        index += UnicodeEscapeLength;
        if (CodeUnitAt(index) is { } low && char.IsSurrogatePair(unit, low))
        {
            output.Append(unit).Append(low);
            index += UnicodeEscapeLength;
        }
        else
        {
            // Half a surrogate pair is not valid text, so U+FFFD takes its place.
            output.Append(char.IsSurrogate(unit) ? '\ufffd' : unit);
        }

        return true;
    }

    private char? CodeUnitAt(int index)
    {
        var rest = text.AsSpan(index);
        if (rest.Length < UnicodeEscapeLength || !rest.StartsWith("\\u"))
        {
            return null;
        }

        var digits = rest[2..UnicodeEscapeLength];
        return ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var unit) ? (char)unit : null;
    }
}
