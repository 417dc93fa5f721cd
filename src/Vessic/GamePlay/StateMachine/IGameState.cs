namespace GamePlay;

/// <summary>One step of a game.</summary>
public interface IGameState
{
    GameStateEnum StateType { get; }

    void Start();

    /// <summary>True when the step is done.</summary>
    bool Update(float deltaTime);

    void End();
}
