/*
 * Logs the joining and founding of a clubhouse, each with its group ID.
 */
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>Events about joining and founding clubhouses.</summary>
public class AnalyticsEventsClubhouseTracking
{
    /// <summary>
    /// The flag is sent as the text "True" or "False", not as a bool.
    /// </summary>
    public void ClubhouseJoined(string groupID, bool automaticallyPlaced) =>
        LogEvent(
            FacebookFirebaseConsole, "Clubhouse Joined", ("groupID", groupID), ("automaticallyPlaced", automaticallyPlaced.ToString()));

    public void ClubhouseCreated(string groupID) =>
        LogEvent(FacebookFirebaseConsole, "Clubhouse Created", ("groupID", groupID));
}
