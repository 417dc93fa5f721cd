namespace Trellon.Saving;

/// <summary>The JSON object from which a record reads itself.</summary>
public interface IDeserializer
{
    /// <summary>Whether a required member may be missing.</summary>
    bool AllowsInconsistentData { get; }

    ReflectionInclusionStrategy Strategy { get; }

    IEnumerable<string> Keys { get; }

    /// <summary>Reads the value under the key as the given type. A missing key counts as null.</summary>
    object? Deserialize(string key, Type type);

    /// <summary>The value under the key as it was parsed, or null.</summary>
    object? GetRaw(string key);
}
