/*
 * Writes a tree of plain data into one growing buffer. WriteValue picks the form by runtime type
 * and recurses through WriteObject and WriteArray, which place their own brackets and commas.
 * Write handles a whole tree, while JsonTextSerializer calls Append, WriteString and WriteValue
 * piece by piece and must place the punctuation between them itself. The buffer is never cleared,
 * so an instance serves one text.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// Writes plain data (dictionaries, lists, numbers, texts) as compact JSON, character for character as
/// <see cref="JsonExtensions.ToJson(IDictionary, bool)"/> does, without building a JSON tree first. A save writes
/// hundreds of kilobytes of it between two frames, so what it allocates matters.
/// </summary>
internal sealed class PlainJsonText
{
    /// <summary>The characters that are written as they are.</summary>
    private static readonly SearchValues<char> Unescaped =
        SearchValues.Create([.. Enumerable.Range(' ', 0xe0).Select(code => (char)code).Where(character => JSONWriter.EscapeOf(character) is null)]);

    private readonly StringBuilder output = new(4096);

    public static string Write(IDictionary root)
    {
        var writer = new PlainJsonText();
        writer.WriteObject(root);
        return writer.ToString();
    }

    public override string ToString() => output.ToString();

    /// <summary>
    /// Adds the character without escaping it or checking that the JSON stays well formed.
    /// </summary>
    public void Append(char character) => output.Append(character);

    public void WriteValue(object? value)
    {
        switch (value)
        {
            case IDictionary dictionary:
                WriteObject(dictionary);
                break;
            // A byte array is an IList as well, so the bytes 1 and 255 come out as [1,255].
            case IList list:
                WriteArray(list);
                break;
            case null:
                output.Append("null");
                break;
            case bool boolean:
                output.Append(boolean ? "true" : "false");
                break;
            case sbyte or byte or short or ushort or int or uint or long:
                output.Append(CultureInfo.InvariantCulture, $"{Convert.ToInt64(value, CultureInfo.InvariantCulture)}");
                break;
            // Kept apart from the other integers because a ulong above 9223372036854775807 would
            // overflow in Convert.ToInt64.
            case ulong number:
                output.Append(CultureInfo.InvariantCulture, $"{number}");
                break;
            // All three go through double, so a decimal keeps only double precision and 0.1f is
            // passed on as 0.10000000149011612.
            case float or double or decimal:
                output.Append(PlainValue.Text(Convert.ToDouble(value, CultureInfo.InvariantCulture)));
                break;
            default:
                WriteString(PlainValue.Text(value));
                break;
        }
    }

    private void WriteObject(IDictionary dictionary)
    {
        output.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in dictionary)
        {
            if (!first)
            {
                output.Append(',');
            }

            // Keys must be strings; the cast throws for a dictionary with any other key.
            WriteString((string)entry.Key);
            output.Append(':');
            WriteValue(entry.Value);
            first = false;
        }

        output.Append('}');
    }

    private void WriteArray(IList list)
    {
        output.Append('[');
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                output.Append(',');
            }

            WriteValue(list[i]);
        }

        output.Append(']');
    }

    /// <summary>Escapes as <see cref="JSONWriter.Escape"/> does, copying the runs between escapes whole.</summary>
    public void WriteString(string text)
    {
        output.Append('"');
        var rest = text.AsSpan();
        // Characters below U+0020 or above U+00FF are not in the set, so each one stops the search
        // and goes through EscapeOf. If index 2 of a five-character text needs an escape, the
        // first two characters are copied, then the escape, and the search resumes at index 3.
        for (var next = rest.IndexOfAnyExcept(Unescaped); next >= 0; next = rest.IndexOfAnyExcept(Unescaped))
        {
            output.Append(rest[..next]).Append(JSONWriter.EscapeOf(rest[next]));
            rest = rest[(next + 1)..];
        }

        // Adds what follows the last escape, which is the whole text when nothing needed one.
        output.Append(rest).Append('"');
    }
}
