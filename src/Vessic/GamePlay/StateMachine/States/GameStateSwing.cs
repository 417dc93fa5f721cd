namespace GamePlay;

/// <summary>A swing becomes a shot.</summary>
public abstract class GameStateSwing : GameStateBase
{
    public override GameStateEnum StateType => GameStateEnum.Swing;
}
