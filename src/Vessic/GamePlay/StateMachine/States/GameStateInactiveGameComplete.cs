/*
 * Runs StartAction, which must be set beforehand, and then keeps the machine here, since Update
 * never reports that it is done.
 */
namespace GamePlay;

/// <summary>The last step, which never ends.</summary>
public class GameStateInactiveGameComplete(Func<GameContext> getGameContext) : IGameState
{
    public Action<GameContext> StartAction { get; set; } = null!;

    public GameStateEnum StateType => GameStateEnum.Inactive;

    public void Start() => StartAction(getGameContext());

    public bool Update(float deltaTime) => false;

    public void End()
    {
    }
}
