namespace GamePlay;

/// <summary>Lasts until the ball is released or time runs out.</summary>
public abstract class GameStateAiming : GameStateBase
{
    public Func<GameContext, bool> DidTimeOut { get; set; } = null!;

    public Func<GameContext, bool> DidRelease { get; set; } = null!;

    public override GameStateEnum StateType => GameStateEnum.Aiming;

    // Both are asked, whatever the first answers.
    protected override bool UpdateInternal(float deltaTime) => DidTimeOut(GetGameContext()) | DidRelease(GetGameContext());
}
