using System.Text.Json;

namespace Platform.RemoteConfig;

/// <summary>
/// Remote configuration for the desktop: the values come from JSON files, each an object of keys and values.
/// By default these are the shipped "remote-config.json" and, on top of it, one of the same name in the data folder.
/// </summary>
public sealed class RemoteConfigService(Func<IEnumerable<string>> sources) : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();
    private Dictionary<string, string> _active = [];
    private Dictionary<string, string>? _fetched;

    public static IRemoteConfig DefaultInstance { get; set; } =
        new RemoteConfigService(() => [Path.Combine(Folders.Content, FileName), Path.Combine(Folders.Data, FileName)]);

    public FetchInfo Info { get; private set; } = new(default, LastFetchStatus.Pending);

    public IEnumerable<string> Keys => _active.Keys.Union(_defaults.Keys);

    public Task FetchAsync(TimeSpan cacheAge)
    {
        try
        {
            _fetched = ReadSources();
            Info = new(Clock.UtcNow, LastFetchStatus.Success);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"Could not read {FileName}: {error.Message}");
            Info = new(Clock.UtcNow, LastFetchStatus.Failure, FetchFailureReason.Error);
        }

        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        var waiting = _fetched is not null;
        _active = _fetched ?? _active;
        _fetched = null;
        return Task.FromResult(waiting);
    }

    public ConfigValue GetValue(string key) => new(_active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, ""));

    public IEnumerable<string> GetKeysByPrefix(string prefix) => Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal));

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _defaults = defaults;

    private Dictionary<string, string> ReadSources()
    {
        Dictionary<string, string> values = [];
        foreach (var path in sources().Where(File.Exists))
        {
            foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? [])
            {
                values[key] = value.ValueKind == JsonValueKind.String ? value.GetString()! : JsonSerializer.Serialize(value);
            }
        }

        return values;
    }
}
