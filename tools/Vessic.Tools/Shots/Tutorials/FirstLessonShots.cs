/*
 * Plays a new player's first hole and arrival home through the driver, stopping for a picture at
 * each prompt. Order matters: each wait for a turn or a text brings up the screen that the next
 * pull, tap or picture relies on.
 */
namespace Vessic.Tools;

/// <summary>A new player's first hole and arrival home: every dot, the hand, the target, the dimming and the spotlight.</summary>
public sealed class FirstLessonShots : ShotSet
{
    /// <summary>
    /// Turns the skip off, because Run waits for a lesson turn from its very first step.
    /// </summary>
    public override Dictionary<string, string> Settings => new() { [GameDriver.SkipFirstTimeFlow] = "false" };

    public override void Run(GameDriver game)
    {
        game.WaitForLessonTurn();
        game.WaitForText("Drag");
        game.Wait(1.5f);
        game.Picture("lesson-drive-dot");
        // Lets go at 0.4 where the later drive pulls to 1. The next grab comes without waiting for
        // a new turn, so this pull must leave the ball unstruck.
        game.PullAndLetGo(0.4f);
        game.Wait(1);
        game.Picture("lesson-drive-too-little");
        game.Grab();
        game.PullTo(1, seconds: 0.5f);
        game.Wait(1.2f);
        game.Picture("lesson-drive-ready");
        game.ReleaseAt(Timing.Perfect);
        game.WaitForText("practice", 30);
        game.Wait(1);
        game.Picture("lesson-practice-putting");
        game.WaitForLessonTurn();
        game.Wait(1.5f);
        game.Picture("lesson-putt-dot");
        game.Grab();
        game.PullForFlag();
        game.Wait(1.2f);
        game.Picture("lesson-putt-timing");
        game.ReleaseAt(Timing.Perfect);
        game.WaitForText("Nice work");
        game.Wait(0.6f);
        game.Picture("lesson-nice-work");
        game.FinishLessonHole();
        game.WaitForMenu();
        game.WaitForText("Welcome to", 30);
        game.Wait(2);
        game.Picture("home-welcome");
        game.TapAt(Screen.Size * 0.5f);
        game.WaitForText("to <style=action>play", 30);
        game.Wait(1);
        game.Picture("home-tap-to-play");
    }
}
