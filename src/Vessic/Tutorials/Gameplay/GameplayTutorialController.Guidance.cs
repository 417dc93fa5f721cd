using GamePlay;
using GamePlay.VodiCamera;
using GameUI;
using static GamePlay.VodiStates;

namespace Tutorials;

public sealed partial class GameplayTutorialController
{
    /// <summary>The hand that drags the ball from where it rests down to the blue circle: the ring, or the putt's circle.</summary>
    private static void SetDefaultTutorialHand()
    {
        if (Prompts is not { } prompts || Swing is not { } swing)
        {
            return;
        }

        prompts.DismissTutorialHand();
        Vec2 rest = swing.BallRest.Position.XY;
        prompts.MakeTutorialHand(rest / Screen.Size, TutorialHand.HandMotion.Drag);
        Vec2 target = PuttCirclePull is { } pull ? PullPoint(swing, pull).XY : swing.BallTarget.Position.XY;
        prompts.SetTutorialHandDragPoints(rest, target);
        if (prompts.CurrentTutorialHand is { } hand)
        {
            hand.SetDragSpeedMultiplier(DragSpeedMultiplier);
            hand.SetColor(Color.White);
            hand.SetReminderTap(false);
        }
    }

    private static void SetHand(bool stop, bool reminder)
    {
        if (Prompts?.CurrentTutorialHand is { } hand)
        {
            hand.SetStopAtEndOfCycle(stop);
            hand.SetReminderTap(reminder);
        }
    }

    /// <summary>The prompt queue stops waiting for the element on screen, drops what waits and moves on.</summary>
    private static void EndCurrentStep(TutorialPromptManager prompts)
    {
        prompts.EndAnimatingInElement();
        prompts.ClearQueue();
    }

    /// <summary>Entering the dragging phase of the drive, or the aiming phase of the putt.</summary>
    private static void EnterAimingLikePhase()
    {
        if (Prompts is not { } prompts)
        {
            return;
        }

        EndCurrentStep(prompts);
        SetHand(stop: false, reminder: false);
        prompts.QueueClickBlock(false);
        if (prompts.CurrentTutorialHand is { } hand)
        {
            hand.SetShowBall(false);
            hand.SetDragSpeedMultiplier(DragSpeedMultiplier);
            hand.SetFadeOutAllowed(true);
            hand.SetColor(Color.White);
        }
    }

    /// <summary>Entering the ready phase of the drive, or the timing phase of the putt: the pull is on target.</summary>
    /// <param name="dot">What the lesson says now.</param>
    /// <param name="reported">Whether the first entry has been reported already.</param>
    /// <param name="step">The step that the first entry reports.</param>
    private void EnterOnTargetPhase(TutorialQueueDotData dot, ref bool reported, string step)
    {
        if (Prompts is not { } prompts)
        {
            return;
        }

        EndCurrentStep(prompts);
        SetHand(stop: true, reminder: false);
        QueueDot(dot);
        ReportStepOnce(ref reported, step);
        prompts.CurrentTutorialHand?.SetColor(Swing?.TargetRingOnTargetColor ?? Color.White);
        prompts.StepForward();
    }

    /// <summary>The lesson's swing went: what waits is dropped, the hand stops and input waits for the closing steps.</summary>
    private void BeginClosingSteps(TutorialPromptManager prompts, float delay)
    {
        prompts.ClearQueue();
        SetHand(stop: false, reminder: false);
        BlockInput();
        prompts.QueueDelay(delay);
    }

    /// <summary>The next of a table of retry prompts, which take turns as the failures of one kind add up.</summary>
    private static TutorialQueueDotData NextRetryDot(TutorialQueueDotData[] table, ref int failures) =>
        table[++failures % table.Length];

    private void ReportStepOnce(ref bool reported, string step)
    {
        if (!reported)
        {
            reported = true;
            ReportStep(step);
        }
    }

    private void OnBallFlying(GameContext context)
    {
        if (doBallFlightTimeScale)
        {
            ballFlightTimeSoFar += Time.RealDelta;
            Time.Scale = GameSpeedByBallFlightTime.Evaluate(ballFlightTimeSoFar);
        }
        else
        {
            ballFlightTimeSoFar = 0;
            Time.Scale = 1;
        }
    }

    private void OnEndBallFlying(GameContext context)
    {
        ballFlightTimeSoFar = 0;
        Time.Scale = 1;
    }

    /// <summary>Puts the ball on the green for the putt, even while the drive is still in the air.</summary>
    private void GoToPuttingPosition()
    {
        if (VodiControl.Behaviour is not { CurrentGameContext: { } context } hole
            || !GroundsKeeper.FindSurface(context.GameManagement.FlagHole.HoleSurfacePoint, out _))
        {
            return;
        }

        var player = context.Golfer;
        player.ChangeClub(2);
        Vec3 spot = PuttingTutorialPosition;
        spot.Y = GroundsKeeper.GetGroundHeight(spot) + 0.04f;
        if (hole.State == State.BallFlying)
        {
            hole.SkipBallFlyForTutorial();
        }

        player.GetBallHandler().ResetToPosition(spot, context);
        SceneObject.FindComponent<VodiViewControl>()?.SkipBallFlyForTutorial(context, spot);
        player.GetVodiBag().UpdateCachedValues();
    }

    private void TurnDriveCamera(float angle)
    {
        (float greatest, float soFar, float velocity) =
            (firstSwingGreatestAbsoluteRotationAnglesSoFar, firstSwingRotationAnglesSoFar, firstSwingRotationAngleVelocity);
        TurnCamera(angle, ref greatest, ref soFar, ref velocity);
        (firstSwingGreatestAbsoluteRotationAnglesSoFar, firstSwingRotationAnglesSoFar, firstSwingRotationAngleVelocity) =
            (greatest, soFar, velocity);
    }

    private void TurnPuttCamera(float angle)
    {
        (float greatest, float soFar, float velocity) =
            (puttingGreatestAbsoluteRotationAnglesSoFar, puttingRotationAnglesSoFar, puttingRotationAngleVelocity);
        TurnCamera(angle, ref greatest, ref soFar, ref velocity);
        (puttingGreatestAbsoluteRotationAnglesSoFar, puttingRotationAnglesSoFar, puttingRotationAngleVelocity) =
            (greatest, soFar, velocity);
    }

    /// <summary>Turns towards the largest pull so far, smoothly, and never back.</summary>
    private static void TurnCamera(float angle, ref float greatest, ref float soFar, ref float velocity)
    {
        if (Maths.Abs(angle) > Maths.Abs(greatest))
        {
            greatest = angle;
        }

        float smoothed = Maths.SmoothDamp(soFar, greatest, ref velocity, AimAdjustmentSmoothTime, float.PositiveInfinity, Time.Delta);
        SceneObject.FindComponent<VodiViewControl>()?.ForceCameraTurn(smoothed - soFar);
        soFar = smoothed;
    }
}
