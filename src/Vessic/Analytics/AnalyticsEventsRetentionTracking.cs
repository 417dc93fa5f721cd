/*
 * Reports level-ups, experience and a month of play, choosing the analytics target for each event;
 * the caller decides when a milestone is reached.
 */
using Trellon.Util;
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>Milestones of a player who keeps coming back.</summary>
public class AnalyticsEventsRetentionTracking
{
    private static readonly int[] AttributedLevels = [2, 5];

    public void LeveledUp(int oldLevel, int newLevel)
    {
        LogEvent(Facebook, "fb_mobile_level_achieved", ("fb_level", newLevel));
        LogEvent(FacebookFirebase, "level_up", ("level", newLevel));
        // A level counts only when this step crosses it: going from 1 to 5 reports both 2 and 5,
        // while going from 2 to 4 reports neither.
        foreach (var level in AttributedLevels.Where(level => oldLevel < level && newLevel >= level))
        {
            LogEvent(AppsFlyer, $"af_level_up_to_{level}", ("af_level", level));
        }
    }

    public void ExperienceGained(int amount) =>
        LogEvent(FacebookFirebase, "Experience Gained", ("amount", PlainValue.Text(amount)));

    public void PlayedOneMonth() => LogEvent(AppsFlyer, "af_played_one_month", ("af_time", "one month"));
}
