/*
 * Holds the lesson's shared state and its life cycle: the static flags and settings, the state
 * callbacks, the input block and the blue circle. OnCreate claims Instance, OnStart subscribes to
 * swing states and message notifications, and OnDestroy undoes both and resets several of the
 * static flags. UponNewSwing is where lessons begin: it starts the drive lesson once, and the putt
 * lesson when canMoveToPuttingTutorial has been raised. Prompts, Swing and States are looked up on
 * each use and may be null, so callers test them first.
 */
using Analytics;
using GamePlay;
using GameUI;
using Menu;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;
using UserData;
using VodiPhysics;
using static GamePlay.VodiStates;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>
/// The lesson of a new player's first hole: the drive, then the putt. The swing screen calls its hooks at each moment of a
/// swing, and it steers that screen, the camera and golf input through the flags that they read.
/// </summary>
public sealed partial class GameplayTutorialController : Component, IInjectOnLoad
{
    /// <summary>
    /// Widens the meter for the lesson's release check: it multiplies the meter's fill value to
    /// give the arrow's allowed offset from the centre.
    /// </summary>
    public const float MeterBonusForForcedSuccessEvents = 6.5f;
    /// <summary>
    /// Smoothing time passed to SmoothDamp for the camera turn; a larger value makes the view lag
    /// further behind the pull.
    /// </summary>
    public const float AimAdjustmentSmoothTime = 0.2f;
    public const float FirstSwingTutorialDistanceTooFar = 1.06f;
    public const float DragSpeedMultiplier = 1.5f;
    public const float FirstSwingReadyMinimumTime = 0.5f;
    public const float FirstPuttReadyMinimumTime = 0.5f;
    private const float NearTargetBand = 0.07f;

    /// <summary>
    /// Read at a fraction of the screen height and giving an angle. The constant defaults leave the
    /// camera unturned and, for the flight curve below, time at normal speed.
    /// </summary>
    public Curve FirstSwingRotationAnglesByPullDistance = Curve.Constant(0);
    public Curve PuttingRotationAnglesByPullDistance = Curve.Constant(0);
    /// <summary>
    /// Read at the real seconds spent in flight, which the slowed clock does not stretch, and
    /// written straight to Time.Scale.
    /// </summary>
    public Curve GameSpeedByBallFlightTime = Curve.Constant(1);
    public Template<HighlightZone> HighlightZonePrefab = null!;
    public Transform? TutorialCanvasRT;
    /// <summary>
    /// The largest angle, seen from the cup, between the ball and the point where the roll enters,
    /// for IsAimGood to accept the aim.
    /// </summary>
    public float PuttingTutorialHoleCenterAngle = 35;

    /// <summary>Where this hole's putt is played from; it becomes <see cref="PuttingTutorialPosition"/>.</summary>
    public Vec3? AuthoredPuttingPosition;

    private float ballFlightTimeSoFar;
    private bool doBallFlightTimeScale;
    private HighlightZone? activeHighlightZone;
    /// <summary>
    /// The shot information's own advance time while it is overridden; null means it was not
    /// changed and there is nothing to restore.
    /// </summary>
    private float? shotInfoAdvanceTime;

    public static GameplayTutorialController? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// -1 until the first lesson is launched, then 1. UponNewSwing relies on -1 to launch it once,
    /// and OnDestroy puts -1 back for the next controller.
    /// </summary>
    public static int CurrentGame { get; set; } = -1;

    public static bool SkipBallFlight { get; set; }

    public static bool SwingingArrowStopsInTheMiddle { get; set; }

    public static bool BlockQuitDialog { get; set; }

    public static bool BlockVodiCameraTurn { get; set; }

    public static bool HideClubSelection { get; set; }

    public static bool CenterUserInput { get; set; }

    public static string releaseExplanation { get; private set; } = "";

    /// <summary>
    /// OnCreate replaces this default when the hole has an authored position. The height is not
    /// used as given: GoToPuttingPosition sets it to the ground height plus 0.04.
    /// </summary>
    public static Vec3 PuttingTutorialPosition { get; set; } = new(-152.6771f, -2.104089f, 123.7395f);

    /// <summary>
    /// A one-shot request: the next Aiming or TeeOff start consumes it and begins the putt lesson.
    /// </summary>
    public static bool canMoveToPuttingTutorial { get; set; }

    public static bool BlockSpinTextDisplay => Instance is not null && CurrentGame == 1;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public bool CanStartFirstGameplayTutorial => TutorialManager.CanLaunchFirstGameplay;

    private static TutorialPromptManager? Prompts => TutorialPromptManager.Instance;

    /// <summary>
    /// Searches the scene on every read, so methods keep the result in a local instead of reading
    /// it repeatedly.
    /// </summary>
    private static VodiSwingUI? Swing => SceneObject.FindComponent<VodiSwingUI>();

    private VodiStates? States => VodiControl.Behaviour.OrNull()?.VodiStates;

    /// <summary>
    /// The middle of the blue circle: for the drive, the swing screen's target raised by its on-target range; for the putt,
    /// where the pull that holes it lies.
    /// </summary>
    public static Vec3 GetHighlightZoneTargetPosition(GameContext gameContext) => Swing switch
    {
        null => Vec3.Zero,
        { } swing when PuttCirclePull is { } pull => PullPoint(swing, pull),
        { } swing => swing.BallTarget.Position + new Vec3(0, swing.OnTargetRange, 0),
    };

    protected override void OnCreate()
    {
        HideClubSelection = true;
        // A second controller logs and leaves the first in place; the Instance check in OnDestroy
        // then keeps it from clearing the first one's registration.
        if (Instance is not null)
        {
            EngineLog.Error("Loading up more than one GameplayTutorialController will cause errors!");
            return;
        }

        Instance = this;
        releaseExplanation = "Now <style=action>Release!</style>";
        if (AuthoredPuttingPosition is { } spot)
        {
            PuttingTutorialPosition = spot;
        }
    }

    protected override void OnStart()
    {
        // A player who has finished the introduction needs no lesson, so the object goes before
        // anything is subscribed.
        if (TutorialManager.DoneWithFTUE)
        {
            SceneObject.Destroy();
            return;
        }

        TutorialCanvasRT ??= TutorialCanvas.In(OverlayManager.Instance.OverlayForVodiTutorialTransform);
        Register();
        NotificationCenter.DefaultCenter.AddObserver(OnMessageQueueStarted, MessageQueue.StartedNotification);
        NotificationCenter.DefaultCenter.AddObserver(OnMessageDismissed, MessageQueue.DidDismissMessageNotification);
    }

    protected override void OnDestroy()
    {
        // Static values outlive the component, so without these resets the next hole would inherit
        // centred input, a blocked camera or a stopping arrow.
        CurrentGame = -1;
        Unregister();
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        CenterUserInput = false;
        BlockVodiCameraTurn = false;
        SwingingArrowStopsInTheMiddle = false;
        // Null-conditional because the property starts out null and is filled by injection.
        TutorialManager?.RemoveVodiInputBlockedSource(this);
        RestoreShotInfo();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void Register()
    {
        if (States is not { } states)
        {
            return;
        }

        // Aiming and TeeOff share one handler, so a lesson can begin from whichever state starts
        // first; the checks inside the handler prevent a second launch.
        states.RegisterForStateStart(State.Aiming, UponNewSwing, DelegatePriority.Medium);
        states.RegisterForStateStart(State.TeeOff, UponNewSwing, DelegatePriority.Medium);
        states.RegisterForStateStart(State.End, UponEnd, DelegatePriority.Medium);
        states.RegisterForState(State.BallFlying, OnBallFlying, DelegatePriority.Medium);
        states.RegisterForStateEnd(State.BallFlying, OnEndBallFlying, DelegatePriority.Medium);
    }

    /// <summary>
    /// Must mirror Register: a handler added there and not removed here could still be called after
    /// the controller is destroyed.
    /// </summary>
    private void Unregister()
    {
        if (States is not { } states)
        {
            return;
        }

        states.UnRegisterForState(State.Aiming, UponNewSwing);
        states.UnRegisterForState(State.TeeOff, UponNewSwing);
        states.UnRegisterForState(State.End, UponEnd);
        states.UnRegisterForState(State.BallFlying, OnBallFlying);
        states.UnRegisterForState(State.BallFlying, OnEndBallFlying);
    }

    private void OnMessageQueueStarted(Notification notification) => Prompts?.DismissTutorialHand();

    private void OnMessageDismissed(Notification notification)
    {
        // True while a lesson is on but the ball is not yet held. During a pull the hand is left
        // alone, as remaking it would restart the drag hint in mid-swing.
        bool waitingForGrab = (firstSwingTutorialOn && !InAnyDrivePhase) || (puttingTutorialOn && !InAnyPuttPhase);
        if (waitingForGrab)
        {
            SetDefaultTutorialHand();
        }
    }

    private void UponNewSwing(GameContext context)
    {
        if (CurrentGame == -1 && CanStartFirstGameplayTutorial)
        {
            StartTutorialFirstGameplay();
        }

        // Independent of the launch above, and cleared before the call so that later swings do not
        // restart the putt lesson.
        if (canMoveToPuttingTutorial)
        {
            canMoveToPuttingTutorial = false;
            StartPuttingTutorial();
        }
    }

    private void UponEnd(GameContext context) => BlockVodiCameraTurn = false;

    private void StartTutorialFirstGameplay()
    {
        // Set before the early return below, so a launch that finds no prompt manager is not tried
        // again on the next swing.
        CurrentGame = 1;
        BlockVodiCameraTurn = true;
        if (TutorialManager.HasReachedTileQuestSequence || Prompts is not { } prompts)
        {
            return;
        }

        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.1f);
        prompts.QueueClickBlock(false);
        prompts.AddPreStepAction(StartFirstSwingTutorial);
        prompts.QueueDelay(0.1f);
        HideClubSelection = true;
        // Golf input is blocked at once, while the queued steps lead up to the drive lesson.
        BlockInput();
    }

    /// <summary>
    /// The block is registered under this controller, so EnableInput and OnDestroy must remove it
    /// with the same key.
    /// </summary>
    private void BlockInput() => TutorialManager.AddVodiInputBlockedSource(this);

    private void EnableInput() => TutorialManager.RemoveVodiInputBlockedSource(this);

    private void ReportStep(string step) => AnalyticsEvents.Tutorial.TutorialEventCompleted(Tutorial.FirstGameplay, step);

    private static void QueueDot(TutorialQueueDotData dot) => Prompts?.QueueDot(dot);

    private static TutorialQueueDotData Dot(float x, float y, float radius, string text) => new(x, y, radius, text);

    /// <summary>The blue circle, shortly; on a restart it moves to where the lesson now asks the pull to go, as the hand does.</summary>
    private void ShowHighlightZoneSoon(GameContext? context)
    {
        // A retry moves the existing circle immediately; the delay applies to creating it.
        if (activeHighlightZone.Exists() && context is not null)
        {
            PlaceHighlightZone(activeHighlightZone!, context);
            return;
        }

        ThreadingUtil.Instance.RunLater(
            () =>
            {
                // Everything is tested again because a quarter of a second has passed: the
                // controller or canvas may be gone, or an earlier call may have made the circle.
                // Two starts within 0.25 seconds queue two callbacks, and the second finds the
                // circle and does nothing.
                if (this.Exists() && !activeHighlightZone.Exists() && TutorialCanvasRT?.SceneObject.Exists() == true && context is not null)
                {
                    activeHighlightZone = HighlightZonePrefab.Instantiate(TutorialCanvasRT);
                    PlaceHighlightZone(activeHighlightZone, context);
                }
            },
            0.25f);
    }

    private static void PlaceHighlightZone(HighlightZone zone, GameContext context)
    {
        // Computed at placement, so the putt's pull must already be found when this runs.
        zone.Transform.Position = GetHighlightZoneTargetPosition(context);
        zone.SetGameContext(context);
    }

    /// <summary>
    /// Does nothing if the swing completes before the circle has been created.
    /// </summary>
    private void HighlightSuccess() => activeHighlightZone.OrNull()?.RegisterSuccess();

    private void SetShotInfoAutoAdvance()
    {
        // The null test keeps a second call from overwriting the saved value: with 3 saved and 0
        // in force, saving again would store 0 and lose the 3.
        if (ShotInfo.Instance is { } shotInfo && shotInfoAdvanceTime is null)
        {
            shotInfoAdvanceTime = shotInfo.SoloAutoAdvanceTime;
            shotInfo.SoloAutoAdvanceTime = 0;
        }
    }

    // The shot information outlives this hole, and other games wait for a tap.
    private void RestoreShotInfo()
    {
        if (ShotInfo.Instance is { } shotInfo && shotInfoAdvanceTime is { } before)
        {
            shotInfo.SoloAutoAdvanceTime = before;
        }
    }
}
