/*
 * Films a recorded opponent's stroke with the inherited golf camera by feeding it the leader's
 * ball and club in place of the player's. Register ties the opponent states to handlers: pre-aim
 * places the view, aiming watches from a fixed point, the swing drops the camera, the flight
 * follows the ball, and the shot info orbits it or watches a lost one. The stroke shown is the one
 * at StrokeIndex of VersusOpponentManager.Leader, and the pre-aim, aiming and flight handlers
 * leave the camera alone once no strokes are left.
 */
using GameUI;
using RedaRuzaRavi;
using static GamePlay.DelegatePriority;
using State = GamePlay.VodiStates.State;

namespace GamePlay.VodiCamera;

/// <summary>Shows the strokes of recorded opponents: from a fixed watch point while they aim, then as the player's are shown.</summary>
public sealed class OpponentViewControl : VodiViewControl
{
    /// <summary>
    /// Shrinks the drive near plane while the camera drops; DropCameraForSwing multiplies by it
    /// until ReadyForSwing is set.
    /// </summary>
    private const float SwingNearClipScale = 0.33f;

    public Transform HighWatchPoint = null!;
    public Transform LowWatchPoint = null!;
    public Transform LowestWatchPoint = null!;
    /// <summary>
    /// A putt from this far or farther is meant for LowWatchPoint, and one from
    /// LowestDistanceToHole for LowestWatchPoint; MoveCamera blends between the two.
    /// </summary>
    public float LowDistanceToHole = 5f;
    public float LowestDistanceToHole = 0.5f;
    public float HighWatchNearClipPlane;

    /// <summary>
    /// The null-forgiving mark checks nothing: a caller must know that there is a leader, or the
    /// first member access throws.
    /// </summary>
    private static IGolfer Leader => VersusOpponentManager.Leader!;

    private static bool AnyStrokesLeft => VersusOpponentManager.HasStrokesLeft;

    /// <summary>
    /// The ball and club getters below dereference the leader, so without one the normal point is
    /// returned before the base method is entered.
    /// </summary>
    protected override Transform GetLowCameraRestPoint(GameContext context) =>
        VersusOpponentManager.Leader == null ? LowCameraRestNormalPoint : base.GetLowCameraRestPoint(context);

    protected override IBallHandler GetBallHandler(GameContext context) => Leader.GetBallHandler();

    protected override ClubItem? GetCurrentClub(GameContext context) => Leader.GetClub(VersusOpponentManager.StrokeIndex);

    protected override void Register(VodiStates states, VodiEvents events)
    {
        states.RegisterForStateChange(OnStateChange, Medium);
        states.RegisterForStateStart(State.OpponentPreAim, OnStartOpponentPreAim, Medium);
        states.RegisterForState(State.OpponentPreAim, OnStateOpponentPreAim, Medium);
        // Entering any one of these states places the view again, since the start handler is bound
        // to each of them.
        foreach (State aiming in VodiStateGroups.OpponentAiming)
        {
            states.RegisterForStateStart(aiming, OnStartOpponentAiming, Medium);
            states.RegisterForState(aiming, UpdateAimingView, Medium);
        }

        states.RegisterForState(State.OpponentSwing, OnStateOpponentSwing, Medium);
        states.RegisterForStateStart(State.OpponentBallFlying, OnStartBallFlying, Medium);
        states.RegisterForState(State.OpponentBallFlying, OnStateOpponentBallFlying, Medium);
        states.RegisterForStateEnd(State.OpponentBallFlying, OnEndBallFlying, Medium);
        states.RegisterForState(State.OpponentShotInfo, OnStateOpponentShotInfo, Medium);
    }

    protected override void BallIsOutOfBounds() => VersusOpponentManager.BallIsOutOfBounds();

    /// <summary>
    /// Replaces the base's rest point and drive rail. The instant flag is ignored because the pose
    /// is a cut either way, so repeated calls just hold the watch point.
    /// </summary>
    protected override void MoveCamera(GameContext context, bool instant)
    {
        if (!AnyStrokesLeft)
        {
            return;
        }

        // A null club fails this pattern too and gets the high watch point.
        if (GetCurrentClub(context) is not { IsPutter: true })
        {
            Rig.SetToPosition(GetGroundSafePosition(context, HighWatchPoint.Position), HighWatchPoint.Rotation);
            Rig.SetNearClipPlane(HighWatchNearClipPlane);
            return;
        }

        float toHole = (context.GameManagement.FlagHole.HoleSurfacePoint - GetBallHandler(context).Position).XZ.Length;
        // With the default distances a ball 2.75 from the hole gives (2.75 - 0.5) / (5 - 0.5) =
        // 0.5, halfway between the two points.
        float height = Maths.InverseLerp(LowestDistanceToHole, LowDistanceToHole, toHole);
        Vec3 position = Vec3.Lerp(LowestWatchPoint.Position, LowWatchPoint.Position, height);
        // Just the position is blended; the rotation comes from LowWatchPoint at every distance.
        Rig.SetToPosition(GetGroundSafePosition(context, position), LowWatchPoint.Rotation);
        Rig.SetNearClipPlane(0f);
    }

    private void OnStateChange(State from, State to)
    {
        LeafSight.ReleaseUnlessFollowing(to);
        if (from == State.OpponentBallFlying && to == State.OpponentShotInfo)
        {
            StartShotInfoOrbit();
        }
    }

    private void OnStartOpponentPreAim(GameContext context)
    {
        if (AnyStrokesLeft)
        {
            // Without this the one frame of the state would look from wherever the last opponent's ball stopped.
            ResetCamera(context);
            ReadyPreAim(context);
        }
        else
        {
            // With nothing to show, the state is reported complete as it starts instead of at its
            // first update.
            OnStateOpponentPreAim();
        }
    }

    private void OnStateOpponentPreAim() => VodiControl.Behaviour?.PreAimComplete();

    private void OnStartOpponentAiming(GameContext context)
    {
        if (AnyStrokesLeft)
        {
            ResetCamera(Leader.GetBall(VersusOpponentManager.StrokeIndex).Position, context.GameManagement.FlagHole.HoleSurfacePoint);
            BeginAiming(context);
        }
    }

    private void OnStateOpponentSwing(GameContext context)
    {
        // Must come first: DropCameraForSwing reads the dramatic points, which this call places,
        // as soon as the letterbox begins to close.
        UpdateFollowPoints(context);
        DropCameraForSwing(context, LetterBox.OpponentProgress, SwingNearClipScale);
    }

    private void OnStateOpponentBallFlying(GameContext context)
    {
        if (AnyStrokesLeft)
        {
            // A timed-out stroke passes zero progress, so it gets the follow delay and the plain
            // follow points instead of the letterboxed view.
            bool timedOut = Leader.GetStroke(VersusOpponentManager.StrokeIndex).IsTimedOutStroke;
            HandleBallFlying(context, timedOut ? 0f : LetterBox.OpponentProgress);
        }
    }

    private void OnEndBallFlying(GameContext context) => ResetCamera(context);

    private void OnStateOpponentShotInfo(GameContext context)
    {
        if (HoldForOutOfBounds)
        {
            WatchLostBall(context, GetBallHandler(context).Position, FollowBallSmoothRotateTime);
        }
        else
        {
            FollowShotInfoOrbit(context);
        }
    }
}
