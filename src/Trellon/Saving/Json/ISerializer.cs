namespace Trellon.Saving;

/// <summary>The JSON object into which a record writes itself.</summary>
public interface ISerializer
{
    /// <summary>Whether every null member is left out, instead of only the optional ones.</summary>
    bool AllDataOptional { get; }

    ReflectionInclusionStrategy Strategy { get; }

    /// <summary>Converts the value to its saved form and stores it. A key may be used only once.</summary>
    void AddObject(string key, object? value);

    /// <summary>Stores a value that already is plain JSON data.</summary>
    void AddRaw(string key, object? value);
}
