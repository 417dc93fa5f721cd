/*
 * Turns a JSONValue tree into text, compact or with line breaks. Write makes one writer per call;
 * WriteValue chooses by kind and recurses through WriteObject and WriteArray, which append to the
 * same output. The indent passed down is the nesting level, and StartLine uses it only in pretty
 * mode.
 */
using System.Globalization;
using System.Text;

namespace Trellon.Util;

/// <summary>Writes JSON text. Saves are hashed over this exact form, so it must not change.</summary>
internal sealed class JSONWriter(bool pretty, string padding)
{
    private readonly StringBuilder output = new();

    public static string Write(JSONValue value, bool pretty, int indent, string padding)
    {
        var writer = new JSONWriter(pretty, padding);
        writer.WriteValue(value, indent);
        return writer.output.ToString();
    }

    public static string Escape(string text)
    {
        // Created at the first character that needs an escape. For a"b it starts with the a
        // already passed, then takes the escaped quote and the b. A text without such characters
        // is returned as it is.
        StringBuilder? escaped = null;
        for (var i = 0; i < text.Length; i++)
        {
            if (EscapeOf(text[i]) is { } escape)
            {
                escaped ??= new StringBuilder().Append(text, 0, i);
                escaped.Append(escape);
            }
            else
            {
                escaped?.Append(text[i]);
            }
        }

        return escaped?.ToString() ?? text;
    }

    internal static string? EscapeOf(char character) => character switch
    {
        '"' => "\\\"",
        '\\' => "\\\\",
        '\b' => "\\b",
        '\t' => "\\t",
        '\n' => "\\n",
        '\f' => "\\f",
        '\r' => "\\r",
        < ' ' or > '\u00ff' => $"\\u{(int)character:x4}",
        _ => null,
    };

    /// <summary>
    /// Writes the form NumberType marks as exact. The invariant culture keeps the minus sign
    /// independent of the machine's settings.
    /// </summary>
    private static string NumberText(JSONValue value) => value.NumberType switch
    {
        JSONNumberType.ULong => value.ULongNumber.ToString(CultureInfo.InvariantCulture),
        JSONNumberType.Long => value.LongNumber.ToString(CultureInfo.InvariantCulture),
        JSONNumberType.Double => PlainValue.Text(value.Number),
        _ => "0",
    };

    private void WriteValue(JSONValue value, int indent)
    {
        switch (value.Type)
        {
            case JSONValueType.String:
                WriteString(value.Str ?? "");
                break;
            case JSONValueType.Number:
                output.Append(NumberText(value));
                break;
            case JSONValueType.Object:
                WriteObject(value.Obj ?? [], indent);
                break;
            case JSONValueType.Array:
                WriteArray(value.Array ?? [], indent);
                break;
            case JSONValueType.Boolean:
                output.Append(value.Boolean ? "true" : "false");
                break;
            // Covers Null and any kind outside the enum.
            default:
                output.Append("null");
                break;
        }
    }

    private void WriteObject(JSONObject obj, int indent)
    {
        output.Append('{');
        var separator = "";
        foreach (var (key, value) in obj)
        {
            output.Append(separator);
            StartLine(indent + 1);
            WriteString(key);
            output.Append(':');
            WriteValue(value, indent + 1);
            separator = ",";
        }

        // Runs for an empty object too, so pretty mode puts its closing brace on a line of its
        // own.
        StartLine(indent);
        output.Append('}');
    }

    private void WriteArray(JSONArray array, int indent)
    {
        output.Append('[');
        var separator = "";
        foreach (var value in array)
        {
            output.Append(separator);
            StartLine(indent + 1);
            WriteValue(value, indent + 1);
            separator = ",";
        }

        // The closing bracket stands level with the elements, one step deeper than an object's
        // brace would. In pretty {"a":[1]} both the 1 and the ] follow two tabs. Moving it would
        // change the hashed text.
        StartLine(indent + 1);
        output.Append(']');
    }

    private void WriteString(string text) => output.Append('"').Append(Escape(text)).Append('"');

    private void StartLine(int depth)
    {
        if (pretty)
        {
            // The length is read after the line break is appended, so the padding lands behind it,
            // repeated depth times.
            output.Append('\n').Insert(output.Length, padding, depth);
        }
    }
}
