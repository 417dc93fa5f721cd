using GamePlay;

namespace Menu;

/// <summary>Turns the moments of a scene group's life into the events of its kind of scene.</summary>
public interface ITransitionEventTrigger
{
    void ExecuteWillUnload(GameContext? context);

    void ExecuteWillReset(GameContext? context);

    void ExecuteLoaded(GameContext? context);

    void ExecuteTransitionComplete(GameContext? context);
}
