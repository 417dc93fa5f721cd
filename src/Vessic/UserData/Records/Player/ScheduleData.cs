/*
 * Saves the dates and counters behind launches, ad displays and free rewards. It holds data alone;
 * the rules that compare these dates and raise the counters belong to its callers.
 */
using Trellon.Saving;

namespace UserData;

/// <summary>The launch calendar, and the timing of ads and free rewards.</summary>
public class ScheduleData : ReflectionSerializable
{
    /// <summary>
    /// Like the other dates here, it starts at DateTime.MinValue, so "not yet" reads as a moment
    /// far in the past.
    /// </summary>
    [IgnoreNonTrivialValue, IgnoreDifferences]
    public DateTime LastLaunch;

    public int ConsecutiveDays;

    [Optional]
    public int UniqueLaunchDays;

    [IgnoreNonTrivialValue, IgnoreDifferences]
    public int LongSessionsToday;

    [IgnoreNonTrivialValue, IgnoreDifferences]
    public DateTime FirstLaunch;

    public bool ReportedFirstMonth;
    public Dictionary<string, List<DateTime>> AdDisplays = [];
    public DateTime FreeRewardExpires;
    public DateTime AdRewardExpires;
    public bool HasClaimedFreeReward;
    public int AdRewardsClaimed;

    [Optional]
    public DateTime LastFreeRewardOverlayVisit;

    [Optional]
    public int TotalFreeRewardOverlayVisits;

    [Optional]
    public int FreeRewardsRetentionDaysCompleted;

    [Optional, TrivialValue("")]
    public string LastFreeRewardsRetentionIncentiveReceivedID = "";

    public DateTime LastVsGamePlayed;
    public DateTime LastCorvaneCupPackAwarded;
}
