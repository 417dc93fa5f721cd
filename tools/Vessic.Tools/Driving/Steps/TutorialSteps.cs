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

    /// <summary>Holes out after the lessons, putting as the aim line says.</summary>
    public static void FinishLessonHole(this GameDriver game)
    {
        game.PlayOut();
        game.Tap("Continue Button", 60);
    }

    /// <summary>Where the meter's ball rests, for pictures of the hand.</summary>
    public static Vec2 BallRest => Meter.BallRest.Position.XY;
}
