/*
 * Writes records as JSON by recursion from WriteValue, which picks a form by run-time type, and
 * reads them back through JsonBinder.Plain. Both directions take their fields from
 * TypeMembers.SerializedFields, so they agree on what a record contains. A record with
 * IJsonCallbacks is told before its fields are read for writing, and again after they have been
 * filled.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ormel;

/// <summary>
/// JSON for plain records: public and <see cref="SerializedAttribute"/> fields under their own names, enumerations as
/// numbers. Reading skips unknown keys and throws <see cref="JsonException"/> on anything malformed.
/// </summary>
public static class PlainJson
{
    public static string Write(object? record, bool indented = false)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it must be disposed before the stream is read. The depth limit
        // makes records that refer to each other in a circle end in an exception instead of
        // endless recursion.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = indented, MaxDepth = 64 }))
        {
            WriteValue(writer, record);
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Null for empty text.</summary>
    public static T? Read<T>(string? json) => (T?)Read(json, typeof(T));

    /// <summary>
    /// Blank text gives a value type's default, or null for a class.
    /// </summary>
    public static object? Read(string? json, Type type)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        // The object is filled in place, which works for a struct because it stays in this one
        // box. The root must be a JSON object: "[1]" throws even when the type is a list.
        var record = JsonBinder.New(type);
        Overwrite(json, record);
        return record;
    }

    /// <summary>Sets the fields that the JSON names and leaves the rest.</summary>
    public static void Overwrite(string json, object target)
    {
        JsonBinder.Plain.Fill(target, JsonElement.Parse(json));
        (target as IJsonCallbacks)?.AfterRead();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        // The order of cases matters: bool, string, char and DateTime are IConvertible too, and a
        // dictionary is also an ICollection.
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case string or char or AssetRef or TimeSpan:
                writer.WriteStringValue(value.ToString());
                break;
            case DateTime date:
                writer.WriteStringValue(date);
                break;
            case IConvertible number:
                WriteNumber(writer, number);
                break;
            case IDictionary dictionary:
                WriteMembers(writer, dictionary.Keys.Cast<object>().Select(key => (Convert.ToString(key, CultureInfo.InvariantCulture)!, dictionary[key])));
                break;
            case ICollection items:
                WriteList(writer, items);
                break;
            default:
                WriteRecord(writer, value);
                break;
        }
    }

    private static void WriteNumber(Utf8JsonWriter writer, IConvertible number)
    {
        // Format "D" gives an enumeration's number, where the culture overload would give its
        // name.
        var text = number is Enum member ? member.ToString("D") : number.ToString(CultureInfo.InvariantCulture);
        // "-2.5" and "1E+20" end in a digit; "NaN" and "Infinity" do not, and go out as strings
        // that JsonScalars can parse again.
        if (char.IsAsciiDigit(text[^1]))
        {
            writer.WriteRawValue(text, skipInputValidation: true);
        }
        else
        {
            // JSON has no numbers for NaN and the infinities.
            writer.WriteStringValue(text);
        }
    }

    private static void WriteList(Utf8JsonWriter writer, ICollection items)
    {
        writer.WriteStartArray();
        foreach (var item in items)
        {
            // Null holds the place of an engine object, so that the items after it keep their
            // index.
            WriteValue(writer, item is EngineObject ? null : item);
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// BeforeWrite has to come first, since the fields are read afterwards and should show what it
    /// changed.
    /// </summary>
    private static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        (record as IJsonCallbacks)?.BeforeWrite();
        // JsonBinder ignores case for the engine's own value types, so these names still match on
        // reading.
        var lowerCase = record is Vec2 or Vec3 or Vec4 or Quat or Color;
        // Engine objects, transforms and delegates are dropped along with their keys, while a null
        // field is written as null.
        WriteMembers(writer, TypeMembers.SerializedFields(record.GetType())
            .Select(field => (Key: lowerCase ? field.Name.ToLowerInvariant() : field.Name, Value: field.GetValue(record)))
            .Where(member => member.Value is not (EngineObject or Transform or Delegate)));
    }

    private static void WriteMembers(Utf8JsonWriter writer, IEnumerable<(string Key, object? Value)> members)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in members)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }

        writer.WriteEndObject();
    }
}
