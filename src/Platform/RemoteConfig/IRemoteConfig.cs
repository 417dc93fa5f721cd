namespace Platform.RemoteConfig;

/// <summary>A service of text values by key. Fetched values take effect when they are activated.</summary>
public interface IRemoteConfig
{
    FetchInfo Info { get; }

    IEnumerable<string> Keys { get; }

    Task FetchAsync(TimeSpan cacheAge);

    /// <returns>Whether there were fetched values waiting.</returns>
    Task<bool> ActivateAsync();

    ConfigValue GetValue(string key);

    IEnumerable<string> GetKeysByPrefix(string prefix);

    void SetDefaults(IReadOnlyDictionary<string, string> defaults);
}
