using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Ormel.Audio;

/// <summary>
/// The recipes in <c>content/sounds</c>. Each file maps sound names to recipes, and a sound loads as "sounds/Name". A layer may
/// take its defaults from <c>instruments.json</c> with <c>"use": "name"</c>.
/// </summary>
public static class SoundLibrary
{
    public const string Prefix = "sounds/";

    private const string InstrumentsFile = "instruments.json";

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly Lazy<Dictionary<string, JsonObject>> Recipes = new(() => Read(name => name != InstrumentsFile));
    private static readonly Lazy<Dictionary<string, JsonObject>> Instruments = new(() => Read(name => name == InstrumentsFile));

    public static IEnumerable<string> Names => Recipes.Value.Keys;

    /// <summary>A new clip for a sound's name, or null when there is no such recipe.</summary>
    public static AudioClip? Find(string name) =>
        Recipes.Value.TryGetValue(name, out var json) ? new AudioClip(name, Parse(name, json.DeepClone())) : null;

    public static SoundRecipe Parse(string name, JsonNode json)
    {
        try
        {
            foreach (var layer in json["layers"]?.AsArray().OfType<JsonObject>() ?? [])
            {
                ApplyInstrument(layer);
            }

            return json.Deserialize<SoundRecipe>(Options)!;
        }
        catch (JsonException error)
        {
            throw new ContentException($"The sound '{name}' has a bad recipe: {error.Message}");
        }
    }

    private static void ApplyInstrument(JsonObject layer)
    {
        if (layer["use"]?.ToString() is not { } name)
        {
            return;
        }

        layer.Remove("use");
        var instrument = Instruments.Value.GetValueOrDefault(name) ?? throw new JsonException($"There is no instrument '{name}'.");
        foreach (var (key, value) in instrument)
        {
            layer.TryAdd(key, value?.DeepClone());
        }
    }

    private static Dictionary<string, JsonObject> Read(Func<string, bool> wantsFile)
    {
        var folder = Path.Combine(Folders.Content, "sounds");
        return (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
            .Where(path => wantsFile(Path.GetFileName(path)))
            .SelectMany(path => JsonNode.Parse(File.ReadAllText(path))!.AsObject())
            .ToDictionary(entry => entry.Key, entry => entry.Value!.AsObject());
    }
}
