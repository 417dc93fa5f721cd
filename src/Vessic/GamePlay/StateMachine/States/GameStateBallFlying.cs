/*
 * Start releases the golfer's ball on the flight from GetBallFlight, which must be set by then.
 * Update watches for rest or a touch, and End leaves the ball stopped.
 */
using VodiPhysics;

namespace GamePlay;

/// <summary>Plays a flight until the ball stops or a touch skips it.</summary>
public abstract class GameStateBallFlying(Func<IGolfer> getGolfer) : GameStateBase
{
    public Func<IBallFlight> GetBallFlight { get; set; } = null!;

    public override GameStateEnum StateType => GameStateEnum.BallFlying;

    private IBallHandler Ball => getGolfer().GetBallHandler();

    protected override void StartInternal() => Ball.ReleaseBall(GetBallFlight(), GetGameContext());

    protected override bool UpdateInternal(float deltaTime)
    {
        bool isDone = !Ball.VodiBody.IsMoving || VodiInput.InputBegan;
        VodiInput.ConsumeInput();
        return isDone;
    }

    protected override void EndInternal()
    {
        // Still moving here means that a touch or the pause menu cut the flight short.
        if (Ball.VodiBody.IsMoving)
        {
            Ball.Skip();
        }

        Ball.Stop();
    }
}
