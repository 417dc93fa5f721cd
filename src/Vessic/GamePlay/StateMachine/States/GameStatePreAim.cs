namespace GamePlay;

/// <summary>The moment before a turn.</summary>
public abstract class GameStatePreAim : GameStateBase
{
    public override GameStateEnum StateType => GameStateEnum.PreAim;
}
