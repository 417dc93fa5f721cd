/*
 * Relays the outcome of remote configuration fetches to subscribed handlers and remembers the
 * latest one. The two publish methods record the outcome and then notify, and
 * SubscribeToRemoteConfigUpdates can replay it to a handler that arrives late.
 */
using Trellon.Util;

namespace Trellon.Config;

/// <summary>Gives access to the app configuration and passes remote overrides to whoever subscribed.</summary>
public class ConfigManager
{
    private readonly IAppConfiguration _app;
    private readonly List<IConfigOverrideHandler> remoteConfigSubscribed = [];
    /// <summary>
    /// Kept after a failed fetch too; lastFetchFailed decides which outcome is replayed.
    /// </summary>
    private Dictionary<string, object?>? lastFetch;
    private bool lastFetchFailed;

    public ConfigManager(IAppConfiguration app)
    {
        _app = app;
        Instance = this;
    }

    /// <summary>Set as soon as start-up has made the manager.</summary>
    public static ConfigManager Instance { get; private set; } = null!;

    public IAppConfiguration App => _app;

    public void SubscribeToRemoteConfigUpdates(IConfigOverrideHandler config, bool applyLastFetch)
    {
        // A handler is listed once however often it subscribes, so it is not notified twice per
        // fetch.
        if (!remoteConfigSubscribed.Contains(config))
        {
            remoteConfigSubscribed.Add(config);
        }

        if (!applyLastFetch)
        {
            return;
        }

        // A failure takes precedence over an older success, and before the first fetch nothing is
        // replayed.
        if (lastFetchFailed)
        {
            config.HandleFailedConfigOverride();
        }
        else if (lastFetch is not null)
        {
            config.HandleSuccessfulConfigOverride(lastFetch.Clone());
        }
    }

    public void UnsubscribeFromRemoteConfigUpdates(IConfigOverrideHandler config) => remoteConfigSubscribed.Remove(config);

    public void PublishSuccessfulFetch(Dictionary<string, object?> otherConfig)
    {
        lastFetch = otherConfig;
        lastFetchFailed = false;
        // Walking a copy lets handlers subscribe or unsubscribe while they are being notified.
        foreach (var handler in remoteConfigSubscribed.ToArray())
        {
            // Handlers get their own clone because merging through Configuration.ApplyDictionary
            // removes keys from the dictionary it is given.
            handler.HandleSuccessfulConfigOverride(otherConfig.Clone());
        }
    }

    public void PublishFailedFetch()
    {
        lastFetchFailed = true;
        foreach (var handler in remoteConfigSubscribed.ToArray())
        {
            handler.HandleFailedConfigOverride();
        }
    }
}
