/*
 * Names the stages of loading, leaving and resetting menus and holes, and raises each through the
 * base class's ExecuteEvent. TransitionControl owns an instance, raises some of the events itself
 * and passes the same instance to its menu and hole triggers.
 */
using GamePlay;

namespace Menu;

/// <summary>The events of loading and leaving menus and holes.</summary>
public class TransitionEvents : ScriptEventControl<TransitionEvents.SceneEvent>
{
    public enum SceneEvent
    {
        HoleLoaded = 0,
        MenuLoaded = 1,
        HoleWillUnload = 2,
        MenuWillUnload = 3,
        HoleWillReset = 4,
        TransitionToMenuComplete = 5,
        TransitionToHoleComplete = 6,
        WillReloadForChallenge = 7,
        ResetToLaunch = 8,
    }

    public void ExecuteHoleLoaded(GameContext? context) => ExecuteEvent(SceneEvent.HoleLoaded, context);

    public void ExecuteMenuLoaded(GameContext? context) => ExecuteEvent(SceneEvent.MenuLoaded, context);

    /// <summary>
    /// TransitionControl raises this when the menu is requested while a hole's group is active,
    /// often with a null context.
    /// </summary>
    public void ExecuteHoleWillUnload(GameContext? context) => ExecuteEvent(SceneEvent.HoleWillUnload, context);

    public void ExecuteMenuWillUnload(GameContext? context) => ExecuteEvent(SceneEvent.MenuWillUnload, context);

    public void ExecuteHoleWillReset(GameContext? context) => ExecuteEvent(SceneEvent.HoleWillReset, context);

    public void ExecuteTransitionToMenuComplete(GameContext? context) =>
        ExecuteEvent(SceneEvent.TransitionToMenuComplete, context);

    public void ExecuteTransitionToHoleComplete(GameContext? context) =>
        ExecuteEvent(SceneEvent.TransitionToHoleComplete, context);

    /// <summary>
    /// Raised before SceneIndex is set back to 0 and before the hole is requested again.
    /// </summary>
    public void ExecuteWillReloadForChallenge(GameContext? context) => ExecuteEvent(SceneEvent.WillReloadForChallenge, context);

    /// <summary>
    /// Carries no context, and comes once the old groups are queued for unloading and the menu is
    /// requested.
    /// </summary>
    public void ExecuteResetToLaunch() => ExecuteEvent(SceneEvent.ResetToLaunch, null);
}
