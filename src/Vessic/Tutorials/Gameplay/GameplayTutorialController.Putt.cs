/*
 * Drives the putting half of the lesson as a small state machine: both phase flags false while it
 * waits for a grab, then aiming, then timing. StartPuttingTutorial arms it, OnPuttingStarted
 * enters aiming, and OnPuttingAimUpdate moves between aiming and timing as the predicted roll
 * improves or worsens. CheckReleaseSuccess either lets the swing go or notes the kind of failure
 * and restarts the lesson, and ReleaseBall completes it. The two release hooks serve the drive
 * lesson too, which they test first.
 */
using Analytics;
using GamePlay;
using GameUI;
using UserData;
using VodiPhysics;

namespace Tutorials;

public sealed partial class GameplayTutorialController
{
    /// <summary>
    /// NextRetryDot increments before it indexes, so the first aim failure shows entry 1, "Drag
    /// down!", and entry 0 first appears on the fourth (4 % 4 = 0).
    /// </summary>
    private static readonly TutorialQueueDotData[] BadAimDots =
    [
        Dot(0.25f, 0.80f, 0.17f, "<style=action>Touch</style> and <style=action>hold</style>."),
        Dot(0.65f, 0.82f, 0.19f, "<style=action>Drag down!</style>"),
        Dot(0.35f, 0.82f, 0.22f, "Try to <style=action>aim</style> for the middle of the <style=action>hole</style>."),
        Dot(0.75f, 0.79f, 0.23f, "<style=action>Pull</style> the ball <style=action>halfway down</style> the screen."),
    ];

    private static readonly TutorialQueueDotData[] BadTimingDots =
    [
        Dot(0.75f, 0.80f, 0.24f, "<style=action>Don't release</style> unless the arrow is in the middle."),
        Dot(0.35f, 0.82f, 0.17f, "Try to <style=action>time</style> your shot!"),
        Dot(0.65f, 0.82f, 0.23f, "Change the <style=action>timing</style> of your <style=action>release</style>."),
        Dot(0.25f, 0.79f, 0.17f, "<style=action>Try again</style>!"),
    ];

    /// <summary>
    /// Indexed by the count of timing failures as it stands, so a player with none sees entry 0.
    /// EnterTimingPhase takes that count modulo a literal 4, so the table's length must stay four
    /// unless that changes too.
    /// </summary>
    private static readonly TutorialQueueDotData[] TimingPhaseDots =
    [
        Dot(0.25f, 0.82f, 0.17f, "<style=action>Release</style> when the arrow is <style=action>centered</style>."),
        Dot(0.75f, 0.84f, 0.21f, "<style=action>Time</style> your shot!"),
        Dot(0.22f, 0.80f, 0.22f, "<style=action>Wait</style> til the arrow is in the <style=action>middle</style>."),
        Dot(0.78f, 0.86f, 0.20f, "<style=action>Release</style> when you see a <style=action>pulse</style>!"),
    ];

    /// <summary>
    /// StartPuttingTutorial leaves both counts alone, so retry prompts keep rotating from one
    /// attempt to the next.
    /// </summary>
    private int putt1_FailCountBadAim;
    private int putt1_FailCountBadTiming;
    private bool puttingTutorialOn;
    private bool puttingTutorialAimingPhase;
    private bool puttingTutorialTimingPhase;
    private bool puttingTutorialComplete;
    private bool puttingTutorialBallTouchedTutorialEventSent;
    private bool puttingTutorialBallDragged;
    private bool puttingStartedEventSent;
    /// <summary>
    /// Infinity makes the elapsed time negative infinity until the timing phase is first entered,
    /// so a release before then counts as too early.
    /// </summary>
    private float firstPuttReadyStartTime = float.PositiveInfinity;

    /// <summary>
    /// Set by CheckPuttRelease, read by QueuePuttGuidance during the restart that follows, and
    /// cleared at the end of that restart.
    /// </summary>
    public static bool putt1_BadAim { get; set; }

    public static bool putt1_BadTiming { get; set; }

    /// <summary>
    /// Signed: the angle with the largest magnitude so far, which the camera eases towards.
    /// TurnPuttCamera copies these three properties to locals and back because a property cannot be
    /// passed by ref.
    /// </summary>
    public static float puttingGreatestAbsoluteRotationAnglesSoFar { get; set; }

    public static float puttingRotationAnglesSoFar { get; set; }

    public static float puttingRotationAngleVelocity { get; set; }

    private bool InAnyPuttPhase => puttingTutorialAimingPhase || puttingTutorialTimingPhase;

    /// <summary>
    /// True just in the aiming phase, so it is false both before the ball is grabbed and once the
    /// aim is good.
    /// </summary>
    public static bool PuttingCheckDidNotAimCorrectly() => Instance is { puttingTutorialOn: true, puttingTutorialAimingPhase: true };

    /// <summary>Every aiming frame of a putt: is the predicted roll going into the middle of the cup?</summary>
    public static void OnPuttingAimUpdate(GameContext gameContext)
    {
        if (Instance is not { puttingTutorialOn: true } lesson || Swing is not { } swing)
        {
            return;
        }

        // With no swing control or no prediction yet, the aim counts as bad.
        bool goodAim = SceneObject.FindComponent<VodiSwingControl>()?.LastBentPrediction is { } prediction
            && lesson.IsAimGood(gameContext, prediction);
        // The turn follows the pull of the ball. A touch elsewhere, such as on a lesson's dot, is far from the target circle and
        // would turn the view for good, away from the cup, where the camera block leaves the player no way to turn it back.
        if (swing.BallNormalizedDistanceToBottom >= 0)
        {
            // Distance from the touch to the swing screen's ring, not to the putt's own circle.
            // Dividing by the screen height keeps the curve independent of resolution: 192 pixels
            // on a screen 1920 high reads the curve at 0.1.
            float distance = Maths.Abs(VodiInput.Instance!.InputPosition.Y - swing.BallTarget.Position.Y);
            lesson.TurnPuttCamera(lesson.PuttingRotationAnglesByPullDistance.Evaluate(distance / Screen.Height));
        }

        bool overPower = swing.CalculateInputRelativeToOnTargetArea() == VodiSwingUI.PullArea.OverPower;
        // A pull may cross this border many times in one touch, and each return to timing restarts
        // the minimum wait. Before the grab both phase flags are false, so neither branch runs.
        if (lesson.puttingTutorialAimingPhase && goodAim && !overPower)
        {
            lesson.EnterTimingPhase();
        }
        else if (lesson.puttingTutorialTimingPhase && (!goodAim || overPower))
        {
            lesson.EnterAimingPhase();
        }
    }

    /// <summary>On the touch's release: whether the swing may go.</summary>
    public static bool CheckReleaseSuccess(GameContext gameContext)
    {
        // Outside a lesson the release is not judged at all.
        if (Instance is not { } lesson || !(lesson.firstSwingTutorialOn || lesson.puttingTutorialOn))
        {
            return true;
        }

        if (lesson.firstSwingTutorialOn)
        {
            return lesson.CheckDriveRelease();
        }

        return lesson.CheckPuttRelease(gameContext);
    }

    /// <summary>After the release: a swing that went completes the lesson it belonged to.</summary>
    public static void ReleaseBall(GameContext gameContext, bool didSwing)
    {
        if (Instance is not { } lesson || !didSwing)
        {
            return;
        }

        if (lesson.firstSwingTutorialOn)
        {
            lesson.CompleteFirstSwingTutorial();
        }
        else if (lesson.puttingTutorialOn)
        {
            lesson.CompletePuttingTutorial();
        }
    }

    /// <summary>
    /// Judges both the live prediction and the trial putts that place the blue circle, so a change
    /// here moves the circle as well as the moment when timing begins.
    /// </summary>
    private bool IsAimGood(GameContext context, BallFlight prediction)
    {
        // These tests must come before the prediction is indexed by RollIntoHoleIndex below.
        if (!prediction.CrossesOverHole || prediction.PredictInHole <= 0 || prediction.RollIntoHoleIndex <= 0
            || context.Golfer.GetBallHandler() is not BallHandler ball || ball.RollingIntoHoleSlowly(prediction))
        {
            return false;
        }

        // Compares, on the ground plane around the cup, the direction to the ball with the
        // direction to where the roll enters. With the ball along +Z and the limit at 35, entry at
        // an offset of (0.02, 0.05) gives about 22 degrees and passes, while (0.05, 0.05) gives 45
        // and fails.
        Vec3 cup = context.GameManagement.FlagHole.HoleSurfacePoint;
        Vec3 toBall = ball.Position - cup;
        Vec3 toRollIn = prediction[prediction.RollIntoHoleIndex].Position - cup;
        return Vec2.Angle(new Vec2(toBall.X, toBall.Z), new Vec2(toRollIn.X, toRollIn.Z)) <= PuttingTutorialHoleCenterAngle;
    }

    private bool CheckPuttRelease(GameContext context)
    {
        // Letting go too soon after the aim came good counts as an aim failure, not a timing one:
        // with timing entered at 10.0, a release at 10.4 fails here, and one at 10.5 goes on to
        // the arrow test.
        if (puttingTutorialAimingPhase || Time.Now - firstPuttReadyStartTime < FirstPuttReadyMinimumTime)
        {
            putt1_BadAim = true;
        }
        else if (Swing is { } swing
            && swing.GetMoreAccurateArrowPosRadsFromCenter() < MeterBonusForForcedSuccessEvents * swing.GetMeterFillValue(context))
        {
            // The arrow's offset must be strictly below the widened meter: a fill value of 0.02
            // allows anything under 0.13 radians. With no swing screen the release falls to the
            // timing failure below.
            return true;
        }
        else
        {
            putt1_BadTiming = true;
        }

        // The failure flag has to be set before this call, which picks the retry prompt from it
        // and then clears it.
        StartPuttingTutorial();
        return false;
    }

    private void OnPuttingStarted()
    {
        if (!puttingTutorialAimingPhase)
        {
            EnterAimingPhase();
        }

        if (!puttingTutorialBallTouchedTutorialEventSent)
        {
            puttingTutorialBallTouchedTutorialEventSent = true;
        }
    }

    /// <summary>
    /// Serves the first start and every retry. It does nothing but clear SkipBallFlight once the
    /// lesson is complete or when there is no prompt manager.
    /// </summary>
    private void StartPuttingTutorial()
    {
        SkipBallFlight = false;
        if (puttingTutorialComplete || Prompts is not { } prompts)
        {
            return;
        }

        // Must precede the circle and hand calls below, because PuttCirclePull yields null while
        // this flag is false.
        puttingTutorialOn = true;
        (puttingTutorialAimingPhase, puttingTutorialTimingPhase) = (false, false);
        VodiSwingControl.IsTutorialPrediction = true;
        SwingingArrowStopsInTheMiddle = false;
        CenterUserInput = true;
        doBallFlightTimeScale = false;
        Time.Scale = 1;
        BlockQuitDialog = false;
        // Comes before the circle and the hand are placed, since both read the pull found here.
        FindPuttCirclePull(VodiControl.Behaviour?.CurrentGameContext);
        ShowHighlightZoneSoon(VodiControl.Behaviour?.CurrentGameContext);
        prompts.ClearQueue();
        prompts.AllowTapToContinue();
        SetHand(stop: false, reminder: true);
        prompts.QueueClickBlock(false);
        QueuePuttGuidance(prompts);
        EnableInput();
        (putt1_BadAim, putt1_BadTiming) = (false, false);
        SetDefaultTutorialHand();
    }

    private void QueuePuttGuidance(TutorialPromptManager prompts)
    {
        // Bad aim takes precedence; with neither flag set this is a fresh start, which is reported
        // just once.
        if (putt1_BadAim)
        {
            QueueDot(NextRetryDot(BadAimDots, ref putt1_FailCountBadAim));
        }
        else if (putt1_BadTiming)
        {
            QueueDot(NextRetryDot(BadTimingDots, ref putt1_FailCountBadTiming));
        }
        else
        {
            prompts.QueueDot(new Vec2(0.5f, 0.85f), 0.24f, "<style=action>Drag</style> the ball down to the blue circle.", false);
            ReportStepOnce(ref puttingStartedEventSent, "Putting Tutorial Started");
        }
    }

    private void EnterAimingPhase()
    {
        (puttingTutorialAimingPhase, puttingTutorialTimingPhase) = (true, false);
        SwingingArrowStopsInTheMiddle = false;
        EnterAimingLikePhase();
    }

    /// <summary>
    /// Entered each time the aim becomes good, not once per touch, so the release clock restarts
    /// with it.
    /// </summary>
    private void EnterTimingPhase()
    {
        firstPuttReadyStartTime = Time.Now;
        (puttingTutorialAimingPhase, puttingTutorialTimingPhase) = (false, true);
        SwingingArrowStopsInTheMiddle = true;
        var timing = TimingPhaseDots[putt1_FailCountBadTiming % 4];
        EnterOnTargetPhase(timing, ref puttingTutorialBallDragged, "First Putt Ball Dragged");
    }

    /// <summary>
    /// The flags and the saved progress are settled before the prompt manager is looked up, so
    /// completion is recorded even when there are no prompts to show.
    /// </summary>
    private void CompletePuttingTutorial()
    {
        puttingTutorialOn = false;
        (puttingTutorialAimingPhase, puttingTutorialTimingPhase) = (false, false);
        puttingTutorialComplete = true;
        VodiSwingControl.IsTutorialPrediction = false;
        SwingingArrowStopsInTheMiddle = false;
        HighlightSuccess();
        var progress = VessicSaveManager.CurrentSaveGame.TutorialSaveManager;
        progress.SetTutorialDone(TutorialSaveManager.Tutorial.FirstGameplay);
        progress.JustCompletedFirstGameplay = true;
        if (Prompts is not { } prompts)
        {
            return;
        }

        BeginClosingSteps(prompts, 0.3f);
        prompts.QueueDot(new Vec2(0.4f, 0.75f), 0.16f, "Nice work!", false);
        // The dot is looked up when the action runs, because at this point it is merely queued and
        // not yet on screen.
        prompts.AddPostStepAction(() => Prompts?.ActiveDot?.ScheduleAutoComplete(1.5f));
        ReportStep("Putt Taken");
        prompts.QueueDelay(2.75f);
        // Undoes the input block that BeginClosingSteps set; without it golf input would stay
        // blocked until the controller is destroyed.
        prompts.AddPreStepAction(EnableInput);
        prompts.DismissTutorialHand();
        AnalyticsEvents.Tutorial.TutorialCompleted(TutorialSaveManager.Tutorial.FirstGameplay);
        prompts.StepForward();
    }
}
