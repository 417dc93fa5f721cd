/*
 * Update moves on when the current step reports that it is done, whereas a menu step waits for its
 * Close call, whose argument chooses between forfeit and play.
 */
namespace GamePlay;

/// <summary>Walks a game through a fixed list of steps.</summary>
public interface IGameStateMachine
{
    GameType GameType { get; }

    GameStateEnum CurrentStateType { get; }

    IGameState CurrentState { get; }

    int CurrentStroke { get; }

    void Update(float deltaTime);

    IEnumerable<IGameState> FetchStates(GameStateEnum state);

    IEnumerable<T> FetchStates<T>() where T : IGameState;

    void OpenPauseMenu();

    void ClosePauseMenu(bool didForfeit);

    void CloseForfeitMenu(bool didForfeit);
}
