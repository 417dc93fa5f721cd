namespace GamePlay;

/// <summary>Waits for the arrow to reach the point of release.</summary>
public class GameStateLatencyCatchUp : GameStateBase
{
    public Func<bool> HasFinishedCatchUp { get; set; } = null!;

    public override GameStateEnum StateType => GameStateEnum.LatencyCatchUp;

    protected override bool UpdateInternal(float deltaTime) => HasFinishedCatchUp();
}
