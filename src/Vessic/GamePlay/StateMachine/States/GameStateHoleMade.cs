namespace GamePlay;

/// <summary>The player has holed out.</summary>
public class GameStateHoleMade : GameStateBase
{
    public override GameStateEnum StateType => GameStateEnum.HoleMade;
}
