using GameUI;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;
using VodiPhysics;

namespace GamePlay;

/// <summary>Turns the swing gesture into a shot: predictions while the player aims, and the whole flight at the hit.</summary>
public sealed partial class VodiSwingControl : Component, IInjectOnLoad
{
    /// <summary>Degrees by which pulling sideways can turn a putt.</summary>
    public float MaxPutterOffsetAngle = 5f;

    /// <summary>From the arrow's error to the share of the club's accuracy angle by which the shot goes astray.</summary>
    public Curve AccuracyAngleCurve = Curve.Linear();

    // The gesture as it was in the last frame of aiming, which is what the hit uses.
    private float power;
    private float putterAim;

    private float accuracyAngleOffset;

    public enum SwingState
    {
        OutOfArea = 0,
        LeadUp = 1,
        TargetZone = 2,
    }

    public static bool IsTutorialPrediction { get; set; }

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    [InjectedProperty]
    public GameReferee GameReferee { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public SwingState CurrentSwingState { get; private set; }

    /// <summary>The stroke in the air. Null once the ball has stopped.</summary>
    public BallFlight? FullBallFlight { get; private set; }

    /// <summary>From -1, a full draw, to 1, a full fade.</summary>
    public static float GetSideSpin(GameContext context) =>
        context.GameManagement.VodiViewControl.GetNormalizedDistanceToEdgeTurn(context) * context.GameManagement.VodiSwingUI.BallSide;

    protected override void OnStart()
    {
        VodiControlBehaviour control = VodiControl.Behaviour!;
        control.VodiStates.RegisterForState(VodiStates.State.TeeOff, OnAim, DelegatePriority.Medium);
        control.VodiStates.RegisterForState(VodiStates.State.Aiming, OnAim, DelegatePriority.Medium);
        control.VodiEvents.RegisterForEvent(VodiEvents.Event.HitBall, OnHitBall, DelegatePriority.Medium);
        control.VodiEvents.RegisterForEvent(VodiEvents.Event.BallStopped, OnBallStopped, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Low);
        IsTutorialPrediction = false;
    }

    protected override void OnDestroy() =>
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);

    private static bool IsResumingStroke(GameContext context) =>
        !context.GameManagement.VodiPlayer.HasDoneTeeOff && context.GameProgress.PartialGame is { HasStrokes: true };

    private void OnHoleLoaded(GameContext context) => context.GameManagement.VodiSwingControl = this;

    private void CalculateSwing(GameContext context, in SwingInfo swing)
    {
        VodiSwingUI meter = context.GameManagement.VodiSwingUI;
        bool isPulled = meter.BallNormalizedDistanceToBottom > 0f;
        power = isPulled ? swing.CurrentClub.ClubType.PullToPowerCurve.Evaluate(meter.BallNormalizedDistanceToBottom) : 0f;
        CurrentSwingState = isPulled ? SwingState.TargetZone : SwingState.OutOfArea;
        putterAim = meter.BallAngle / meter.CenterAngle * meter.BallSide;
    }

    private Vec3 CalculateHitForce(in SwingInfo swing) =>
        CurrentSwingState == SwingState.TargetZone ? CalculateForceFromPower(swing, power) : Vec3.Zero;

    private ShotInput CurrentShot(GameContext context) =>
        new(power, GetSideSpin(context), accuracyAngleOffset, putterAim, MaxPutterOffsetAngle);

    private void OnBallStopped(GameContext context)
    {
        context.GameManagement.VodiViewControl?.BallPredictPoint.LocalPosition = Vec3.Zero;
        accuracyAngleOffset = 0f;
        FullBallFlight = null;
        ClearPullPredictions();
        ClearStancePredictions();
    }
}
