/*
 * Runs the drive lesson, in which the player pulls the ball down to a target and lets go.
 * StartFirstSwingTutorial clears the phases and queues the guidance, the first grab enters the
 * dragging phase, and each aiming frame may then move the lesson between dragging, too far and
 * ready. CheckDriveRelease judges the release by the phase and by the time since the target was
 * reached; a refusal sets a static flag and starts the lesson again with a matching hint.
 * CompleteFirstSwingTutorial ends it and schedules the move to putting.
 */
using GamePlay;
using Trellon.Util;

namespace Tutorials;

public sealed partial class GameplayTutorialController
{
    private static readonly TutorialQueueDotData[] TooLittleDots =
    [
        Dot(0.25f, 0.80f, 0.17f, "<style=action>Touch</style> and <style=action>hold</style>."),
        Dot(0.65f, 0.82f, 0.19f, "<style=action>Pull</style> down farther."),
        Dot(0.35f, 0.82f, 0.22f, "<style=action>Drag down</style> for more distance!"),
        Dot(0.75f, 0.79f, 0.17f, "<style=action>Follow</style> the <style=action>hand</style>."),
    ];

    private static readonly TutorialQueueDotData[] TooMuchDots =
    [
        Dot(0.75f, 0.80f, 0.16f, "That was <style=action>too far</style>!"),
        Dot(0.35f, 0.82f, 0.23f, "Try <style=action>easing up</style> for better control."),
        Dot(0.65f, 0.82f, 0.19f, "<style=action>Pull</style> a bit <style=action>less</style>!"),
        Dot(0.25f, 0.79f, 0.17f, "<style=action>Follow</style> the <style=action>hand</style>."),
    ];

    /// <summary>
    /// Handed by reference to NextRetryDot along with the hints. Restarting the lesson does not
    /// reset the two counts.
    /// </summary>
    private int swing1_FailCountTooMuch;
    private int swing1_FailCountTooLittle;
    private bool firstSwingTutorialOn;
    private bool firstSwingTutorialDraggingPhase;
    private bool firstSwingTutorialTooFarPhase;
    private bool firstSwingTutorialReadyPhase;
    /// <summary>
    /// Once set, StartFirstSwingTutorial returns at once, so the lesson cannot begin again on this
    /// instance.
    /// </summary>
    private bool firstSwingTutorialComplete;
    private bool firstSwingReadyPhaseTutorialEventSent;
    private bool firstSwingFlythroughEventSent;
    /// <summary>
    /// Until the target has been reached, now minus infinity is below any minimum, so
    /// CheckDriveRelease refuses the release.
    /// </summary>
    private float firstSwingReadyStartTime = float.PositiveInfinity;

    /// <summary>
    /// Set by CheckDriveRelease before it restarts the lesson, read by QueueDriveGuidance to choose
    /// the hint, and cleared at the end of that same restart.
    /// </summary>
    public static bool swing1_JustPulledTooMuch { get; set; }

    public static bool swing1_JustPulledTooLittle { get; set; }

    public static float firstSwingGreatestAbsoluteRotationAnglesSoFar { get; set; }

    public static float firstSwingRotationAnglesSoFar { get; set; }

    public static float firstSwingRotationAngleVelocity { get; set; }

    private bool InAnyDrivePhase => firstSwingTutorialDraggingPhase || firstSwingTutorialTooFarPhase || firstSwingTutorialReadyPhase;

    /// <summary>
    /// The pattern is also false when there is no Instance, so callers need no check of their own.
    /// </summary>
    public static bool FirstSwingCheckDidNotPullFarEnoughForTutorial() =>
        Instance is { firstSwingTutorialOn: true, firstSwingTutorialDraggingPhase: true };

    public static bool FirstSwingCheckPulledBackTooFarForTutorial() =>
        Instance is { firstSwingTutorialOn: true, firstSwingTutorialTooFarPhase: true };

    /// <summary>The touch has just grabbed the ball.</summary>
    public static void GrabbedAndPulledBall()
    {
        if (Instance is not { } lesson)
        {
            return;
        }

        if (lesson.firstSwingTutorialOn)
        {
            lesson.FirstSwingGrabbedAndPulledBall();
        }

        if (lesson.puttingTutorialOn)
        {
            lesson.OnPuttingStarted();
        }
    }

    /// <summary>Every aiming frame while a touch is held, after the swing screen has followed it.</summary>
    public static void FirstSwingIsAimingAndMightPullBall(GameContext gameContext)
    {
        if (Instance is not { } lesson || CurrentGame != 1 || Swing is not { } swing)
        {
            return;
        }

        // The band is a share of the screen's height, and the distance below is vertical only, so
        // moving sideways does not take the touch off the target.
        float near = NearTargetBand * Screen.Height;
        float distance = Maths.Abs(VodiInput.Instance!.InputPosition.Y - swing.BallTarget.Position.Y);
        if (lesson.firstSwingTutorialOn)
        {
            lesson.UpdateDrivePhase(distance < near, swing.BallNormalizedDistanceToBottom);
        }

        // As in the putt, the turn follows the pull of the ball, never a touch elsewhere. The putt lesson turns the view by
        // its own measure: the drive's would swing it off the cup by a degree or so, and the putt could then never be aimed.
        if (swing.BallNormalizedDistanceToBottom >= 0 && !lesson.puttingTutorialOn)
        {
            // The curve takes the distance as a share of the screen's height, which gives the same
            // turn at different resolutions.
            lesson.TurnDriveCamera(lesson.FirstSwingRotationAnglesByPullDistance.Evaluate(distance / Screen.Height));
        }
    }

    /// <summary>
    /// Near the target, dragging and too far both become ready. Away from it the pull decides: if
    /// the limit were 0.6, a pull of 0.7 would lead to too far and 0.5 back to dragging, while
    /// exactly 0.6 would change nothing. With no phase set nothing happens, so a grab has to come
    /// first.
    /// </summary>
    private void UpdateDrivePhase(bool nearTarget, float pull)
    {
        bool draggingOrReady = firstSwingTutorialDraggingPhase || firstSwingTutorialReadyPhase;
        if (draggingOrReady && !nearTarget && pull > FirstSwingTutorialDistanceTooFar)
        {
            EnterTooFarPhase();
        }
        else if ((firstSwingTutorialDraggingPhase || firstSwingTutorialTooFarPhase) && nearTarget)
        {
            EnterReadyPhase();
        }
        else if ((firstSwingTutorialReadyPhase || firstSwingTutorialTooFarPhase) && !nearTarget && pull < FirstSwingTutorialDistanceTooFar)
        {
            EnterDraggingPhase();
        }
    }

    private void FirstSwingGrabbedAndPulledBall()
    {
        // A new grab leaves a running dragging phase alone, which avoids setting up its prompts
        // again.
        if (!firstSwingTutorialDraggingPhase)
        {
            EnterDraggingPhase();
        }
    }

    private void StartFirstSwingTutorial()
    {
        if (firstSwingTutorialComplete || Prompts is not { } prompts)
        {
            return;
        }

        SetShotInfoAutoAdvance();
        firstSwingTutorialOn = true;
        // No phase holds until the ball is grabbed, so UpdateDrivePhase does nothing before then.
        SetDrivePhase(dragging: false, tooFar: false, ready: false);
        SwingingArrowStopsInTheMiddle = false;
        CenterUserInput = true;
        doBallFlightTimeScale = true;
        ShowHighlightZoneSoon(VodiControl.Behaviour?.CurrentGameContext);
        EndCurrentStep(prompts);
        prompts.QueueClickBlock(false);
        prompts.QueueColorChange(new Color(0, 0, 0, 1));
        SetHand(stop: false, reminder: true);
        // Has to run before the two flags are cleared below, as it reads them to choose between a
        // retry hint and the first instruction.
        QueueDriveGuidance(prompts);
        swing1_JustPulledTooMuch = false;
        swing1_JustPulledTooLittle = false;
        SetDefaultTutorialHand();
        EnableInput();
    }

    private void QueueDriveGuidance(TutorialPromptManager prompts)
    {
        if (swing1_JustPulledTooLittle)
        {
            QueueDot(NextRetryDot(TooLittleDots, ref swing1_FailCountTooLittle));
        }
        else if (swing1_JustPulledTooMuch)
        {
            QueueDot(NextRetryDot(TooMuchDots, ref swing1_FailCountTooMuch));
        }
        else
        {
            prompts.QueueDot(new Vec2(0.28f, 1.05f), 0.24f, "<style=action>Drag</style> the ball down to the blue circle.", false);
            // Prompts and its dot are looked up when the action runs, so it does nothing if either
            // is gone by then.
            prompts.AddPostStepAction(() => Prompts?.ActiveDot?.NudgeToPosition(0.28f, 0.775f));
            ReportStepOnce(ref firstSwingFlythroughEventSent, "Game Flythrough Completed");
        }
    }

    /// <summary>
    /// Sets the three flags together, so that entering one phase leaves no other behind.
    /// </summary>
    private void SetDrivePhase(bool dragging, bool tooFar, bool ready) =>
        (firstSwingTutorialDraggingPhase, firstSwingTutorialTooFarPhase, firstSwingTutorialReadyPhase) = (dragging, tooFar, ready);

    private void EnterDraggingPhase()
    {
        SetDrivePhase(dragging: true, tooFar: false, ready: false);
        SwingingArrowStopsInTheMiddle = false;
        EnterAimingLikePhase();
    }

    private void EnterTooFarPhase()
    {
        SetDrivePhase(dragging: false, tooFar: true, ready: false);
        SwingingArrowStopsInTheMiddle = false;
        // The phase is already set by now, so a release is still judged as too far when there are
        // no prompts to show.
        if (Prompts is not { } prompts)
        {
            return;
        }

        EndCurrentStep(prompts);
        SetHand(stop: false, reminder: false);
        prompts.QueueClickBlock(false);
        prompts.CurrentTutorialHand?.SetColor(Swing?.TargetRingOverPowerColor ?? Color.White);
    }

    private void EnterReadyPhase()
    {
        SetDrivePhase(dragging: false, tooFar: false, ready: true);
        SwingingArrowStopsInTheMiddle = true;
        // Each entry starts the wait anew, so slipping off the target and coming back does not
        // count the earlier time.
        firstSwingReadyStartTime = Time.Now;
        var release = Dot(0.75f, 0.82f, 0.15f, releaseExplanation);
        EnterOnTargetPhase(release, ref firstSwingReadyPhaseTutorialEventSent, "First Drive Ball Dragged");
    }

    /// <returns>Whether the drive may go; a refused one restarts the lesson.</returns>
    private bool CheckDriveRelease()
    {
        // Sweeping across the target is not enough. If the minimum were 0.3, reaching it at 10.0
        // and letting go at 10.2 would be refused, while 10.5 would pass this test.
        if (firstSwingTutorialDraggingPhase || Time.Now - firstSwingReadyStartTime < FirstSwingReadyMinimumTime)
        {
            // The flag must be set before the restart, which reads it and clears it.
            swing1_JustPulledTooLittle = true;
            StartFirstSwingTutorial();
            return false;
        }

        if (firstSwingTutorialTooFarPhase)
        {
            swing1_JustPulledTooMuch = true;
            StartFirstSwingTutorial();
            return false;
        }

        return true;
    }

    private void CompleteFirstSwingTutorial()
    {
        // Turned off first, so the aiming frames stop changing phases and the static checks answer
        // false.
        firstSwingTutorialOn = false;
        SetDrivePhase(dragging: false, tooFar: false, ready: false);
        firstSwingTutorialComplete = true;
        SwingingArrowStopsInTheMiddle = false;
        BlockQuitDialog = true;
        CenterUserInput = true;
        HighlightSuccess();
        if (Prompts is not { } prompts)
        {
            return;
        }

        BeginClosingSteps(prompts, 0.25f);
        prompts.AddPostStepAction(() => ReportStep("Drive Taken"));
        prompts.QueueDelay(8);
        prompts.QueueDot(new Vec2(0.5f, 0.3f), 0.17f, "Now, let's practice <style=action>putting</style>.", true);
        prompts.AddPreStepAction(() => ReportStep("First Ball Flight Completed"));
        // The move to putting is timed from the start of this dot's step and not from the drive
        // itself.
        prompts.AddPreStepAction(() => ThreadingUtil.Instance.RunLater(MoveToPuttingLesson, 1));
        prompts.AddPostStepAction(() =>
        {
            Prompts?.BlockTapToContinue();
            Prompts?.FadeOutTTC();
        });
        ThreadingUtil.Instance.RunLater(() => Prompts?.ActiveDot?.ScheduleAutoComplete(1), 1);
        prompts.DismissTutorialHand();
        // Comes last, when the closing steps and their actions have been queued.
        prompts.StepForward();
    }

    private void MoveToPuttingLesson()
    {
        // This runs from a delayed call, by which time the controller may have been destroyed.
        if (this.Exists())
        {
            canMoveToPuttingTutorial = true;
            GoToPuttingPosition();
        }
    }
}
