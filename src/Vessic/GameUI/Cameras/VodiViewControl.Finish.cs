using Ormel.Animation;
using Ormel.Physics;
using VodiPhysics;

namespace GamePlay.VodiCamera;

// How a flight ends: out of bounds, skipped, or with the slow orbit behind the shot's banner.
public partial class VodiViewControl
{
    public const string ShotInfoState = "ShotInfoRotate";

    public Animator ShotInfoCameraPoint = null!;
    public float ShotInfoSmoothRotateTime = 0.25f;
    public float OutOfBoundsFollowTime = 0.5f;

    /// <summary>Metres that the drift behind the banner keeps from a trunk or a stone, which it would otherwise stand in.</summary>
    public float ShotInfoClearance = 0.6f;

    /// <summary>Metres above the resting ball that the drift must see, so that the grass it lies in does not count as in the way.</summary>
    public float ShotInfoSightRise = 0.15f;

    private float CurrentOutOfBoundsFollowTime;
    private bool IsSkippingBallFlight;
    private ClearSight? clearSight;

    /// <summary>The turn about the ball that the drift behind the banner takes to see the ball, chosen as the drift starts.</summary>
    private Quat? shotInfoTurn;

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
            shotInfoTurn = null;
        }
    }

    /// <summary>
    /// Drifts behind the ball; a drift that would start inside or behind a trunk, or behind a bank, is turned round the ball
    /// to the nearest side from which the ball can be seen.
    /// </summary>
    protected void FollowShotInfoOrbit(GameContext context)
    {
        Transform orbit = ShotInfoCameraPoint.Transform;
        Vec3 ball = Transform.Position;
        shotInfoTurn ??= ClearSight.TurnUntil(ball, orbit.Position, from => SeesTheBallFrom(context, from, ball));
        Quat turn = shotInfoTurn.Value;
        Rig.SetToPosition(GetGroundSafePosition(context, ball + (turn * (orbit.Position - ball))), turn * orbit.Rotation);
        LeafSight.Follow(GetBallHandler(context).VisualPosition);
    }

    private bool SeesTheBallFrom(GameContext context, Vec3 from, Vec3 ball)
    {
        Vec3 camera = GetGroundSafePosition(context, from);
        Vec3 seen = ball + (Vec3.Up * ShotInfoSightRise);
        clearSight ??= new ClearSight(PhysicsWorld.Main);
        var sight = new Ray(camera, seen - camera);
        return !GroundsKeeper.Raycast(sight, out _, Vec3.Distance(camera, seen)) && clearSight.Sees(camera, seen, ShotInfoClearance);
    }

    private void OnStateChange(VodiStates.State from, VodiStates.State to)
    {
        LeafSight.ReleaseUnlessFollowing(to);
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
