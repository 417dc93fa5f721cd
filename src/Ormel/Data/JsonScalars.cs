/*
 * Converts scalar JSON by way of its text, so that values and dictionary keys go through the same
 * FromText, in the invariant culture. For a target of type object, Loose picks the .NET type from
 * the JSON instead.
 */
using System.Globalization;
using System.Text.Json;

namespace Ormel;

/// <summary>Reads numbers, texts, enumerations, dates and loosely typed values.</summary>
internal static class JsonScalars
{
    public static bool TryRead(JsonElement json, Type type, out object? value)
    {
        value = null;
        if (type == typeof(object))
        {
            value = Loose(json);
            return true;
        }

        if (!(type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || type == typeof(DateTime)
            || type == typeof(TimeSpan)))
        {
            return false;
        }

        // Throwing, rather than returning false, keeps JsonBinder from trying to read a number or
        // text as a record or list.
        if (json.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
        {
            throw new JsonException($"expected {type.Name}, found {json.ValueKind}.");
        }

        // Quoted and bare values give the same text, so "5" and 5 both suit an int or a string.
        value = FromText(json.ToString(), type);
        return true;
    }

    public static object FromText(string text, Type type)
    {
        var culture = CultureInfo.InvariantCulture;
        // The order of cases matters. A whole-number type would refuse a point, so "3.9" is parsed
        // as a decimal and truncated to 3, and "-3.9" to -3. A date without an offset is taken as
        // UTC.
        return type switch
        {
            { IsEnum: true } => Enum.Parse(type, text),
            _ when type == typeof(DateTime) => DateTime.Parse(text, culture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal),
            _ when type == typeof(TimeSpan) => TimeSpan.Parse(text, culture),
            _ when type != typeof(string) && type != typeof(float) && type != typeof(double) && text.Contains('.') =>
                Convert.ChangeType(decimal.Truncate(decimal.Parse(text, NumberStyles.Float, culture)), type, culture),
            _ => Convert.ChangeType(text, type, culture),
        };
    }

    /// <summary>
    /// Whole numbers that fit become long and others double; the cast to object stops the
    /// conditional from widening the long to double. A repeated key in an object throws.
    /// </summary>
    private static object? Loose(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => json.EnumerateObject().ToDictionary(member => member.Name, member => Loose(member.Value)),
        JsonValueKind.Array => json.EnumerateArray().Select(Loose).ToList(),
        JsonValueKind.Number => json.TryGetInt64(out var whole) ? whole : (object)json.GetDouble(),
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Null => null,
        _ => json.GetBoolean(),
    };
}
