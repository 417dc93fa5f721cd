/*
 * Cuts a line into fields from left to right, each starting one past the separator that ended the
 * last. A field that opens with a quote may contain separators and is unquoted and unescaped; any
 * other is taken as it stands and must hold no quote. Misplaced quotes throw an ArgumentException.
 */
namespace Trellon.Util;

/// <summary>Splits one line of comma-separated values.</summary>
internal static class CsvLine
{
    private const string IncorrectQuotes = "Incorrect quotes";

    public static string[] Split(string line, char[] separators)
    {
        if (line.AsSpan().Count('"') % 2 != 0)
        {
            throw new ArgumentException("Mismatched quotes");
        }

        var fields = new List<string>();
        // The bound includes the line's length, so "a," gives "a" and an empty field, and an empty
        // line gives one empty field.
        for (int start = 0; start <= line.Length;)
        {
            bool quoted = start < line.Length && line[start] == '"';
            int end = quoted ? EndOfQuotedField(line, start, separators) : EndOfPlainField(line, start, separators);
            fields.Add(quoted ? Unquote(line[start..end]) : line[start..end]);
            start = end + 1;
        }

        return [.. fields];
    }

    private static string Unquote(string field) => field[1..^1].Replace("\"\"", "\"").WithAppliedEscapeCharacters();

    private static int EndOfPlainField(string line, int start, char[] separators)
    {
        int separator = line.IndexOfAny(separators, start);
        int end = separator < 0 ? line.Length : separator;
        return line.AsSpan(start..end).Contains('"') ? throw new ArgumentException(IncorrectQuotes) : end;
    }

    private static int EndOfQuotedField(string line, int start, char[] separators)
    {
        // The quotes are known to pair up, and a doubled quote reads as one pair ending where the next begins.
        int end = start;
        // For "a""b",c the end moves from 0 to 3 to 6, where the comma stops it. An unpaired quote
        // would send it back to 0 for ever.
        while (end < line.Length && line[end] == '"')
        {
            end = line.IndexOf('"', end + 1) + 1;
        }

        return end == line.Length || separators.Contains(line[end]) ? end : throw new ArgumentException(IncorrectQuotes);
    }
}
