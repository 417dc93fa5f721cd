using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Trellon.Util;

/// <summary>
/// Reads loosely typed dictionaries. A read never fails: whatever is missing or cannot be converted gives the caller's
/// default. A stored null is a value, though, and reads as null for any type that can hold it.
/// </summary>
public static class DictionaryExtensions
{
    private const int NullValueHash = 13;

    public static T? Get<T>(this IDictionary? dictionary, object key, T? defaultValue = default) =>
        dictionary is not null && dictionary.Contains(key) ? Converted(dictionary[key], defaultValue) : defaultValue;

    public static T? Get<TKey, TValue, T>(this IDictionary<TKey, TValue>? dictionary, TKey key, T? defaultValue) =>
        dictionary is not null && dictionary.TryGetValue(key, out var value) ? Converted(value, defaultValue) : defaultValue;

    public static object? Get(this IDictionary? dictionary, Type type, object key, object? defaultValue) =>
        dictionary is not null && dictionary.Contains(key) && PlainValue.TryConvert(dictionary[key], type, out var result)
            ? result
            : defaultValue;

    public static T GetValueType<T>(this IDictionary? dictionary, string key, T defaultValue = default)
        where T : struct => dictionary.Get(key, defaultValue);

    public static bool TryGetValue<T>(this IDictionary? dictionary, object key, out T? value)
    {
        value = default;
        if (dictionary is null || !dictionary.Contains(key) || !PlainValue.TryConvert(dictionary[key], typeof(T), out var result))
        {
            return false;
        }

        value = (T?)result;
        return true;
    }

    public static string? GetStringValue(this IDictionary? dictionary, string key, string? defaultValue = null) =>
        dictionary is not null && dictionary.Contains(key) ? PlainValue.Text(dictionary[key]) : defaultValue;

    public static DateTime GetDateTime(this IDictionary? dictionary, string key, DateTime valueIfNone, DateTime valueIfInvalid)
    {
        var value = dictionary.Get<object>(key);
        if (value is null or DateTime)
        {
            return value as DateTime? ?? valueIfNone;
        }

        var text = PlainValue.Text(value);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
        {
            return date;
        }

        EngineLog.Info(text + " is not a valid date");
        return valueIfInvalid;
    }

    /// <summary>The value as a list: a list itself, a text split at the separator, or anything else as one element.</summary>
    public static List<object?>? GetList(this IDictionary? dictionary, object key, char separator = '\0')
    {
        if (dictionary is null || !dictionary.Contains(key))
        {
            return null;
        }

        return dictionary[key] switch
        {
            List<object?> list => list,
            string { Length: > 0 } text when separator != '\0' => [.. text.Split(separator)],
            IEnumerable sequence and not (string or IDictionary) => [.. sequence.Cast<object?>()],
            var single => [single],
        };
    }

    /// <summary>The dictionary at the end of a path of keys, or an empty one that is attached nowhere.</summary>
    public static Dictionary<string, object?> GetChildDictionary(this Dictionary<string, object?>? dictionary, params string[] keys)
    {
        foreach (var key in keys)
        {
            dictionary = dictionary.Get<Dictionary<string, object?>>(key);
        }

        return dictionary ?? [];
    }

    /// <summary>The dictionary at the end of a path of keys, which exists afterwards.</summary>
    public static Dictionary<string, object?> CreateChildDictionary(
        this Dictionary<string, object?> dictionary, params string[] keys)
    {
        foreach (var key in keys)
        {
            var child = dictionary.GetChildDictionary(key);
            dictionary[key] = child;
            dictionary = child;
        }

        return dictionary;
    }

    /// <summary>A shallow copy of all the dictionaries, later ones winning.</summary>
    public static T MergeDictionary<T, TKey, TValue>(this T me, params IDictionary<TKey, TValue>[] others)
        where T : IDictionary<TKey, TValue>, new()
    {
        var merged = new T();
        foreach (var (key, value) in me.Concat(others.SelectMany(other => other)))
        {
            merged[key] = value;
        }

        return merged;
    }

    /// <summary>Copies nested dictionaries and lists; every other value is shared.</summary>
    public static Dictionary<string, object?> Clone(this Dictionary<string, object?> me) =>
        me.ToDictionary(pair => pair.Key, pair => ListExtensions.CloneElement(pair.Value));

    /// <summary>Compares one level deep, unless the comparer looks further.</summary>
    public static bool DictionaryEquals<TKey, TValue>(
        this IDictionary<TKey, TValue> dict,
        [NotNullWhen(true)] IDictionary<TKey, TValue>? otherDict,
        IEqualityComparer<TValue>? comparer = null)
    {
        comparer ??= EqualityComparer<TValue>.Default;
        return otherDict is not null
            && dict.Count == otherDict.Count
            && dict.All(pair => otherDict.TryGetValue(pair.Key, out var other) && comparer.Equals(pair.Value, other));
    }

    /// <summary>A hash that does not depend on the entries' order. Good within one run only.</summary>
    public static long DeepHashCode<TKey, TValue>(this IDictionary<TKey, TValue> dict)
        where TKey : notnull =>
        dict.Aggregate(0L, (hash, pair) => hash ^ pair.Key.GetHashCode() ^ (pair.Value?.GetHashCode() ?? NullValueHash));

    public static bool VerifyExistsNotNull<TKey, TValue>(
        [NotNullWhen(true)] this IDictionary<TKey, TValue>? dict,
        params IEnumerable<TKey> keys) =>
        dict is not null && keys.All(key => dict.TryGetValue(key, out var value) && value is not null);

    private static T? Converted<T>(object? value, T? defaultValue) =>
        PlainValue.TryConvert(value, typeof(T), out var result) ? (T?)result : defaultValue;
}
