using GamePlay;
using Menu;

namespace UserData;

/// <summary>
/// A save asked for while the loading screen still covers the main menu is written in the frame after the menu is in, so
/// that the menu does not wait for it. Nothing the player can have seen goes unsaved meanwhile: the menu is hidden until
/// then, and leaving the game in that time saves it as any pause does.
/// </summary>
public static class SaveOnMenuArrival
{
    private const TransitionEvents.SceneEvent Arrival = TransitionEvents.SceneEvent.TransitionToMenuComplete;

    private static TransitionEvents? waitingOn;

    static SaveOnMenuArrival() => Engine.Resetting += () => waitingOn = null;

    /// <summary>True while a save waits for the menu to come in.</summary>
    public static bool IsWaiting => waitingOn is not null;

    /// <summary>Saves now, or once the menu that is coming in has arrived.</summary>
    public static void Request()
    {
        if (TransitionControl.Instance is not { IsCoveringScreen: true } transitions)
        {
            SaveInstanceController.SaveGameNow();
            return;
        }

        if (waitingOn is not null)
        {
            return;
        }

        waitingOn = transitions.Events;
        waitingOn.RegisterForEvent(Arrival, Save, DelegatePriority.High);
    }

    private static void Save()
    {
        waitingOn?.UnRegisterForEvent(Arrival, Save);
        MainThread.Post(SaveNow);
    }

    private static void SaveNow()
    {
        waitingOn = null;
        SaveInstanceController.SaveGameNow();
    }
}
