/*
 * The first call reports the launch to analytics, ends slow-startup detection and writes the log;
 * later calls on the same instance return at once.
 */
using Trellon.Analytics;
using Trellon.Util;

namespace Startup;

/// <summary>Reports, once, that the player has reached the first menu or hole.</summary>
public sealed class StartupCompleteReporter
{
    private const string Report = "App successfully initialized";

    private bool hasReported;

    public void ReportAppInitialized()
    {
        if (hasReported)
        {
            return;
        }

        // Set before the reports, so a call made after one of them throws does nothing.
        hasReported = true;
        TrellonAnalyticsEvents.AppSuccessfullyLaunched();
        SlowStartupDetection.EndSlowStartupDetection(SlowStartupDetection.CheckPoint.AppLaunchSuccessful);
        Log.CrashlyticsLog(Report);
        SlowStartupDetection.LogSlowStartupStatus(Report);
    }
}
