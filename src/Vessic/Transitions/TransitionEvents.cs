namespace Menu;

// TODO(transitions): one firing method for each event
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
}
