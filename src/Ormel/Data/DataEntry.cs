using System.Text.Json;

namespace Ormel;

/// <summary>One data asset as it stands in its file, and the object made from it once it is needed.</summary>
internal sealed class DataEntry(string file, string name, JsonElement json)
{
    /// <summary>The path below the data folder, with forward slashes.</summary>
    public string File { get; } = file;

    public string Name { get; } = name;

    public JsonElement Json { get; } = json;

    /// <summary>Only a base for others: it is never listed or made.</summary>
    public bool IsAbstract => Json.TryGetProperty("$abstract", out var value) && value.GetBoolean();

    public DataAsset? Asset { get; set; }

    /// <summary>The class the asset is made of, once it has been found.</summary>
    public Type? Class { get; set; }

    public string? Text(string key) => Json.TryGetProperty(key, out var value) ? value.GetString() : null;

    public override string ToString() => $"{File} '{Name}'";
}
