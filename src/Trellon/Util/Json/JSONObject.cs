/*
 * Stores named JSON values in a dictionary and offers two families of readers over it. The Get
 * readers go through Expected (GetString makes its own check), and the Opt readers go through
 * OfKind, which also demands the right kind. Parse hands text to JSONParser, and ToString hands
 * the object to JSONWriter. MergedObject and MergedValue call each other to overlay nested trees,
 * and a null from a nested merge fails the whole merge.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Trellon.Util;

/// <summary>
/// A JSON object whose members keep their insertion order. The Get readers log a missing key; the Opt readers fall
/// back silently.
/// </summary>
public class JSONObject : IEnumerable<KeyValuePair<string, JSONValue>>
{
    private readonly Dictionary<string, JSONValue> values = [];

    public JSONObject()
    {
    }

    /// <summary>Makes a deep copy.</summary>
    public JSONObject(JSONObject? other)
    {
        // A null source counts as empty, so copying null gives an object without members.
        foreach (var (key, value) in other?.values ?? [])
        {
            values[key] = new JSONValue(value);
        }
    }

    /// <summary>
    /// Names what JSONParser does in its next step. Value consumes nothing; it looks at the next
    /// character and picks the state that reads it.
    /// </summary>
    internal enum JSONParsingState
    {
        Object,
        Array,
        EndObject,
        EndArray,
        Key,
        Value,
        KeyValueSeparator,
        ValueSeparator,
        String,
        Number,
        Boolean,
        Null,
    }

    public int Count => values.Count;

    public JSONValue? this[string key]
    {
        get => GetValue(key);
        // Assigning null stores a JSON null under the key. The key stays present; only Remove
        // takes it out.
        set => Add(key, value);
    }

    /// <summary>Reads an object text. Bad text is logged and gives null.</summary>
    public static JSONObject? Parse(string? text) => string.IsNullOrEmpty(text) ? null : new JSONParser(text).Parse();

    /// <summary>Lays <paramref name="other"/> over <paramref name="existing"/>; null when their kinds do not fit.</summary>
    public static JSONValue? MergedValue(JSONValue existing, JSONValue other)
    {
        // Null fits any kind and the overlay wins: 5 under null gives null, and null under an
        // object gives that object.
        if (existing.Type == JSONValueType.Null || other.Type == JSONValueType.Null)
        {
            return other;
        }

        if (existing.Obj is not null && other.Obj is not null)
        {
            return new JSONValue(existing.Obj.MergedObject(other.Obj));
        }

        if (existing.Array is not null && other.Array is not null)
        {
            return new JSONValue(existing.Array.MergedArray(other.Array));
        }

        // Reached when a collection meets something it cannot combine with, such as an array laid
        // over a number. The null result makes MergedObject give up.
        if (existing.IsCollection || other.IsCollection)
        {
            JSONLogger.Error($"Cannot merge JSON values of incompatible collection types {existing.Type} and {other.Type}");
            return null;
        }

        // Two plain values need not be of the same kind: "x" over 5 gives "x".
        return other;
    }

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public JSONValue? GetValue(string key) => values.GetValueOrDefault(key);

    /// <summary>
    /// A missing key and a stored JSON null both give Null here; ContainsKey tells them apart.
    /// </summary>
    public JSONValueType GetValueType(string key) => GetValue(key)?.Type ?? JSONValueType.Null;

    /// <summary>Sets a member, replacing any earlier value of the key.</summary>
    public void Add(string key, JSONValue? value) => values[key] = value ?? new JSONValue(JSONValueType.Null);

    public void Add(KeyValuePair<string, JSONValue> pair) => Add(pair.Key, pair.Value);

    public void Remove(string key) => values.Remove(key);

    public void Clear() => values.Clear();

    public string? GetString(string key)
    {
        // A missing key and a JSON null are both logged and read as "". A value of another kind,
        // such as a number, gives its unset Str, which is null, without a log entry.
        if (GetValue(key) is { Type: not JSONValueType.Null } value)
        {
            return value.Str;
        }

        JSONLogger.Error(key + "(string) == null");
        return "";
    }

    /// <summary>
    /// NaN stands for a missing key only. A member of another kind is present, so its unset Number,
    /// 0, comes back.
    /// </summary>
    public double GetNumber(string key) => Expected(key)?.Number ?? double.NaN;

    public long GetLongNumber(string key) => Expected(key)?.LongNumber ?? 0;

    public ulong GetULongNumber(string key) => Expected(key)?.ULongNumber ?? 0;

    public bool GetBoolean(string key) => Expected(key)?.Boolean ?? false;

    public JSONObject? GetObject(string key) => Expected(key)?.Obj;

    public JSONArray? GetArray(string key) => Expected(key)?.Array;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? OptString(string key, string? defaultValue = null) => OfKind(key, JSONValueType.String)?.Str ?? defaultValue;

    /// <summary>
    /// Whole numbers can be read here too, because the JSONValue constructors fill the double, long
    /// and ulong forms of a number together.
    /// </summary>
    public double OptNumber(string key, double defaultValue = 0) => OfKind(key, JSONValueType.Number)?.Number ?? defaultValue;

    public long OptLongNumber(string key, long defaultValue = 0) => OfKind(key, JSONValueType.Number)?.LongNumber ?? defaultValue;

    public ulong OptULongNumber(string key, ulong defaultValue = 0) =>
        OfKind(key, JSONValueType.Number)?.ULongNumber ?? defaultValue;

    public bool OptBoolean(string key, bool defaultValue = false) => OfKind(key, JSONValueType.Boolean)?.Boolean ?? defaultValue;

    /// <summary>
    /// The empty object made for a missing member is not added to this one, so changes to it do not
    /// show up here.
    /// </summary>
    public JSONObject? OptObject(string key, bool emptyIfNotPresent = false) =>
        OfKind(key, JSONValueType.Object)?.Obj ?? (emptyIfNotPresent ? [] : null);

    public JSONArray? OptArray(string key, bool emptyIfNotPresent = false) =>
        OfKind(key, JSONValueType.Array)?.Array ?? (emptyIfNotPresent ? [] : null);

    public Dictionary<string, object?> ToDictionary() => values.ToDictionary(pair => pair.Key, pair => pair.Value.ToObject());

    /// <summary>A copy of this object with <paramref name="other"/> laid over it; null when their shapes do not fit.</summary>
    public JSONObject? MergedObject(JSONObject other)
    {
        // Works on a deep copy so that this object stays unchanged even when the merge fails
        // halfway.
        var result = new JSONObject(this);
        foreach (var (key, value) in other.values)
        {
            // A key found only in the overlay takes its value as it is, without a copy, so the
            // result shares that node with the other object.
            var merged = result.values.TryGetValue(key, out var existing) ? MergedValue(existing, value) : value;
            if (merged is null)
            {
                return null;
            }

            result.values[key] = merged;
        }

        return result;
    }

    public override string ToString() => ToString(false);

    public string ToString(bool prettyPrint, int indent = 0, string padding = "\t") =>
        JSONWriter.Write(this, prettyPrint, indent, padding);

    public IEnumerator<KeyValuePair<string, JSONValue>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// A value of the wrong kind is treated like a missing one, so the Opt readers fall back to
    /// their default for both.
    /// </summary>
    private JSONValue? OfKind(string key, JSONValueType kind) => GetValue(key) is { } value && value.Type == kind ? value : null;

    /// <summary>
    /// Logs only when the key is absent. A stored JSON null passes through, and the caller then
    /// reads its unset payload.
    /// </summary>
    private JSONValue? Expected(string key)
    {
        var value = GetValue(key);
        if (value is null)
        {
            JSONLogger.Error(key + " == null");
        }

        return value;
    }
}
