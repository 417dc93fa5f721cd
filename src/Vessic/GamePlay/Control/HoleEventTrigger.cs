/*
 * Forwards each transition callback for a hole to the matching event on TransitionEvents, passing
 * the context on as it comes, null included.
 */
using Menu;
using Startup;

namespace GamePlay;

/// <summary>Fires a hole's scene events.</summary>
public sealed class HoleEventTrigger(
    TransitionEvents events, StartupCompleteReporter startupCompleteReporter) : ITransitionEventTrigger
{
    public void ExecuteWillUnload(GameContext? context) => events.ExecuteHoleWillUnload(context);

    public void ExecuteWillReset(GameContext? context) => events.ExecuteHoleWillReset(context);

    public void ExecuteLoaded(GameContext? context)
    {
        events.ExecuteHoleLoaded(context);
        // Follows the loaded event, and is repeated for each further hole that loads.
        startupCompleteReporter.ReportAppInitialized();
    }

    public void ExecuteTransitionComplete(GameContext? context) => events.ExecuteTransitionToHoleComplete(context);
}
