/*
 * Gives a record access to one parsed object, handing each value to a JsonValueReader that
 * converts it. DeserializeFromJSON starts a load by parsing the text and reading its root; nested
 * objects then get an instance each, with the same settings.
 */
using System.Runtime.Serialization;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>Reads records from JSON. An instance serves the members of one parsed object.</summary>
public sealed class ReflectionDeserializer(
    IDictionary<string, object?> members, bool allowInconsistentData = false, ReflectionInclusionStrategy? strategy = null)
    : IDeserializer
{
    private readonly JsonValueReader reader = new(allowInconsistentData, strategy ?? ReflectionInclusionStrategy.Instance);

    public bool AllowsInconsistentData => reader.AllowInconsistentData;

    public ReflectionInclusionStrategy Strategy => reader.Strategy;

    public IEnumerable<string> Keys => members.Keys;

    public static T DeserializeFromJSON<T>(string json, bool allowInconsistentData = false, ReflectionInclusionStrategy? strategy = null)
    {
        var parsed = JSONObject.Parse(json) ?? throw new SerializationException("The text is not a JSON object.");
        var reader = new JsonValueReader(allowInconsistentData, strategy ?? ReflectionInclusionStrategy.Instance);
        // A null result fails this test too. A MissingContentException outside any collection
        // passes through to the caller.
        return reader.Read(parsed.ToDictionary(), typeof(T)) is T result
            ? result
            : throw new SerializationException($"The JSON object is not a {typeof(T).Name}.");
    }

    public object? Deserialize(string key, Type type) => reader.Read(GetRaw(key), type);

    /// <summary>
    /// A missing key and a saved null look alike here. ReflectionSerialization relies on this to
    /// tell an absent value from one that names missing content.
    /// </summary>
    public object? GetRaw(string key) => members.TryGetValue(key, out var value) ? value : null;
}
