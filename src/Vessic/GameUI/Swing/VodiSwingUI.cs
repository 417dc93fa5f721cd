/*
 * Ties the meter to the game's states. OnCreate makes the materials, then OnStart registers the
 * handlers, hides the meter and lays it out. While aiming, OnAiming either lets Aim follow the
 * touch or, when the shot clock has run out, forces a release; the swing state then fades things
 * out and its end resets them. Arrows are stepped in OnUpdate instead, which gets no context and
 * so uses the one kept by OnStartingHole.
 */
using Audio;
using DesignConsole;
using GamePlay;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Tutorials;
using UserData;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>
/// The swing meter. The player grabs the ball, pulls it down to the ring for power and lets go as the arrow crosses the middle.
/// It only measures the gesture, in screen pixels; <see cref="VodiSwingControl"/> turns that into a shot.
/// </summary>
public sealed partial class VodiSwingUI : HudComponent
{
    public float MeterFadeOutDelay = 0.5f;
    public float TouchPromptDelay = 10;
    public SceneObject UIGroup = null!;
    public SceneObject AuxiliaryGroup = null!;
    public SceneObject TouchPromptObject = null!;
    public ShotClockTimerIndicator ShotClockTimerIndicator = null!;
    public WindIndicator WindIndicator = null!;
    public Button WindIndicatorButton = null!;
    public CanvasGroupFader WindFader = null!;
    public List<TransientHintLauncher> HintLaunchers = [];

    /// <summary>
    /// Seconds until the meter fades during a swing; below zero there is nothing left to fade.
    /// </summary>
    private float currentMeterFadeDelay = -1;
    private float currentTouchPromptDelay;
    /// <summary>
    /// Set by a pause and read by ReleaseBall, so that losing the app in mid-pull doesn't fire a
    /// shot.
    /// </summary>
    private bool aimWasInterruptedByApplicationPause;
    /// <summary>
    /// Limits the warning to one for each unbroken run of refusals.
    /// </summary>
    private bool refusedEmptyHand;
    private GameContext? currentGameContext;

    /// <summary>
    /// The order matters: SetColor subtracts UnderPower to get the bands' level.
    /// </summary>
    public enum PullArea
    {
        PullingUp = 0,
        UnderPower = 1,
        IdealPower = 2,
        OverPower = 3,
    }

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    /// <summary>
    /// CurLevel and CurRank read through this, so a save must be loaded before they are used.
    /// </summary>
    public SaveGame SaveGame => SaveManager.CurrentSaveGame!;

    public int CurLevel => SaveGame.Experience.Level;

    public int CurRank => SaveGame.MatchmakingManager.ActualCurrentRank.RankIndex;

    protected override void OnCreate()
    {
        // Copies, because the angles are written into the material at run time and a shared one
        // would change for its other users. SetVisualsToDefaults, called from OnStart, already
        // writes to MeterGradient.
        MeterGradient = TakeOwnMaterial(meterGradientImage);
        MeterSlice = TakeOwnMaterial(meterSliceImage);
    }

    protected override void OnStart()
    {
        RegisterHandlers();
        WindIndicator.RegisterForStateChanges();
        // A random place in the noise for each axis, fixed for the life of the meter.
        perlinSeed = new Vec2(Rng.Range(0f, 100f), Rng.Range(0f, 100f));
        SetVisualsToDefaults();
        Show(false);
        // Both times start equal, at a random point of the arrow's course.
        arrowTime = lastArrowTime = Rng.Value;
        SetUISizes();
    }

    protected override void OnUpdate()
    {
        // Catches a rotation or a resized window; otherwise the touch distances would still be
        // those of the old view.
        if (laidOutFor != ViewSize)
        {
            SetUISizes();
        }

        // The frame in which the button comes up still counts as a touch, but the arrow must stop where the player saw it.
        bool stepsArrows = VodiControl.Behaviour is { State: State.TeeOff or State.Aiming } && PlayInput.HasInput && !Input.PointerReleased
            && currentGameContext is { GolferBag.Length: > 0 };
        if (stepsArrows)
        {
            StepArrows(currentGameContext!);
        }

        if (PerformanceStatsCaptureObject.IsCapturingStats)
        {
            PerformanceStatsCaptureObject.UpdatingArrow(stepsArrows);
        }
    }

    /// <summary>
    /// Only ever sets the flag; resuming doesn't clear it, Aim does.
    /// </summary>
    protected override void OnAppPause(bool paused) => aimWasInterruptedByApplicationPause |= paused;

    protected override void OnDestroy()
    {
        overStretchAudio?.FadeOutAndRelease(5);
        // The event source may be gone already when the scene is torn down. Without this it would
        // go on calling a destroyed meter.
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);
    }

    private void RegisterHandlers()
    {
        During(AimingStates, OnAiming);
        During([State.LatencyCatchUp], _ => OnLatencyCatchUp());
        AtStartOf([State.Aiming], OnStartAiming);
        AtStartOf([State.TeeOff], OnStartTeeOff);
        AtEndOf(AimingStates, _ => OnEndAiming());
        During([State.Swing], _ => OnSwing());
        AtEndOf([State.Swing], _ => OnEndSwing());
        AtStartOf([.. OpponentAimingStates, State.Forfeit], _ => Show(false));
        On(VodiEvents.Event.StartingHole, OnStartingHole);
        Control.VodiStates.RegisterForDuringMessages(DuringMessages, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Medium);
    }

    private void Show(bool shown)
    {
        UIGroup.SetActive(shown);
        AuxiliaryGroup.SetActive(shown);
    }

    /// <summary>
    /// Makes this meter reachable through the context for the loaded hole.
    /// </summary>
    private void OnHoleLoaded(GameContext context) => context.GameManagement.VodiSwingUI = this;

    private void OnStartingHole(GameContext context)
    {
        // Kept for OnUpdate, which steps no arrows until a hole has started.
        currentGameContext = context;
        ReserveOverStretchSound();
        SetVisualsToDefaults();
        Show(false);
        HintLaunchers.ForEach(launcher => launcher.context = context);
    }

    private void DuringMessages(GameContext context) => ShotClockTimerIndicator.UpdateTimer(context);

    private void OnStartTeeOff(GameContext context)
    {
        if (RefusesEmptyHand(context))
        {
            return;
        }

        SetUISizes();
        // A resumed game that already has strokes, whose golfer hasn't teed off yet, swings at
        // once without a gesture. The pending touch is consumed first, and the return skips
        // showing the meter.
        if (context.GameProgress.PartialGame is { HasStrokes: true } && !context.Golfer.HasDoneTeeOff)
        {
            PlayInput.ConsumeInput();
            Control.MakeSwing();
            GeneralUI.LastShotReplaySetActive(true);
            return;
        }

        OnStartAiming(context);
    }

    private void OnStartAiming(GameContext context)
    {
        if (RefusesEmptyHand(context))
        {
            return;
        }

        Show(true);
        // Arms the countdown that OnSwing runs down after the release.
        currentMeterFadeDelay = MeterFadeOutDelay;
        currentTouchPromptDelay = 0;
        ShotClockTimerIndicator.Show(VersusOpponentManager.FauxRealTime);
        UpdatePivots();
        // Undoes the freeze that BeginCatchUp put on the line at the last release.
        LatencyLine.Frozen = false;
        LatencyLine.PercentToRender = 1;
    }

    private void OnAiming(GameContext context)
    {
        // Checked before the clock, so an empty hand can neither be timed out nor release a ball.
        if (RefusesEmptyHand(context))
        {
            return;
        }

        Show(true);
        bool putting = context.ClubInHand.IsPutter;
        ShowWind(!putting);
        BallTargetRingAnimator.SceneObject.SetActive(!putting);
        // True means the time is up. A ball pulled far enough is then released as a normal shot;
        // only when no swing comes of it is the turn given up.
        if (!ShotClockTimerIndicator.UpdateTimer(context))
        {
            Aim(context);
        }
        else if (!ReleaseBall(context))
        {
            ToastManager.PopToast("You ran out of time.");
            Control.TimerElapsed();
        }
    }

    /// <summary>
    /// No game deals a turn with an empty hand, and the clubs' fan then ends the hole; until it does the meter stays away,
    /// as there is nothing to swing.
    /// </summary>
    private bool RefusesEmptyHand(GameContext context)
    {
        if (context.GolferBag.Length > 0)
        {
            refusedEmptyHand = false;
            return false;
        }

        if (!refusedEmptyHand)
        {
            refusedEmptyHand = true;
            EngineLog.Warning("No club in the hand to swing: the swing meter sits this turn out.");
        }

        Show(false);
        return true;
    }

    private void Aim(GameContext context)
    {
        if (PlayInput.HasInput)
        {
            FollowTouch(context);
        }
        else if (!didPullBall)
        {
            // Nothing is held, so the ring rests in the pose for the farthest distance.
            ScrubRing(1);
        }

        // ReleaseBall is called only without input. In the frame that starts a swing FadeUI is
        // skipped, as it would fade the meter out at once instead of after the delay.
        if (PlayInput.HasInput || !ReleaseBall(context))
        {
            FadeUI();
        }

        // FollowTouch has zeroed this if there was a touch, so it counts the time since the last
        // one.
        currentTouchPromptDelay = TutorialIsUp ? 0 : currentTouchPromptDelay + Time.Delta;
        TouchPromptObject.SetActive(currentTouchPromptDelay >= TouchPromptDelay && !InFirstTutorial);
        SetAudio();
        // Must stay behind ReleaseBall. The lift frame still counts as input, so the flag survives
        // it, blocks the swing in the next frame when ReleaseBall runs, and is cleared after that.
        aimWasInterruptedByApplicationPause &= Input.PointerReleased;
    }

    // The prompt's words would show through a lesson dot's clear middle, so its wait starts once the lesson's words are gone.
    private static bool TutorialIsUp => Tutorials.TutorialPromptManager.Instance?.TutorialIsActive == true;

    private void ShowWind(bool shown)
    {
        WindFader.FadeTo(shown);
        WindIndicatorButton.Enabled = shown;
    }

    private void OnEndAiming()
    {
        TurnArrows();
        overStretchAudio?.SetFade(3, 0);
        TouchPromptObject.SetActive(false);
        ShotClockTimerIndicator.Fader.FadeOut();
    }

    private void OnSwing()
    {
        // After the countdown has crossed zero, later swing frames do nothing.
        if (currentMeterFadeDelay < 0)
        {
            return;
        }

        currentMeterFadeDelay -= Time.Delta;
        // True in one frame of the swing only. With a delay of 0.5 the meter and wind stay for
        // half a second, while the ball, ring and bands below start fading in the first frame.
        if (currentMeterFadeDelay < 0)
        {
            MeterFader.FadeOut();
            ShowWind(false);
        }

        TargetIndicatorFader.FadeOut();
        BallFader.FadeOut();
        StretchyBandToBallFader.FadeOut();
        StretchyBandToMeterFader.FadeOut();
    }

    private void OnEndSwing()
    {
        SetVisualsToDefaults();
        Show(false);
        // The pull of the finished shot was kept for the swing and is dropped only now.
        _ballNormalizedDistanceToBottom = 0;
    }
}
