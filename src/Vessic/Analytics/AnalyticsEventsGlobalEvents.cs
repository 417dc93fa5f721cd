using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>Events about the run as a whole.</summary>
public class AnalyticsEventsGlobalEvents
{
    public void ResettingToLaunch()
    {
        LogEvent(FacebookFirebaseConsole, "Resetting To Launch");
        AnalyticsEvents.GameplayTracking.Clear();
    }
}
