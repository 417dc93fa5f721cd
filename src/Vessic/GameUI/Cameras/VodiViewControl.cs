using Menu;
using Ormel.Physics;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Tutorials;
using VodiPhysics;
using static GamePlay.DelegatePriority;
using State = GamePlay.VodiStates.State;

namespace GamePlay.VodiCamera;

/// <summary>
/// The player's golf camera. Its own transform is the aim frame: it stands on the ball and faces where the player aims, and the
/// camera points round the ball are its children. It moves the rig only from the hole's state and event handlers.
/// </summary>
public partial class VodiViewControl : Component, IInjectOnLoad
{
    private const float ClearanceBehindHit = 0.01f;

    /// <summary>The share of the screen, at each edge, that a followed ball must stay inside.</summary>
    public float BallFrameMargin = 0.08f;

    /// <summary>How much of the way towards a lost ball the view turns in a frame.</summary>
    public float BallRecoveryShare = 0.2f;

    public Transform TargetPoint = null!;
    public Transform BallPredictPoint = null!;
    public Transform SettleFromPoint = null!;
    public Transform LowCameraRestNormalPoint = null!;
    public Transform LowCameraRestTeePoint = null!;
    public Transform SwingCameraPoint = null!;
    public float MinGroundOffset;

    protected Vec3 CamMoveVelocity;
    protected float CamRotateVelocity;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;
    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;
    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    protected static VodiCameraRig Rig => VodiCameraRig.Instance!;

    public void ResetCamera(GameContext context)
    {
        ResetCamera(GetBallHandler(context).VisualPosition, context.GameManagement.FlagHole.Transform.Position);
        HoldForOutOfBounds = false;
    }

    protected virtual Transform GetLowCameraRestPoint(GameContext context) =>
        GetBallHandler(context).GetIsOnTee(context) ? LowCameraRestTeePoint : LowCameraRestNormalPoint;

    protected virtual IBallHandler GetBallHandler(GameContext context) => context.GameManagement.VodiPlayer.GetBallHandler();

    protected virtual ClubItem? GetCurrentClub(GameContext context) => context.GameManagement.VodiPlayer.GetVodiBag().GetCurrentClub();

    protected override void OnStart()
    {
        BallPredictPoint.LocalPosition = Vec3.Zero;
        if (VodiControl.Behaviour is { } hole)
        {
            Register(hole.VodiStates, hole.VodiEvents);
        }
    }

    protected override void OnDestroy() =>
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);

    protected virtual void Register(VodiStates states, VodiEvents events)
    {
        events.RegisterForEvent(VodiEvents.Event.StartingHole, OnStartingHole, Medium);
        events.RegisterForEvent(VodiEvents.Event.BallStopped, OnBallStopped, Medium);
        events.RegisterForEvent(VodiEvents.Event.SkipBallFlying, OnSkipBallFlying, Medium);
        events.RegisterForEvent(VodiEvents.Event.TimeOver, OnTimeOver, Medium);
        states.RegisterForStateChange(OnStateChange, Medium);
        states.RegisterForStateStart(State.PreAim, OnStartPreAim, Medium);
        states.RegisterForState(State.PreAim, OnStatePreAim, Medium);
        foreach (State aiming in VodiStateGroups.PlayerAiming)
        {
            states.RegisterForStateStart(aiming, OnStartAiming, Medium);
            states.RegisterForState(aiming, OnStateAiming, Medium);
        }

        states.RegisterForState(State.PowerUp, OnStatePowerUp, Medium);
        states.RegisterForState(State.Swing, OnStateSwing, Medium);
        states.RegisterForStateStart(State.BallFlying, OnStartBallFlying, Medium);
        states.RegisterForState(State.BallFlying, OnStateBallFlying, Medium);
        states.RegisterForState(State.ShotInfo, OnStateShotInfo, Medium);
        states.RegisterForStateEnd(State.ShotInfo, OnEndShotInfo, Medium);
        states.RegisterForStateStart(State.End, OnStartEnd, Medium);
        states.RegisterForState(State.End, _ => HoldResultView(), Medium);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, Medium);
    }

    protected void ResetCamera(Vec3 ball, Vec3 target)
    {
        Transform.Position = ball;
        Vec3 heading = (target - ball).WithY(0f);
        if (heading.LengthSquared > Maths.Tiny)
        {
            Transform.Rotation = Quat.LookRotation(heading);
        }

        startingAngle = Transform.EulerAngles;
        currentTurnAngle = 0f;
        TargetPoint.Position = target;
        BallPredictPoint.Position = ball + Transform.Forward;
    }

    /// <summary>Lifts a point clear of the ground. One off the course rises until it can see the ball over the terrain.</summary>
    protected Vec3 GetGroundSafePosition(GameContext context, Vec3 point)
    {
        float ground = GroundsKeeper.GetGroundHeight(point, out bool onCourse);
        point.Y = Maths.Max(Maths.Max(ground, WaterHeight(point)) + MinGroundOffset, point.Y);
        if (onCourse)
        {
            return point;
        }

        Vec3 ball = GetBallHandler(context).Position;
        var sight = new Ray(point, ball - point);
        if (!GroundsKeeper.Raycast(sight, out RaycastHit hit, Vec3.Distance(point, ball)))
        {
            return point;
        }

        Vec3 crest = sight.GetPoint(hit.Distance + ClearanceBehindHit);
        crest.Y = Maths.Max(crest.Y, GroundsKeeper.GetGroundHeight(crest) + MinGroundOffset);
        float reach = (crest - ball).XZ.Length;
        return reach < Maths.Tiny ? point : ball + (crest - ball) * ((point - ball).XZ.Length / reach);
    }

    /// <summary>
    /// Lifts the camera itself, wherever its smoothing has taken it, clear of the ground and of any water under it: a path
    /// eased between two safe points can still dip into a bank or below a lake's surface.
    /// </summary>
    protected void KeepRigAboveGround()
    {
        Vec3 at = Rig.Position;
        float floor = SurfaceHeight(at) + MinGroundOffset;
        if (at.Y < floor)
        {
            Rig.SetToPosition(at.WithY(floor), Rig.Rotation);
        }
    }

    /// <summary>The height of the ground under a point, or of the water where there is water over it.</summary>
    private float SurfaceHeight(Vec3 point) => Maths.Max(GroundsKeeper.GetGroundHeight(point), WaterHeight(point));

    /// <summary>The surface of the water under a point, or minus infinity where there is none.</summary>
    private float WaterHeight(Vec3 point) =>
        GroundsKeeper.FindArea(point, out BoundsArea? area) && area.SurfaceType == SurfaceType.Water ? area.CachedPosition.Y : float.NegativeInfinity;

    protected Quat GetRotationPointingToBall(GameContext context, Vec3 from) =>
        Quat.LookRotation(GetBallHandler(context).VisualPosition - from);

    /// <summary>Looking from a point at another, turned up or down so that the other shows at a height on the screen.</summary>
    /// <param name="screenHeight">From 0 at the bottom of the screen to 1 at the top.</param>
    private Quat LookShowingAt(Vec3 from, Vec3 target, float screenHeight)
    {
        float lift = (screenHeight - 0.5f) * Rig.CameraTarget.FieldOfView;
        return Quat.LookRotation(target - from) * Quat.Euler(lift, 0f, 0f);
    }

    protected void SmoothMoveTo(Vec3 position, Quat rotation, float moveTime, float rotateTime) =>
        Rig.SmoothMoveCamera(ref CamMoveVelocity, ref CamRotateVelocity, position, rotation, moveTime, rotateTime);

    private void ForgetMotion()
    {
        CamMoveVelocity = Vec3.Zero;
        CamRotateVelocity = 0f;
    }

    private void OnHoleLoaded(GameContext context) => context.GameManagement.VodiViewControl = this;

    private void OnStartingHole(GameContext context) => SetPellickCameraPoint(context);

    private void OnTimeOver(GameContext context) => ResetCamera(context);

    private void OnBallStopped(GameContext context)
    {
        if (!HoldForOutOfBounds)
        {
            ResetCamera(context);
        }
    }
}
