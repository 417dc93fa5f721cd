/*
 * Sends screen views to the Firebase target alone. The specific methods fix an event name and its
 * parameter keys and hand them to LogScreenViewed, which the tournament events also call with
 * names of their own.
 */
using Trellon.Util;
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>Which screens the player looks at.</summary>
public class AnalyticsEventsScreenTracking
{
    public void LogScreenViewed(string name, params ReadOnlySpan<(string Key, object? Value)> parameters) =>
        LogEvent(Firebase, name, parameters);

    public void VipOverlayViewed() => LogScreenViewed("VIP Overlay Viewed");

    public void InventoryItemViewed(string cardID, bool owned) =>
        LogScreenViewed("INV Item Overlay Viewed", ("cardID", cardID), ("owned", owned));

    /// <summary>
    /// The slot number is turned into text first, whereas the other parameters in this class are
    /// handed over as they are.
    /// </summary>
    public void LockedVodiBagViewed(int slotNumber) =>
        LogScreenViewed("INV Locked Vodi Bag Overlay Viewed", ("slotNumber", PlainValue.Text(slotNumber)));

    public void SoloBoardViewed() => LogScreenViewed("SOLO Board Overlay Viewed");

    public void VsPreMatchScreenViewed() => LogScreenViewed("VS Pre Match Screen Viewed");

    public void PostGameScreenViewed(string locationID, bool versusGame) =>
        LogScreenViewed("Post Game Screen Viewed", ("locationID", locationID), ("versusGame", versusGame));

    public void DuelsScreenViewed() => LogScreenViewed("DUELS Screen Viewed");

    public void SupportScreenViewed() => LogScreenViewed("SUPPORT Screen Viewed");

    public void StatsScreenViewed() => LogScreenViewed("STATS Screen Viewed");

    public void SettingsScreenViewed() => LogScreenViewed("SETTINGS Screen Viewed");

    /// <summary>
    /// Logged with a "Viewed" name like its neighbours, so look for that name in reports, not the
    /// method's.
    /// </summary>
    public void ClubhBrowseScreenSelected() => LogScreenViewed("CLUB Browse Screen Viewed");

    public void ClubMgmtScreenViewed(string role) => LogScreenViewed("CLUB Mgmt Screen Viewed", ("clubhouseRole", role));

    public void ClubEventViewed(string eventID) => LogScreenViewed("CLUB Event Overlay Viewed", ("clubEventID", eventID));

    /// <summary>
    /// The ID goes out under the key "tileType"; changing the key would split the event's data.
    /// </summary>
    public void TileViewed(string tileID) => LogScreenViewed("TILE Overlay Viewed", ("tileType", tileID));

    public void FAQViewed() => LogScreenViewed("FAQ Overlay Viewed");

    /// <summary>
    /// The caller measures the time, since FAQViewed keeps no starting moment.
    /// </summary>
    public void FAQExited(double seconds) => LogScreenViewed("FAQ Overlay Exited", ("secondsInFAQ", seconds));

    public void FreeRewardsViewed() => LogScreenViewed("FREE REWARDS Screen Viewed");
}
