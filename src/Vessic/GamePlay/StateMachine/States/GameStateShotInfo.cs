namespace GamePlay;

/// <summary>Shows a shot's result until a touch or the wait ends it.</summary>
public abstract class GameStateShotInfo(float autoAdvanceWait) : GameStateBase
{
    private float remainingWaitTime;

    public override GameStateEnum StateType => GameStateEnum.ShotInfo;

    public abstract bool IsInHole { get; }

    protected override void StartInternal() => remainingWaitTime = autoAdvanceWait;

    protected override bool UpdateInternal(float deltaTime)
    {
        remainingWaitTime -= deltaTime;
        return remainingWaitTime <= 0f || VodiInput.HasInput;
    }
}
