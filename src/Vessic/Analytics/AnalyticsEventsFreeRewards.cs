/*
 * Logs claims, film requests and retention progress on the wall, one event for each call, with no
 * state or check for repeats.
 */
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>Events of the free-rewards wall.</summary>
public class AnalyticsEventsFreeRewards
{
    public void FreeRewardsFreeCurrencyClaimed() => LogEvent(FacebookFirebase, "Free Rewards Free Currency Claimed");

    /// <summary>
    /// The number goes out as the caller counts it; nothing is added or checked here.
    /// </summary>
    public void FreeRewardsAdRequested(int adNumber) =>
        LogEvent(FacebookFirebase, "Free Rewards Ad Requested", ("adNumber", adNumber));

    public void FreeRewardsRetentionCheckmarkEarned(int totalDaysProgress) =>
        LogEvent(FacebookFirebase, "Free Rewards Retention Checkmark Earned", ("totalDaysProgress", totalDaysProgress));

    public void FreeRewardsRetentionRewardEarned(string rewardID) =>
        LogEvent(FacebookFirebase, "Free Rewards Retention Reward Earned", ("id", rewardID));
}
