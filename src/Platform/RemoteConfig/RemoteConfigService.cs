/*
 * Serves text settings by key in two stages, so that values change only when the caller chooses.
 * FetchAsync stores the service's answer on disk, merges it with the local file and parks the
 * result in _fetched. ActivateAsync then makes that result the active set, and lookups read the
 * active set first and the defaults second. Until the first activation only the defaults are seen.
 */
using System.Text.Json;

namespace Platform.RemoteConfig;

/// <summary>
/// Remote configuration for the desktop: a JSON object of keys and values from the configuration service, with the values of
/// a "remote-config.json" in the data folder on top. Without the service, the last answer it gave stands in.
/// </summary>
public sealed class RemoteConfigService : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private const float FetchTimeoutSeconds = 5;

    private IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();
    private Dictionary<string, string> _active = [];
    private Dictionary<string, string>? _fetched;

    public static IRemoteConfig DefaultInstance { get; set; } = new RemoteConfigService();

    public FetchInfo Info { get; private set; } = new(default, LastFetchStatus.Pending);

    public IEnumerable<string> Keys => _active.Keys.Union(_defaults.Keys);

    private static string LastAnswerPath => Path.Combine(Folders.Cache, FileName);

    public async Task FetchAsync(TimeSpan cacheAge)
    {
        try
        {
            await Download();
            // This runs even when no new answer was stored, so Info can report Success for values
            // read from the disk alone. If reading throws, values fetched earlier keep waiting.
            _fetched = ReadSources();
            Info = new(Clock.UtcNow, LastFetchStatus.Success);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"Could not read {FileName}: {error.Message}");
            Info = new(Clock.UtcNow, LastFetchStatus.Failure, FetchFailureReason.Error);
        }
    }

    public Task<bool> ActivateAsync()
    {
        var waiting = _fetched is not null;
        // The new set replaces the old one whole: a key missing from it falls back to its default.
        _active = _fetched ?? _active;
        _fetched = null;
        return Task.FromResult(waiting);
    }

    /// <summary>
    /// An active value that is the empty text still wins over the default, since only a missing key
    /// gives null.
    /// </summary>
    public ConfigValue GetValue(string key) => new(_active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, ""));

    public IEnumerable<string> GetKeysByPrefix(string prefix) => Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal));

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _defaults = defaults;

    private static async Task Download()
    {
        if (!Uri.IsWellFormedUriString(Settings.Get("Config.Url"), UriKind.Absolute))
        {
            return;
        }

        var request = new WebRequest(Settings.Get("Config.Url") + "/remote-config") { Timeout = FetchTimeoutSeconds };
        await request.Send();
        // A request that did not succeed leaves the stored answer as it was, for ReadSources to
        // use.
        if (request.Succeeded)
        {
            // Parsed first, so that rubbish never replaces a good answer.
            JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(request.Bytes);
            AtomicFile.WriteAllBytes(LastAnswerPath, request.Bytes);
        }
    }

    private static Dictionary<string, string> ReadSources()
    {
        Dictionary<string, string> values = [];
        // The order matters: the data folder's file is read last, so its values overwrite the
        // service's for the same key.
        foreach (var path in new[] { LastAnswerPath, Path.Combine(Folders.Data, FileName) }.Where(File.Exists))
        {
            foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path)) ?? [])
            {
                // Strings are stored without their quotes and other kinds as JSON text, so true
                // becomes "true", which BooleanValue can read.
                values[key] = value.ValueKind == JsonValueKind.String ? value.GetString()! : JsonSerializer.Serialize(value);
            }
        }

        return values;
    }
}
