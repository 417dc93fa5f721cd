using GamePlay;
using Menu;
using Trellon.DependencyInjection;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace UserData;

/// <summary>The way to the current save game, and a component that saves it now or a moment later.</summary>
public class SaveInstanceController : Component, IInjectOnLoad
{
    private const float SaveDelaySeconds = 0.1f;
    private const TransitionEvents.SceneEvent SaveEvent = TransitionEvents.SceneEvent.TransitionToMenuComplete;

    /// <summary>The current save game. Null, with a warning, only for code that runs before start-up has loaded it.</summary>
    public static SaveGame SaveGame
    {
        get
        {
            if (VessicSaveManager.Instance is { } manager)
            {
                return manager.CurrentSaveGame;
            }

            EngineLog.Warning("SaveInstanceController.SaveGame called before VessicSaveManager was initialized.");
            return null!;
        }
    }

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    public static void SaveGameNow() => VessicSaveManager.Instance?.SaveData();

    public void SaveGameLater() => CallAfter(SaveDelaySeconds, SaveGameNow);

    protected override void OnStart()
    {
        if (SaveGame?.TutorialSaveManager.NextUnfinishedFTUETutorial == Tutorial.NoFTUETutorial
            && !StatsPulldownController.Instance.Exists())
        {
            TransitionControl.Events.RegisterForEvent(SaveEvent, SaveGameLater, DelegatePriority.Medium);
        }
    }

    protected override void OnDestroy() => TransitionControl?.Events.UnRegisterForEvent(SaveEvent, SaveGameLater);
}
