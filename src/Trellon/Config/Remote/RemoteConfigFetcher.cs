/*
 * Turns the key-value pairs of the remote configuration service into boolean flags, text configs
 * and a dictionary of overrides for the config manager. Initialize starts an attempt at once and
 * again on the Firebase notification; Refresh lets it through only when Firebase is ready and no
 * fetch is running. The attempt then fetches, activates and sorts the keys on whatever thread it
 * resumed on, and hands the result to Publish on the main thread. A null dictionary stands for
 * failure all along that path, while _configFetchState tells callers how far it has come.
 */
using Platform.RemoteConfig;
using Trellon.Config;
using Trellon.DesignConsole;
using Trellon.Startup;
using Trellon.Util;

namespace Trellon.GameData;

/// <summary>Fetches the remote configuration, sorts its keys into flags and overrides, and publishes the overrides.</summary>
public class RemoteConfigFetcher
{
    public const string RemoteConfigAppliedNotification = "RemoteConfigFetcherConfigApplied";
    public const string FlagPrefix = "flag_";
    public const string TestPrefix = "test_";

    private readonly FirebaseInitialization _firebaseInitialization;
    private readonly ConfigManager _configManager;
    private readonly GameplayConfigurationConstantsManager _gameplayConfigurationConstantsManager;
    private IRemoteConfig _remoteConfig = RemoteConfigService.DefaultInstance;
    /// <summary>
    /// Starts as Idle, the enum's first value, and doubles as the lock that keeps a second fetch
    /// from starting beside a running one.
    /// </summary>
    private FetchState _configFetchState;

    public RemoteConfigFetcher(
        FirebaseInitialization firebaseInitialization,
        ConfigManager configManager,
        GameplayConfigurationConstantsManager gameplayConfigurationConstantsManager)
    {
        _firebaseInitialization = firebaseInitialization;
        _configManager = configManager;
        _gameplayConfigurationConstantsManager = gameplayConfigurationConstantsManager;
    }

    public enum FetchState
    {
        Idle,
        Fetching,
        Applying,
        Success,
        Fail,
    }

    /// <summary>By full key, prefix included.</summary>
    public Dictionary<string, bool> Flags { get; } = [];

    /// <summary>The text of every override.</summary>
    public Dictionary<string, string> Configs { get; } = [];

    public FetchState ConfigFetchState => _configFetchState;

    public FetchFailureReason LastFetchFailureReason => _remoteConfig.Info.LastFetchFailureReason;

    /// <summary>
    /// True after a failed fetch too; read LastFetchFailureReason or ConfigFetchState to tell the
    /// outcomes apart.
    /// </summary>
    public bool LastFetchComplete => _remoteConfig.Info.LastFetchStatus != LastFetchStatus.Pending;

    public void Initialize()
    {
        // Observing comes before the first Refresh because that call does nothing while Firebase
        // is not ready; the notification then brings the real first fetch.
        NotificationCenter.DefaultCenter.AddObserver(OnFirebaseInitialized, FirebaseInitialization.FirebaseInitializedNotification);
        Refresh();
    }

    public virtual void Refresh()
    {
        if (!_firebaseInitialization.FirebaseInitialized)
        {
            return;
        }

        _remoteConfig = RemoteConfigService.DefaultInstance;
        // Idle, Success and Fail all allow a new fetch, so a failed one can be retried by calling
        // Refresh again.
        if (_configFetchState is not (FetchState.Fetching or FetchState.Applying))
        {
            FetchAndPublishAsync().FireAndForget();
        }
    }

    /// <summary>
    /// Takes the full key, such as "flag_x", and gives false for a flag that no fetch has
    /// delivered.
    /// </summary>
    public bool CheckFlag(string flagName) => Flags.GetValueOrDefault(flagName);

    public virtual IEnumerable<string> GetKeys() => _remoteConfig.Keys;

    public virtual IEnumerable<string> GetKeysByPrefix(string prefix) => _remoteConfig.GetKeysByPrefix(prefix);

    public virtual string GetStringValue(string key) => _remoteConfig.GetValue(key).StringValue;

    private void OnFirebaseInitialized(Notification notification) => Refresh();

    private async Task FetchAndPublishAsync()
    {
        var overrides = await FetchAndActivateAsync();
        // The awaited call may resume on another thread, so the config manager and the observers
        // are reached through the main thread. The state already reads Success or Fail by the time
        // Publish runs.
        ThreadingUtil.Instance.RunOnOrmelMainThread(() => Publish(overrides));
    }

    private void Publish(Dictionary<string, object?>? overrides)
    {
        if (overrides is null)
        {
            _configManager.PublishFailedFetch();
        }
        else
        {
            _configManager.PublishSuccessfulFetch(overrides);
        }

        // Posted after failures as well as successes, and after the config manager has been told,
        // so observers must not take it as proof of new values.
        NotificationCenter.DefaultCenter.PostNotification(RemoteConfigAppliedNotification, this);
    }

    /// <summary>
    /// Gives the overrides, or null on failure. Exceptions from fetching, waiting or activating end
    /// here as Fail and null, which is why the caller needs no handling of its own. Fetching is set
    /// before the first await, so a Refresh made meanwhile is turned away.
    /// </summary>
    private async Task<Dictionary<string, object?>?> FetchAndActivateAsync()
    {
        _configFetchState = FetchState.Fetching;
        Log.D("FirebaseRemoteConfig.FetchAndActivateAsync starting.");
        try
        {
            await _remoteConfig.FetchAsync(TimeSpan.Zero);
            LogFetch(_remoteConfig.Info);
            // Only a positive setting delays the fetch; the state stays Fetching during the wait,
            // which keeps Refresh blocked.
            if (_gameplayConfigurationConstantsManager.Constants.RemoteConfigFetcherArtificialDelaySeconds is > 0 and var delay)
            {
                await DelayOnTheEngineClock(delay);
            }

            _configFetchState = FetchState.Applying;
            return await ActivateAsync();
        }
        catch (Exception error)
        {
            _configFetchState = FetchState.Fail;
            Log.W(error is RemoteConfigException serviceError
                ? $"Error code {serviceError.ErrorCode} occurred when applying the Remote Config. {LastFetchFailureReason}"
                : $"Something went wrong when applying the Remote Config. {LastFetchFailureReason}");
            Log.CrashlyticsLogThrownException(error);
            return null;
        }
    }

    /// <summary>
    /// Completes once the seconds have passed on the engine's clock, which the frames advance, whatever thread the fetch
    /// resumed on.
    /// </summary>
    private static Task DelayOnTheEngineClock(int seconds)
    {
        // Without this option, SetResult could run the rest of the fetch inline, inside the main
        // thread's callback.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ThreadingUtil.Instance.RunOnOrmelMainThread(done.SetResult, seconds);
        return done.Task;
    }

    private async Task<Dictionary<string, object?>?> ActivateAsync()
    {
        // A fetch can end in failure without throwing, so the status is checked before anything is
        // activated.
        if (_remoteConfig.Info.LastFetchStatus == LastFetchStatus.Failure)
        {
            Log.W($"Fetch failed: {LastFetchFailureReason}");
            _configFetchState = FetchState.Fail;
            return null;
        }

        // Activation comes before the keys are read, since fetched values only become readable
        // once activated. Success is set after sorting, so nobody sees it while Flags and Configs
        // are still being filled.
        await _remoteConfig.ActivateAsync();
        var keys = _remoteConfig.Keys.ToArray();
        var overrides = SortKeys(keys);
        _configFetchState = FetchState.Success;
        Log.D($"{keys.Length} remote config keys processed");
        return overrides;
    }

    private static void LogFetch(FetchInfo info)
    {
        var throttling = info.LastFetchFailureReason == FetchFailureReason.Throttled
            ? $"\tThrottledEndTime: {info.ThrottledEndTime}"
            : "";
        Log.D($"FetchAndActivateAsync completed\n\tFetchTime: {info.FetchTime}\n\tLastFetchStatus: {info.LastFetchStatus}\n"
            + $"\tLastFetchFailureReason: {info.LastFetchFailureReason}\n{throttling}");
    }

    /// <summary>
    /// Works in two passes so that test values win whatever the key order. With "speed" = 3 and
    /// "test_speed" = 5, Configs["speed"] ends as "5" when UseFirebaseTestParams is on, and as "3"
    /// when it is off.
    /// </summary>
    private Dictionary<string, object?> SortKeys(string[] keys)
    {
        Dictionary<string, object?> overrides = [];
        Dictionary<string, ConfigValue> testValues = [];
        foreach (var key in keys)
        {
            Guarded("key", key, () => SortKey(key, overrides, testValues));
        }

        if (_gameplayConfigurationConstantsManager.Constants.UseFirebaseTestParams)
        {
            foreach (var (key, value) in testValues)
            {
                Guarded("test key", key, () => AddConfig(overrides, key, value));
            }
        }

        return overrides;
    }

    /// <summary>
    /// Prefixes are matched case-sensitively. A flag keeps its prefix and stays out of the
    /// overrides, while a test key loses its own: "test_speed" is held as "speed". A key such as
    /// "test_flag_x" therefore ends up among the configs as "flag_x", not in Flags.
    /// </summary>
    private void SortKey(string key, Dictionary<string, object?> overrides, Dictionary<string, ConfigValue> testValues)
    {
        var value = _remoteConfig.GetValue(key);
        if (key.StartsWith(FlagPrefix, StringComparison.Ordinal))
        {
            Flags[key] = ReadFlag(key, value);
        }
        else if (key.StartsWith(TestPrefix, StringComparison.Ordinal))
        {
            testValues[key[TestPrefix.Length..]] = value;
        }
        else
        {
            AddConfig(overrides, key, value);
        }
    }

    /// <summary>
    /// Confines an exception to its own key, so one bad value costs a warning and the remaining
    /// keys are still sorted.
    /// </summary>
    private static void Guarded(string kind, string key, Action add)
    {
        try
        {
            add();
        }
        catch (Exception error)
        {
            Log.W($"Something went wrong when adding {kind}: {key} : {error}");
        }
    }

    private static bool ReadFlag(string key, ConfigValue value)
    {
        try
        {
            // Text that the service cannot read as a boolean throws; the fallback then accepts
            // "true" in any casing or "1", and counts everything else as false.
            return value.BooleanValue;
        }
        catch (FormatException)
        {
            EngineLog.Error($"Failed to convert flag {key} to boolean with config value: {value.StringValue}");
            return value.StringValue.ToLowerInvariant() is "true" or "1";
        }
    }

    private void AddConfig(Dictionary<string, object?> overrides, string key, ConfigValue value)
    {
        Configs[key] = value.StringValue;
        FirebaseRemoteConfigUtil.AddToDictionary(overrides, key, value.StringValue);
    }
}
