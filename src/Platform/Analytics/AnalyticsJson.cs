/*
 * Turns plain .NET values into JSON nodes in the same form under every system culture. Object
 * builds a record's data by passing each pair's value through Value.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Platform.Analytics;

/// <summary>Plain values as the JSON that the services store.</summary>
internal static class AnalyticsJson
{
    /// <summary>
    /// Whole numbers become long, so a ulong above long.MaxValue throws OverflowException; 1.5m
    /// becomes the double 1.5.
    /// </summary>
    public static JsonNode? Value(object? value) => value switch
    {
        null => null,
        string text => text,
        bool flag => flag,
        long or int or short or byte or ulong or uint => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        double or float or decimal => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <summary>
    /// Null pairs give an empty object, and a repeated key keeps its last value.
    /// </summary>
    public static JsonObject Object<T>(IEnumerable<KeyValuePair<string, T>>? pairs)
    {
        JsonObject json = [];
        foreach (var (key, value) in pairs ?? [])
        {
            json[key] = Value(value);
        }

        return json;
    }
}
