/*
 * Picks between an update prompt, a feedback prompt and none by comparing the running version with
 * the configuration and with what the preferences remember. The constructor notes a new version
 * and the play time at that moment, from which the feedback delay is counted. GetPromptToShow then
 * tries the update first and the feedback prompt after it, and PromptShown records the outcome.
 * The CanShow methods give a null reason when they say yes.
 */
using Trellon.Analytics;
using Trellon.Config.Ormel;
using Trellon.Util;

namespace Trellon.Pelmar.Version;

/// <summary>Decides whether the game must or may be updated or should ask for feedback, and remembers which versions have run.</summary>
public class UpdateManager
{
    private const string FirstLaunchVersionKey = "UpdateManager:firstLaunchVersion";
    private const string LastVersionTimeKey = "UpdateManager:lastVersionTotalSessionTime";
    private const string FirstAppVersionKey = "UpdateManager:firstAppVersion";
    private const string LastFeedbackVersionKey = "UpdateManager:lastFeedbackVersionShown";
    private const string RandomSeedKey = "UpdateManager:randomSeed";
    private const string NoConfig = "No config found";

    private readonly TrellonConfiguration configuration;

    public UpdateManager(TrellonConfiguration configuration)
    {
        this.configuration = configuration;
        // Both flags must be read before the writes below, which would turn them false. They do
        // not change for the life of the object.
        IsFirstLaunchThisVersion = FirstLaunchVersion != App.Version;
        IsFirstAppLaunch = FirstAppVersion == "";
        if (IsFirstLaunchThisVersion)
        {
            FirstLaunchVersion = App.Version;
            LastVersionTotalSessionTime = TotalPlayTime;
        }

        if (IsFirstAppLaunch)
        {
            FirstAppVersion = App.Version;
        }
    }

    public static string FirstLaunchVersion
    {
        get => Preferences.GetString(FirstLaunchVersionKey);
        set => Preferences.SetString(FirstLaunchVersionKey, value);
    }

    public static string FirstAppVersion
    {
        get => Preferences.GetString(FirstAppVersionKey);
        set => Preferences.SetString(FirstAppVersionKey, value);
    }

    public static string LastFeedbackVersionShown
    {
        get => Preferences.GetString(LastFeedbackVersionKey);
        set => Preferences.SetString(LastFeedbackVersionKey, value);
    }

    /// <summary>The player's total play time when this version first started.</summary>
    public static TimeSpan LastVersionTotalSessionTime
    {
        get => TimeSpan.FromSeconds(Preferences.GetFloat(LastVersionTimeKey));
        set => Preferences.SetFloat(LastVersionTimeKey, (float)value.TotalSeconds);
    }

    /// <summary>Chosen once, so that the feedback delay is the same in every run.</summary>
    public static int RandomSeed
    {
        get
        {
            // 0 stands for no seed yet, so a drawn 0 would be replaced at the next read.
            if (Preferences.GetInt(RandomSeedKey) == 0)
            {
                Preferences.SetInt(RandomSeedKey, new Random((int)Clock.UtcNow.ToBinary()).Next());
            }

            return Preferences.GetInt(RandomSeedKey);
        }
    }

    public bool IsFirstLaunchThisVersion { get; }

    public bool IsFirstAppLaunch { get; }

    public bool IsForcedUpdate => Config?.ForceUpdate?.ToAppVersion is { Length: > 0 } target && IsOlderThan(target);

    private static TimeSpan TotalPlayTime => TimeSpan.FromMilliseconds(TimeUtil.AppTotalSessionTime);

    private UpdateManagerConfiguration? Config => configuration.UpdateManager;

    public static void SetFirstAppVersionForTest(string version) => FirstAppVersion = version;

    public static void SetFirstLaunchVersionForTest(string version) => FirstLaunchVersion = version;

    public static void SetLastFeedbackVersionShownForTest(string version) => LastFeedbackVersionShown = version;

    /// <summary>
    /// The next UpdateManager to be built sees a first launch of this version, but a stored
    /// FirstAppVersion is kept, so not a first launch of the app.
    /// </summary>
    public static void Reset()
    {
        Preferences.Delete(FirstLaunchVersionKey);
        LastVersionTotalSessionTime = TimeSpan.Zero;
    }

    public static bool IsOlderVersionThanUpdate(UpdateManagerVersionInfo info) => IsOlderThan(info.Version);

    /// <summary>A desktop has no such level, and 0 means that it is not known.</summary>
    public static int GetAndroidAPI() => 0;

    public static bool IsBelowMinimumOSVersion(UpdateManagerVersionInfo info)
    {
        Log.TagD(nameof(UpdateManager), $"minimum OS version: {info.MinAndroidAPI}, currentVersion: {GetAndroidAPI()}");
        // An unknown level of 0 fails the first test, so the minimum then rules nothing out.
        return GetAndroidAPI() > 0 && GetAndroidAPI() < info.MinAndroidAPI;
    }

    /// <summary>From <paramref name="min"/> to <paramref name="max"/> seconds; shorter delays are likelier.</summary>
    public static TimeSpan GetFeedbackPromptDelay(int min, int max)
    {
        // Seeded anew on each call, so both draws, and with them the delay, repeat for the same
        // range.
        var random = new Random(RandomSeed);
        // The gap between two draws is below 1 and more often small than large. From 600 to 3600,
        // draws of 0.75 and 0.25 give 3001 * 0.5 + 600 = 2100.5, so 2100 seconds. The added 1 lets
        // the floor reach the maximum.
        return TimeSpan.FromSeconds(MathF.Floor(((max + 1 - min) * MathF.Abs(random.NextSingle() - random.NextSingle())) + min));
    }

    public static bool HasWaitedForDelay(TimeSpan delay, TimeSpan totalPlayTime, out string? reason)
    {
        // Counted from the play time stored at this version's first launch: 7200 seconds in all
        // with 5000 stored is 2200, which passes a delay of 2100. An equal time does not pass yet.
        var inThisVersion = totalPlayTime - LastVersionTotalSessionTime;
        reason = inThisVersion > delay ? null : $"Feedback delay not reached ({inThisVersion} < {delay})";
        return reason is null;
    }

    public UpdatePromptType GetPromptToShow() => GetPromptToShow(out _);

    public UpdatePromptType GetPromptToShow(out string? reason)
    {
        if (Config is null)
        {
            reason = NoConfig;
            return UpdatePromptType.None;
        }

        if (CanShowUpdatePrompt(out reason))
        {
            return UpdatePromptType.Update;
        }

        // Reached only when the update prompt is ruled out. The reason keeps why, even when the
        // feedback prompt is chosen.
        var showsFeedback = CanShowFeedbackPrompt(out var whyNot);
        reason = "Not Update: " + reason + (showsFeedback ? "" : "\nNot Feedback Prompt: " + whyNot + "\nNothing left");
        return showsFeedback ? UpdatePromptType.Feedback : UpdatePromptType.None;
    }

    public bool CanShowUpdatePrompt(out string? reason)
    {
        // The first arm that matches decides, so the version and OS tests can count on an entry
        // that exists.
        reason = GetUpdateVersionInfo(GetUpdateVersion()) switch
        {
            null => Config is null ? NoConfig : "No update version info found",
            var info when !IsOlderVersionThanUpdate(info) => "Not an older version than the update",
            var info when IsBelowMinimumOSVersion(info) => "Below the minimum OS requirements",
            _ => null,
        };
        return reason is null;
    }

    public bool CanShowFeedbackPrompt(out string? reason)
    {
        // Order matters: the first arm secures Config and Feedback for the delay below. A player
        // whose first version is this one is not asked, nor is one who has already been asked in
        // it.
        reason = Config switch
        {
            null or { Feedback: null } => NoConfig,
            _ when LastFeedbackVersionShown == App.Version => $"Last shown feedback version {LastFeedbackVersionShown} == app version {App.Version}",
            { ShowFeedbackPrompt: null } => "No feedback prompt found",
            { ShowFeedbackPrompt.ForAppVersion: var wanted } when wanted != App.Version => $"Feedback prompt version {wanted} != app version {App.Version}",
            _ when FirstAppVersion == App.Version => $"First app version {FirstAppVersion} == app version {App.Version}",
            _ => null,
        };
        return reason is null && HasWaitedForDelay(GetFeedbackPromptDelay(Config!.Feedback!.MinDelay, Config.Feedback.MaxDelay), TotalPlayTime, out reason);
    }

    /// <summary>
    /// The forced target goes before the requested one; a null or empty version is passed over.
    /// </summary>
    public string? GetUpdateVersion() => new[] { Config?.ForceUpdate, Config?.RequestUpdate }.Select(each => each?.ToAppVersion).FirstOrDefault(each => !string.IsNullOrEmpty(each));

    public UpdateManagerVersionInfo? GetUpdateVersionInfo(string? version)
    {
        var info = version is null ? null : Config?.Versions.GetValueOrDefault(version);
        // Asserts only for a named version with no entry. A null result is normal, and callers
        // must handle it.
        EngineLog.Assert(info is not null || version is null || Config is null, $"Version '{version}' not found in Versions array");
        return info;
    }

    public List<string>? GetChanges(string? version) => GetUpdateVersionInfo(version)?.Changes;

    /// <summary>
    /// Call it after a prompt: storing the version here is what stops a second feedback prompt in
    /// the same version. Types other than these two record nothing.
    /// </summary>
    public void PromptShown(UpdatePromptType type, UpdatePromptResult result, bool forced = false)
    {
        if (type == UpdatePromptType.Feedback)
        {
            LastFeedbackVersionShown = App.Version;
            TrellonAnalyticsEvents.UpdateFeedbackPromptShown(App.Version);
            TrellonAnalyticsEvents.UpdateFeedbackPromptResponse(result);
        }
        else if (type == UpdatePromptType.Update)
        {
            TrellonAnalyticsEvents.NewUpdatePromptShown(forced, GetUpdateVersionInfo(GetUpdateVersion())?.Version ?? "null");
            TrellonAnalyticsEvents.NewUpdatePromptResponse(result);
        }
    }

    /// <summary>
    /// Strict, so the same version is not older and needs no update.
    /// </summary>
    private static bool IsOlderThan(string version) => AppInstance.EncodeVersion(App.Version) < AppInstance.EncodeVersion(version);
}
