namespace GamePlay;

/// <summary>The player has given up.</summary>
public class GameStateForfeit : GameStateBase
{
    public override GameStateEnum StateType => GameStateEnum.Forfeit;
}
