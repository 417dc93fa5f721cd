/*
 * Converts plain .NET data to a JSON tree by recursion: ObjectToJSON picks the JSON kind of a
 * value and returns to DictionaryToJSON or ListToJSON for nested collections. The ToJson overloads
 * convert and then write the text.
 */
using System.Collections;
using System.Globalization;

namespace Trellon.Util;

/// <summary>Turns plain data (dictionaries, lists, numbers, texts) into JSON.</summary>
public static class JsonExtensions
{
    public static string ToJson(this IDictionary dictionary, bool prettyPrint = false) =>
        DictionaryToJSON(dictionary).ToString(prettyPrint);

    /// <summary>
    /// A dictionary may arrive typed as a plain sequence. The check sends it to the other overload,
    /// so that it becomes an object and not an array of entries.
    /// </summary>
    public static string ToJson(this IEnumerable list, bool prettyPrint = false) =>
        list is IDictionary dictionary ? dictionary.ToJson(prettyPrint) : ListToJSON(list).ToString(prettyPrint);

    /// <exception cref="InvalidCastException">A key is not a string.</exception>
    public static JSONObject DictionaryToJSON(this IDictionary dictionary)
    {
        var obj = new JSONObject();
        foreach (DictionaryEntry entry in dictionary)
        {
            // A null value is kept as a JSON null under its key.
            obj.Add((string)entry.Key, ObjectToJSON(entry.Value));
        }

        return obj;
    }

    public static JSONArray ListToJSON(this IEnumerable sequence)
    {
        var array = new JSONArray();
        foreach (var element in sequence)
        {
            array.Add(ObjectToJSON(element));
        }

        return array;
    }

    /// <summary>
    /// Nested sequences become arrays only if they are an IList; others fall to the last arm and
    /// become text. ulong has its own arm because Convert.ToInt64 throws above long.MaxValue. A
    /// float is widened, so 0.1f becomes 0.10000000149011612.
    /// </summary>
    public static JSONValue ObjectToJSON(object? value) => value switch
    {
        IDictionary dictionary => new JSONValue(DictionaryToJSON(dictionary)),
        IList list => new JSONValue(ListToJSON(list)),
        null => new JSONValue(JSONValueType.Null),
        bool boolean => new JSONValue(boolean),
        sbyte or byte or short or ushort or int or uint or long => new JSONValue(Convert.ToInt64(value)),
        ulong number => new JSONValue(number),
        float or double or decimal => new JSONValue(Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        _ => new JSONValue(PlainValue.Text(value)),
    };
}
