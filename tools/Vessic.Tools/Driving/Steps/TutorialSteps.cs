using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>A new player's first lessons, played by the pointer alone.</summary>
public static class TutorialSteps
{
    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    private static VodiSwingUI Meter => Control.CurrentGameContext!.GameManagement.VodiSwingUI;

    /// <summary>Starts the game as a new player does, with the first-time lessons.</summary>
    public static void AsNewPlayer(this Dictionary<string, string> settings) => settings[GameDriver.SkipFirstTimeFlow] = "false";

    public static bool InLesson => GameplayTutorialController.Instance is not null && GameplayTutorialController.CurrentGame == 1;

    /// <summary>Waits until the lesson lets the player swing.</summary>
    public static void WaitForLessonTurn(this GameDriver game)
    {
        game.WaitUntil(() => VodiControlBehaviour.Instance is { CurrentGameContext: not null, State: not State.Inactive }, 120, "a hole");
        game.WaitForTurn();
        game.WaitUntil(() => TutorialPromptManager.Instance is { QueueCanTakeSteps: true } && !game.Service<TutorialManager>().VodiInputBlocked);
    }

    /// <summary>Pulls the ball to a share of the way to the ring, holds it a while, and lets go.</summary>
    public static void PullAndLetGo(this GameDriver game, float pull, float hold = 0.8f)
    {
        game.Grab();
        game.PullTo(pull, seconds: 0.5f);
        game.Wait(hold);
        game.Release();
        game.Wait(0.3f);
    }

    /// <summary>The drive the lesson asks for: down to the blue circle, held there, released as the arrow stops.</summary>
    public static void DriveAsTaught(this GameDriver game)
    {
        game.Grab();
        game.PullTo(1, seconds: 0.5f);
        game.Wait(1.2f);
        game.ReleaseAt(Timing.Perfect);
        game.WaitUntil(() => Control.State == State.BallFlying);
    }

    /// <summary>The putt the lesson asks for: aimed into the middle of the cup and released as the arrow stops.</summary>
    public static void PuttAsTaught(this GameDriver game)
    {
        game.Grab();
        game.PullForFlag();
        game.WaitUntil(() => !GameplayTutorialController.PuttingCheckDidNotAimCorrectly(), 5, "the putt to be aimed");
        game.Wait(1.2f);
        game.ReleaseAt(Timing.Perfect);
        game.WaitUntil(() => Control.State == State.BallFlying);
    }

    /// <summary>Both lessons of the first hole, and the way home to the welcome.</summary>
    public static void PlayTheLessons(this GameDriver game)
    {
        game.WaitForLessonTurn();
        game.DriveAsTaught();
        game.WaitForLessonTurn();
        game.PuttAsTaught();
        game.FinishLessonHole();
        game.WaitForMenu();
        game.WaitForText("Welcome to", 30);
    }

    /// <summary>Holes out after the lessons, putting as the aim line says.</summary>
    public static void FinishLessonHole(this GameDriver game)
    {
        game.PlayOut();
        game.Tap("Continue Button", 60);
    }

    private static TutorialPromptManager Prompts => TutorialPromptManager.Instance!;

    /// <summary>Answers the tutorial's steps as a player would, tapping each dot and spotlight, until the condition holds.</summary>
    public static void FollowTutorial(this GameDriver game, Func<bool> until, float limit = 120, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(until))] string what = "")
    {
        var end = Time.RealExact + limit;
        while (!until())
        {
            if (Time.RealExact > end)
            {
                throw new DriverException($"Followed the tutorial for {limit} s, but not to {what}.");
            }

            game.AnswerTutorialStep();
            game.Wait(0.3f);
        }
    }

    /// <summary>Taps the spotlight or the dot on screen, once it takes a tap.</summary>
    public static void AnswerTutorialStep(this GameDriver game)
    {
        if (!Prompts.QueueCanTakeSteps || !Prompts.TutorialIsActive)
        {
            return;
        }

        if (Prompts.ActiveStepType == TutorialQueueStep.StepType.Spot && Prompts.ActiveSpot is { } spot
            && spot.SpotlightButton.SceneObject.ActiveInHierarchy)
        {
            game.TapAt(spot.Transform.Position.XY);
        }
        else if (Prompts.ActiveStepType == TutorialQueueStep.StepType.Dot && Prompts.ActiveDot is { IsLeaving: false } dot)
        {
            game.TapAt(dot.Transform.Position.XY);
        }
    }

    /// <summary>
    /// Goes along with the first-time chain as a willing player: answers each tutorial step, plays each game it leads to,
    /// and taps through pack openings when no step waits, until the condition holds.
    /// </summary>
    public static void GoAlongUntil(this GameDriver game, Func<bool> until, float limit = 600, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(until))] string what = "")
    {
        var end = Time.RealExact + limit;
        while (!until())
        {
            if (Time.RealExact > end)
            {
                throw new DriverException($"Went along with the first-time chain for {limit} s, but not to {what}.");
            }

            if (SceneObject.FindComponent<PreGameOverlay>() is not null && TutorialIdle)
            {
                game.TeeOff();
                game.PlayOut();
                game.Tap("Continue Button", 60);
                game.WaitForMenu();
            }
            else if (!TutorialIdle)
            {
                game.AnswerTutorialStep();
            }
            else if (SceneObject.FindComponent<CardPackController>() is { } pack && !pack.IsBeingDismissed)
            {
                game.TapOpening();
            }

            game.Wait(0.3f);
        }
    }

    /// <summary>Waits until no tutorial step is queued or shown.</summary>
    public static bool TutorialIdle => TutorialPromptManager.Instance is not { TutorialIsActive: true };

    /// <summary>Where the meter's ball rests, for pictures of the hand.</summary>
    public static Vec2 BallRest => Meter.BallRest.Position.XY;
}
