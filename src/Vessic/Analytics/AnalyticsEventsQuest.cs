/*
 * Sends quest milestones to the FacebookFirebase target, each with the quest's ID under the same
 * key, so that the steps of one quest can be matched up; nothing is remembered between calls.
 */
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>Events about quests.</summary>
public class AnalyticsEventsQuest
{
    public void QuestStarted(string questID) => LogEvent(FacebookFirebase, "Quest Started", ("questID", questID));

    public void QuestProgressReported(string questID, int amount) =>
        LogEvent(FacebookFirebase, "Quest Progress Reported", ("questID", questID), ("questProgressAmount", amount));

    public void QuestCompleted(string questID) => LogEvent(FacebookFirebase, "Quest Completed", ("questID", questID));
}
