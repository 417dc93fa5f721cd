/*
 * Gives static access to one shared object for each group of events, and holds the save manager
 * that gameplay events read the player's standing from. Initialize supplies that manager, and an
 * engine reset drops it again along with the record of the last game.
 */
using UserData;

namespace Analytics;

/// <summary>The game's analytics events, one group for each area of play. The container hands out these same objects.</summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// Static property initialisers run before this body, so GameplayTracking already exists when
    /// its Clear method is subscribed.
    /// </summary>
    static AnalyticsEvents()
    {
        Engine.Resetting += GameplayTracking.Clear;
        Engine.Resetting += () => SaveManager = null;
    }

    public static AnalyticsEventsGlobalEvents GlobalEvents { get; } = new();

    public static AnalyticsEventsClubhouseTracking ClubhouseTracking { get; } = new();

    public static AnalyticsEventsFeedback Feedback { get; } = new();

    public static AnalyticsEventsFreeRewards FreeRewards { get; } = new();

    public static AnalyticsEventsGameplayTracking GameplayTracking { get; } = new();

    public static AnalyticsEventsReplaySharing ReplaySharing { get; } = new();

    public static AnalyticsEventsRetentionTracking RetentionTracking { get; } = new();

    public static AnalyticsEventsScreenTracking ScreenTracking { get; } = new();

    public static AnalyticsEventsTournaments Tournaments { get; } = new();

    public static AnalyticsEventsTutorial Tutorial { get; } = new();

    public static AnalyticsEventsQuest Quest { get; } = new();

    public static AnalyticsEventsUserProperties UserProperties { get; } = new();

    public static AnalyticsEventsVirtualGoodTracking VirtualGoodTracking { get; } = new();

    public static AnalyticsEventsFriendFinder FriendFinder { get; } = new();

    public static AnalyticsEventsBestBundleSelection BestBundleSelection { get; } = new();

    /// <summary>Where events find the player's standing; null until start-up has ended.</summary>
    internal static VessicSaveManager? SaveManager { get; private set; }

    /// <summary>
    /// Has to be called again after a reset. Until then gameplay events report level, rank and
    /// games started as 0.
    /// </summary>
    public static void Initialize(VessicSaveManager saveManager) => SaveManager = saveManager;
}
