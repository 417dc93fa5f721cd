/*
 * Passes a menu scene group's load, unload and transition moments on to TransitionEvents, with the
 * game context it is given. The load also writes startup log entries and tells the reporter that
 * the app is up.
 */
using GamePlay;
using Startup;
using Trellon.Util;

namespace Menu;

/// <summary>Fires the main menu's scene events.</summary>
public sealed class MenuEventTrigger(
    TransitionEvents events, StartupCompleteReporter startupCompleteReporter) : ITransitionEventTrigger
{
    /// <summary>
    /// Static, so the startup entries are written for the first menu load of the process, whichever
    /// instance handles it.
    /// </summary>
    private static bool gameLoaded;

    public void ExecuteWillUnload(GameContext? context) => events.ExecuteMenuWillUnload(context);

    public void ExecuteWillReset(GameContext? context) => throw new NotImplementedException("The menu is never reset.");

    public void ExecuteLoaded(GameContext? context)
    {
        if (!gameLoaded)
        {
            Log.CrashlyticsLog("Main menu loaded");
            SlowStartupDetection.LogSlowStartupStatus("Main menu loaded");
        }

        events.ExecuteMenuLoaded(context);
        gameLoaded = true;
        startupCompleteReporter.ReportAppInitialized();
    }

    public void ExecuteTransitionComplete(GameContext? context) => events.ExecuteTransitionToMenuComplete(context);
}
