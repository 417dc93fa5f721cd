/*
 * Start subscribes to the HoleLoaded event, whose handler only sets a flag. The next Update
 * reports the flag, so the machine moves on from its own Update and not inside the event, and End
 * unsubscribes.
 */
using Menu;

namespace GamePlay;

/// <summary>Waits for the hole to load.</summary>
public class GameStateInactiveLoading(TransitionControl transitionControl) : IGameState
{
    private bool loadingComplete;

    public GameStateEnum StateType => GameStateEnum.Inactive;

    public void Start()
    {
        EngineLog.Info(this + " starting");
        transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Low);
    }

    public bool Update(float deltaTime) => loadingComplete;

    public void End() => transitionControl.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);

    private void OnHoleLoaded() => loadingComplete = true;
}
