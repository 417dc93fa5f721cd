/*
 * Keeps a table of achievement records by ID and reports progress to the platform.
 * LoadSocialAchievements asks for the descriptions, DescriptionsLoaded then asks for the player's
 * progress, and ProgressLoaded joins the two into the table and raises AchievementsReloaded. An
 * empty answer goes to RetryLater instead. Unlocks and progress are reported only while signed in,
 * and Confirmed raises AchievementUnlocked once the platform has accepted a report that completes
 * the achievement. All state is static and is dropped when the engine resets.
 */
using Platform.GameServices;
using Trellon.Util;

namespace Trellon;

/// <summary>
/// The platform's achievements: loaded once the player has signed in to the game services, retried with doubling waits
/// while the platform describes none, and reported as they are earned. Everything runs on the main thread.
/// </summary>
public static class AchievementsManager
{
    /// <summary>
    /// Waits double from 2 to 4, 8, 16 and 32 seconds. The sixth empty answer in a row would give
    /// 64, which reaches this limit and ends the retries.
    /// </summary>
    private const int GiveUpDelaySeconds = 33;

    private static IReadOnlyList<GameServicesAchievementDescription> loadedDescriptions = [];
    private static Dictionary<string, AchievementMetadata>? nativeAchievements;
    private static bool loadingNativeAchievements;
    private static int loadTryCount;
    private static Action<string>? achievementUnlocked;
    private static Action achievementsReloaded = NoReload;

    static AchievementsManager()
    {
        Engine.Resetting += Forget;
    }

    public static event Action<string>? AchievementUnlocked
    {
        add => achievementUnlocked += value;
        remove => achievementUnlocked -= value;
    }

    public static event Action AchievementsReloaded
    {
        add => achievementsReloaded += value;
        // Removing the last handler leaves null, which is replaced by the empty NoReload, so the
        // event can be invoked without a null check.
        remove => achievementsReloaded = (achievementsReloaded - value) ?? NoReload;
    }

    public static IReadOnlyCollection<AchievementMetadata> AllAchievements =>
        nativeAchievements is { } loaded ? [.. loaded.Values] : [];

    /// <summary>The record of an achievement, or none when it is unknown.</summary>
    public static AchievementMetadata? GetMetadata(string achievementID) => nativeAchievements?.GetValueOrDefault(achievementID);

    public static void LoadSocialAchievements()
    {
        nativeAchievements ??= [];
        // One load at a time, and none once records exist. An empty table does not count as
        // loaded, which is what lets a retry through.
        if (loadingNativeAchievements || nativeAchievements.Count > 0)
        {
            return;
        }

        loadingNativeAchievements = true;
        NextPass(() => DesktopGameServices.LoadAchievementDescriptions(DescriptionsLoaded));
    }

    /// <returns>True when this call unlocked it; false without a sign-in, a loaded record, or when it is already done.</returns>
    public static bool UnlockAchievementOnce(string achievementID)
    {
        // The pattern fails for a missing record as well as for a completed one, so both return
        // false.
        if (!GameServices.IsLoggedIn || GetMetadata(achievementID) is not { Completed: false })
        {
            return false;
        }

        UnlockAchievement(achievementID);
        return true;
    }

    public static void UnlockAchievement(string achievementID)
    {
        if (!GameServices.IsLoggedIn)
        {
            return;
        }

        // Marked before the platform answers, so a second UnlockAchievementOnce meanwhile returns
        // false. Confirmed also relies on this mark, as it raises no event for a record that is
        // not completed.
        GetMetadata(achievementID)?.Completed = true;
        DesktopGameServices.ReportProgress(achievementID, 100, confirmed => Confirmed(achievementID, confirmed));
    }

    /// <summary>Reports <paramref name="totalSteps"/> of <paramref name="maxSteps"/> done; the steps added are not needed for it.</summary>
    public static void SetOrIncrementAchievementProgress(string achievementID, int stepsToAdd, int totalSteps, int maxSteps)
    {
        if (!GameServices.IsLoggedIn)
        {
            return;
        }

        // Keeps the division below from being by zero: a maximum of 0 or less counts as 1.
        maxSteps = Math.Max(maxSteps, 1);
        if (GetMetadata(achievementID) is { } record && totalSteps >= maxSteps)
        {
            record.Completed = true;
        }

        totalSteps = Math.Clamp(totalSteps, 0, maxSteps);
        var reachedEnd = totalSteps == maxSteps;
        // 3 of 4 steps reports 75 percent, and 5 of 4 is clamped to 4 and reports 100. Partial
        // progress passes false to Confirmed even when accepted, so it never announces an unlock.
        DesktopGameServices.ReportProgress(achievementID, totalSteps * 100.0 / maxSteps, confirmed => Confirmed(achievementID, confirmed && reachedEnd));
    }

    public static void ShowAchievements()
    {
        if (GameServices.IsLoggedIn)
        {
            DesktopGameServices.ShowAchievementsUI();
        }
    }

    private static void DescriptionsLoaded(IReadOnlyList<GameServicesAchievementDescription> descriptions)
    {
        if (descriptions.Count == 0)
        {
            RetryLater();
            return;
        }

        loadTryCount = 0;
        loadedDescriptions = descriptions;
        NextPass(() => DesktopGameServices.LoadAchievements(ProgressLoaded));
    }

    private static void RetryLater()
    {
        // Cleared before the retry is scheduled; otherwise LoadSocialAchievements would return at
        // its guard.
        loadingNativeAchievements = false;
        loadTryCount++;
        // The shift is capped at 30 because 1 << 31 is negative and would pass as a short delay.
        var delay = 1 << Math.Min(loadTryCount, 30);
        if (delay >= GiveUpDelaySeconds)
        {
            EngineLog.Warning("No achievement descriptions returned. Giving up.");
            // Listeners are told even though nothing was loaded, so they must cope with an empty
            // AllAchievements.
            NextPass(() => achievementsReloaded());
            return;
        }

        EngineLog.Warning("No achievement descriptions returned. Trying again in " + delay + " seconds.");
        ThreadingUtil.Instance.RunLater(LoadSocialAchievements, delay);
    }

    private static void ProgressLoaded(IReadOnlyList<GameServicesAchievement> progress)
    {
        // Throws if the platform lists an ID twice. A description without a progress entry gets 0
        // percent below.
        var percents = progress.ToDictionary(entry => entry.Id, entry => (float)entry.PercentCompleted);
        var records = nativeAchievements ??= [];
        foreach (var description in loadedDescriptions)
        {
            var percent = percents.GetValueOrDefault(description.Id);
            records[description.Id] = new AchievementMetadata(description.Id, description.Title, description.UnachievedDescription, description.Points, percent);
        }

        loadingNativeAchievements = false;
        NextPass(() => achievementsReloaded());
    }

    /// <summary>
    /// Raises the unlock event for a completed record, and also, after a warning, when no record is
    /// loaded.
    /// </summary>
    private static void Confirmed(string achievementID, bool completes)
    {
        if (!completes)
        {
            return;
        }

        var record = GetMetadata(achievementID);
        if (record is null)
        {
            EngineLog.Warning("No metadata loaded for achievement " + achievementID);
        }
        else if (!record.Completed)
        {
            return;
        }

        achievementUnlocked?.Invoke(achievementID);
    }

    private static void NextPass(Action action) => ThreadingUtil.Instance.RunLater(action, 0);

    private static void Forget()
    {
        (loadedDescriptions, nativeAchievements, loadingNativeAchievements, loadTryCount) = ([], null, false, 0);
        achievementUnlocked = null;
        achievementsReloaded = NoReload;
    }

    private static void NoReload()
    {
    }
}
