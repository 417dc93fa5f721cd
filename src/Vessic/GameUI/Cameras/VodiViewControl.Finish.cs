using Ormel.Animation;
using VodiPhysics;

namespace GamePlay.VodiCamera;

// How a flight ends: out of bounds, skipped, or with the slow orbit behind the shot's banner.
public partial class VodiViewControl
{
    public const string ShotInfoState = "ShotInfoRotate";

    public Animator ShotInfoCameraPoint = null!;
    public float ShotInfoSmoothRotateTime = 0.25f;
    public float OutOfBoundsFollowTime = 0.5f;

    private float CurrentOutOfBoundsFollowTime;
    private bool IsSkippingBallFlight;

    protected bool HoldForOutOfBounds { get; private set; }
    protected Vec3 LastFollowPosition { get; private set; }

    public void SkipBallFlyForTutorial(GameContext context, Vec3 ballPosition)
    {
        ResetCamera(ballPosition, GetBallHolePoint(context));
        JumpToSettleStart(context);
        HoldWhereItIs();
    }

    protected virtual void BallIsOutOfBounds() => VodiControl.Behaviour?.SkipForOutOfBounds();

    protected void StartShotInfoOrbit()
    {
        if (!HoldForOutOfBounds)
        {
            ShotInfoCameraPoint.Play(ShotInfoState, 0f);
        }
    }

    protected void FollowShotInfoOrbit(GameContext context)
    {
        Transform orbit = ShotInfoCameraPoint.Transform;
        Rig.SetToPosition(GetGroundSafePosition(context, orbit.Position), orbit.Rotation);
    }

    private void OnStateChange(VodiStates.State from, VodiStates.State to)
    {
        if (from == VodiStates.State.BallFlying && to == VodiStates.State.ShotInfo)
        {
            StartShotInfoOrbit();
        }
    }

    private void OnStateShotInfo(GameContext context)
    {
        if (HoldForOutOfBounds)
        {
            WatchLostBall(context, LostBallAimPoint(GetBallHandler(context)), ShotInfoSmoothRotateTime);
        }
        else
        {
            FollowShotInfoOrbit(context);
            Rig.SetNearClipPlane(0f);
        }

        KeepRigAboveGround();
        StartShake(-1f, 0f);
    }

    private void OnEndShotInfo(GameContext context)
    {
        ResetCamera(context);
        Rig.SetNearClipPlane(0f);
    }

    private void OnSkipBallFlying(GameContext context)
    {
        if (GetBallHandler(context).VodiBody.FlightPath is null or { LastState.IsDead: true })
        {
            HoldWhereItIs();
        }
    }

    private void HoldWhereItIs()
    {
        HoldForOutOfBounds = true;
        LastFollowPosition = Rig.Position;
        IsSkippingBallFlight = true;
        ForgetMotion();
    }

    private void HandleOutOfBounds(IVodiBody body)
    {
        IBallFlight? doomed = body.FlightPath is { LastState.IsDead: true } flight ? flight : null;
        if (doomed != null && body.RemainingTime < OutOfBoundsFollowTime)
        {
            DeclareOutOfBounds();
        }
        else if (doomed != null && body.FlightTime > doomed.TimeStep * doomed.LastInBoundsIndex)
        {
            HoldForOutOfBounds = true;
            CurrentOutOfBoundsFollowTime -= Time.Delta;
            if (CurrentOutOfBoundsFollowTime <= 0f)
            {
                BallIsOutOfBounds();
            }
        }
        else if (body.CurrentBallState is { IsRolling: true, Velocity.Y: < 0f, SurfaceType: SurfaceType.Unknown })
        {
            DeclareOutOfBounds();
        }
        else
        {
            HoldForOutOfBounds = false;
            CurrentOutOfBoundsFollowTime = OutOfBoundsFollowTime;
        }
    }

    private void DeclareOutOfBounds()
    {
        CurrentOutOfBoundsFollowTime = -1f;
        HoldForOutOfBounds = true;
        BallIsOutOfBounds();
    }
}
