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

    // Of the kinds of every member that a recipe can set, so that readying the reader with it readies all of them.
    private const string ReadyingRecipe = """
        { "length": 0.1, "loop": true, "layers": [{ "wave": "saw", "filter": "low", "pitch": [220], "partials": [[2, 0.5]],
          "vibrato": [5, 0.1], "notes": "A4", "legato": true, "repeat": 2 }] }
        """;

    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly Lazy<Dictionary<string, JsonObject>> Recipes = new(() => Read(name => name != InstrumentsFile));
    private static readonly Lazy<Dictionary<string, JsonObject>> Instruments = new(() => Read(name => name == InstrumentsFile));

    public static IEnumerable<string> Names => Recipes.Value.Keys;

    /// <summary>
    /// Reads the recipe files, and readies the reader on a recipe of its own, on the pool: the first scene asks for a hundred
    /// sounds as it is built, and the reader's first recipe costs more than all those after it. A failure to read the files
    /// is met again, and reported, by the first sound asked for.
    /// </summary>
    public static Task ReadAhead() => Task.Run(() =>
    {
        _ = Recipes.Value;
        _ = Instruments.Value;
        Parse("Readying", JsonNode.Parse(ReadyingRecipe)!);
    });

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
