/*
 * Turns objects into a tree of dictionaries, lists and scalars, which PlainJsonText can write.
 * ToPlain converts one value and recurses through collections, while Collect gives each nested
 * record a collector of its own. SerializeToJSON tries the direct writer, JsonTextSerializer,
 * first and builds this tree only when that gives up. The conversion cases in both classes must
 * therefore agree.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.Serialization;

namespace Trellon.Saving;

/// <summary>Writes records as JSON. An instance collects the members of one object.</summary>
public sealed class ReflectionSerializer(bool allDataOptional = false, ReflectionInclusionStrategy? strategy = null) : ISerializer
{
    /// <summary>
    /// These names are part of the saved form and are shared with JsonValueReader, so changing them
    /// makes saved pairs unreadable.
    /// </summary>
    internal const string PairKey = "Key";
    internal const string PairValue = "Value";

    private readonly Dictionary<string, object?> members = [];

    public bool AllDataOptional { get; } = allDataOptional;

    public ReflectionInclusionStrategy Strategy { get; } = strategy ?? ReflectionInclusionStrategy.Instance;

    /// <summary>The members collected so far, as plain data.</summary>
    internal Dictionary<string, object?> Members => members;

    /// <summary>
    /// The direct writer returns null for a replaced key or a root that is not an object. The
    /// second pass visits the record again, so its Serialize method may run twice.
    /// </summary>
    public static string SerializeToJSON(object root, bool allDataOptional = false, ReflectionInclusionStrategy? strategy = null) =>
        JsonTextSerializer.Write(root, allDataOptional, strategy ?? ReflectionInclusionStrategy.Instance)
        ?? PlainJsonText.Write(SerializeToDictionary(root, allDataOptional, strategy));

    internal static string DateText(DateTime date)
    {
        // Only local times are shifted: 14:00 at UTC+2 becomes 12:00:00Z. An unspecified kind is
        // written as if it were UTC.
        var utc = date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : date;
        return utc.ToString(ReflectionSerialization.Iso8601Format[0], CultureInfo.InvariantCulture);
    }

    public static Dictionary<string, object?> SerializeToDictionary(
        object root, bool allDataOptional = false, ReflectionInclusionStrategy? strategy = null) =>
        new ReflectionSerializer(allDataOptional, strategy).ToPlain(root) as Dictionary<string, object?>
        ?? throw new SerializationException($"Can't serialize {root}; not an object.");

    public void AddObject(string key, object? value) => members.Add(key, ToPlain(value));

    /// <summary>
    /// Unlike AddObject, replaces an earlier value under the same key.
    /// </summary>
    public void AddRaw(string key, object? value) => members[key] = value;

    private object? ToPlain(object? value)
    {
        if (value == null)
        {
            return null;
        }

        var type = value.GetType();
        if (ReflectionSerialization.GetSerializer(type) is { } writer)
        {
            var written = writer(value);
            // A writer's result is not converted further, so it must already be plain data.
            return written is ReflectionSerializer collector ? collector.members : written;
        }

        // The order matters: strings and dictionaries are sequences too, and a
        // ReflectionSerializable that is also a collection must be saved as a record.
        return value switch
        {
            _ when type.IsPrimitive => value,
            string or byte[] => value,
            ReflectionSerializable => Collect(value),
            DateTime date => DateText(date),
            IDictionary dictionary => DictionaryToPlain(dictionary),
            IEnumerable sequence => sequence.Cast<object?>().Select(ToPlain).ToList(),
            DateTimeOffset date => DateText(date.UtcDateTime),
            Guid or Uri => value.ToString(),
            Enum => Convert.ToInt32(value, CultureInfo.InvariantCulture),
            _ => Collect(value),
        };
    }

    private Dictionary<string, object?> Collect(object value)
    {
        var collector = new ReflectionSerializer(AllDataOptional, Strategy);
        if (value is ReflectionSerializable record)
        {
            record.Serialize(collector);
        }
        else
        {
            ReflectionSerialization.Serialize(value, collector);
        }

        return collector.members;
    }

    private object DictionaryToPlain(IDictionary dictionary)
    {
        // Non-string keys become a list of pairs, so a Dictionary<int, string> holding 5 and "a"
        // gives [{"Key":5,"Value":"a"}].
        if (dictionary.GetType().GenericTypeArguments is [var keyType, _, ..] && keyType != typeof(string))
        {
            return dictionary.Keys.Cast<object>().Select(key => (object?)Pair(key, dictionary[key])).ToList();
        }

        var plain = new Dictionary<string, object?>(dictionary.Count);
        foreach (DictionaryEntry entry in dictionary)
        {
            // In a Hashtable, the keys 1 and "1" both become "1", and the one visited later wins.
            plain[Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!] = ToPlain(entry.Value);
        }

        return plain;
    }

    private Dictionary<string, object?> Pair(object key, object? value) =>
        new() { [PairKey] = ToPlain(key), [PairValue] = ToPlain(value) };
}
