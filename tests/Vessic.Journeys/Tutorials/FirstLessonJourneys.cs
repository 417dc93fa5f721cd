/*
 * Plays the first lesson hole as a new player would and checks what the lesson teaches, refuses
 * and accepts, from the drive through the putt to the welcome on the menu. Each test sets the
 * player's settings before Play starts the script, then alternates waits with strokes:
 * WaitForLessonTurn has to come before a stroke, so that the lesson is ready to take it. Results
 * are read from the shared VodiControlBehaviour state, the prompts on screen and the saved
 * tutorial progress. The tests that run in several window shapes also measure where the lesson's
 * circle lies.
 */
using GamePlay;
using GameUI;
using Menu;
using Ormel.UI;
using Trellon.Util;
using Tutorials;
using Vessic.Scenes;
using static Tutorials.TutorialSaveManager;
using static Vessic.Journeys.OnScreen;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public class FirstLessonJourneys
{
    /// <summary>
    /// Follows the whole lesson in order: a pull that is too short, one that is too long, the drive
    /// and putt as taught, then the welcome on the menu.
    /// </summary>
    [Fact]
    public void A_new_player_is_taught_the_drive_and_the_putt_and_then_welcomed_home()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            Assert.True(TutorialSteps.InLesson);
            Assert.Equal(GameType.Tutorial, VodiControlBehaviour.Instance!.CurrentGameContext!.GameType);
            game.WaitForText("Drag");
            game.Picture("drive-lesson");

            // Let go short of the circle: refused, and told to pull farther.
            game.PullAndLetGo(0.4f);
            game.WaitForText("down farther");
            // Still being in TeeOff or Aiming shows that the short pull did not strike the ball.
            Assert.Contains(VodiControlBehaviour.Instance.State, new[] { VodiStates.State.TeeOff, VodiStates.State.Aiming });
            // The lesson's name must not be in the seen list yet; it is checked as seen only after
            // the putt.
            Assert.Equal(0, game.CurrentSave.TutorialSaveManager.SaveData.TutorialsSeen.Count(name => name == nameof(Tutorial.FirstGameplay)));

            // Too far is refused too.
            game.PullAndLetGo(1.5f);
            game.WaitForText("easing up");

            game.DriveAsTaught();
            game.WaitForText("practice", 30);
            game.Picture("to-the-green");
            game.WaitForLessonTurn();
            // A putter in hand shows that the second turn is the putt and not a repeat of the
            // drive.
            Assert.True(VodiControlBehaviour.Instance.CurrentGameContext!.ClubInHand.IsPutter);
            game.Picture("putt-lesson");
            game.PuttAsTaught();
            game.WaitForText("Nice work");
            Assert.True(game.CurrentSave.TutorialSaveManager.HasSeenTutorial(Tutorial.FirstGameplay));
            game.FinishLessonHole();

            game.WaitForMenu();
            game.WaitForText("Welcome to", 30);
            game.Wait(2);
            var prompt = game.WaitFor("Tap Prompt").Get<Label>()!;
            var slots = ScreenBounds(game.WaitFor("Pack Slots").Rect());
            // The prompt is measured by where its letters are drawn, not by its layout rectangle,
            // which may be larger than the text.
            Assert.False(Drawn(prompt).Overlaps(slots), $"the prompt {Drawn(prompt)} is over the pack slots {slots}");
            game.Picture("welcome");

            // A tap on the dimming, well away from the dot, moves the tutorial on as well.
            game.WaitUntil(() => TutorialPromptManager.Instance is { QueueCanTakeSteps: true, ActiveDot: not null });
            // The point is a fraction of the screen, so it stays near a corner at any size: on a
            // 540 by 960 screen it is about (54, 77).
            game.TapAt(Screen.Size * new Vec2(0.1f, 0.08f));
            game.WaitUntil(() => TutorialPromptManager.Instance!.ActiveStepType == TutorialQueueStep.StepType.Spot, 10, "the spot on the play button");
        });
    }

    /// <summary>What a new player may do at the putt before pulling as the lesson says: the lesson must still take the putt.</summary>
    public static TheoryData<string> Fidgets() => ["pull too far and let go", "drag the view aside"];

    [Theory]
    [MemberData(nameof(Fidgets))]
    public void A_fidget_before_the_lesson_putt_leaves_the_putt_to_be_made(string fidget)
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        // The fidget goes through Notes because the static script cannot capture the parameter.
        player.Notes["fidget"] = fidget;
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            game.DriveAsTaught();
            game.WaitForLessonTurn();
            // This text has to match the entry in Fidgets exactly; any other value falls through
            // to the drag.
            if (game.Notes["fidget"] == "pull too far and let go")
            {
                game.PullAndLetGo(1.2f);
                game.Wait(2);
            }
            else
            {
                // A touch away from the ball once turned the view for good, as a far pull of it does.
                game.Drag(Screen.Size * new Vec2(0.5f, 0.62f), Screen.Size * new Vec2(0.3f, 0.62f), 0.3f);
                // The drag has a moment to take effect before the lesson is asked for its turn
                // again.
                game.Wait(1);
            }

            // The lesson must offer its turn again after the fidget; if it never did, the test
            // would fail here rather than at the putt.
            game.WaitForLessonTurn();
            game.PuttAsTaught();
            game.WaitForText("Nice work");
        });
    }

    /// <summary>
    /// Width and height pairs covering three proportions: 540 by 960 is 0.56 wide for its height,
    /// 540 by 1140 is narrower at 0.47, and 720 by 960 is wider at 0.75.
    /// </summary>
    public static TheoryData<int, int> Shapes() => new() { { 540, 960 }, { 540, 1140 }, { 720, 960 } };

    /// <summary>What the drive lesson says, done in each shape of window: the ball dragged to the middle of the blue circle.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_drive_dragged_to_the_middle_of_the_blue_circle_is_taken(int width, int height)
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        // The shape is asked for before the game starts and taken as the script's first step, so
        // every position measured later belongs to that window.
        WindowShape.Ask(player, width, height);
        player.Play(static game =>
        {
            WindowShape.Take(game);
            game.WaitForLessonTurn();
            var zone = game.WaitFor<HighlightZone>();
            var meter = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiSwingUI;
            game.Grab();
            // The target is read from the circle's bounds on screen, so the drag follows the
            // circle wherever this window shape puts it.
            game.MoveTo(ScreenBounds(zone.CircleRT).Center, 0.6f);
            // The ball is held still before the check, so the prompt has time to answer the
            // finished drag.
            game.Wait(1.2f);
            game.Picture("drive-at-the-circle");
            Assert.True(
                game.Shows("Release!"),
                $"held at the circle {ScreenBounds(zone.CircleRT)}, the ring at {meter.BallTarget.Position}, the screen {Screen.Size}");
            game.Release();
            // Only the strike is awaited; where the drive lands is not part of this test.
            game.WaitUntil(() => VodiControlBehaviour.Instance.State == VodiStates.State.BallFlying, 5, "the drive to be struck");
        });
    }

    /// <summary>The putt is a few metres where the ring is a full stroke: the lesson's circle lies where the putt drops.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_putt_dragged_to_the_middle_of_the_blue_circle_drops_and_finishes_the_lesson(int width, int height)
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        WindowShape.Ask(player, width, height);
        player.Play(static game =>
        {
            WindowShape.Take(game);
            game.WaitForLessonTurn();
            game.DriveAsTaught();
            game.WaitForText("practice", 30);
            game.WaitForLessonTurn();
            game.WaitForText("blue circle");
            var zone = game.WaitFor<HighlightZone>();

            game.Grab();
            game.MoveTo(ScreenBounds(zone.CircleRT).Center, 0.6f);
            game.Wait(1.2f);
            game.Picture("putt-at-the-circle");
            // This has to be asked while the ball is still held, since it judges the current aim;
            // the release follows only once the lesson is satisfied.
            Assert.False(GameplayTutorialController.PuttingCheckDidNotAimCorrectly(), "the lesson still asks for an aim at the circle");
            game.ReleaseAt(Timing.Perfect);
            // The flight is seen to begin before its end is awaited. Waiting only for a state
            // other than BallFlying could succeed before the putt was struck.
            game.WaitUntil(() => VodiControlBehaviour.Instance!.State == VodiStates.State.BallFlying, 5, "the putt to be struck");
            game.WaitForText("Nice work");
            game.WaitUntil(() => VodiControlBehaviour.Instance!.State != VodiStates.State.BallFlying, 20, "the putt to stop");
            var hole = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement;
            // Height is dropped from the difference, so the miss is the distance along the ground.
            // A ball at rest down in the cup counts as near zero, and 0.1 m is the limit.
            float miss = (hole.VodiPlayer.GetBallHandler().Position - hole.FlagHole.HoleSurfacePoint).WithY(0).Length;
            Assert.True(miss < 0.1f, $"the putt stopped {miss:F2} m from the cup");
        });
    }

    /// <summary>
    /// Covers a putt that is not measured against the circle, with the pause dialog opened and
    /// closed before it.
    /// </summary>
    [Fact]
    public void A_putt_pulled_by_hand_past_the_cup_still_finishes_the_lesson()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            game.DriveAsTaught();
            game.WaitForText("practice", 30);
            game.WaitForLessonTurn();

            // The pause dialog dims the whole screen: the lesson's guidance stands aside until play goes on.
            game.Escape();
            var dialog = game.WaitFor<VessicDialog>();
            // The dot still exists under the dialog, so its effective alpha is checked rather than
            // its presence.
            Assert.Equal(0, ShownAlpha(TutorialPromptManager.Instance!.ActiveDot!.Transform));
            game.Tap(dialog.GetAllInChildren<DialogButton>().First(button => button.GetInChildren<Label>()?.Text == "Keep Playing"));
            game.WaitUntil(() => !dialog.Exists());
            // The guidance may return some time after the dialog is gone, so its return is awaited
            // rather than asserted at once.
            game.WaitUntil(() => ShownAlpha(TutorialPromptManager.Instance!.ActiveDot!.Transform) > 0);

            game.PuttByHand();
            game.WaitForText("Nice work");
            Assert.True(game.CurrentSave.TutorialSaveManager.HasSeenTutorial(Tutorial.FirstGameplay));
        });
    }

    /// <summary>
    /// Time.Scale is global and outlives the scene, so a hole left during slow motion could leave
    /// the menu running slowly.
    /// </summary>
    [Fact]
    public void Leaving_the_lesson_hole_while_the_drive_flies_slowly_brings_back_normal_speed()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Settings[Player.TestDeviceSetting] = "true";
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            game.DriveAsTaught();
            // Slow motion must have begun before the hole is left, or the final check for normal
            // speed would prove nothing.
            game.WaitUntil(() => Time.Scale < 1, 5, "the drive's slow motion");

            // A tester leaves the hole from the console's scene picker while the ball is still in the air.
            game.OpenConsole();
            game.TapInConsole("Scene Picker");
            // Opening the console takes time, so the flight and the slow motion are both confirmed
            // again just before leaving.
            Assert.Equal(VodiStates.State.BallFlying, VodiControlBehaviour.Instance!.State);
            Assert.True(Time.Scale < 1, $"the drive flies at {Time.Scale} when the hole is left");
            game.TapInConsole("Main Menu");
            // The controller's Instance turning null marks the end of the lesson hole; only then
            // is the menu awaited and the speed read.
            game.WaitUntil(() => GameplayTutorialController.Instance is null, 20, "the lesson hole to go");
            game.WaitForMenu();
            game.Wait(1);
            Assert.Equal(1, Time.Scale);
        });
    }

    /// <summary>
    /// Gives the opacity a part really shows with, by multiplying the alpha of each CanvasGroup
    /// from the part up to the root. An object without a group counts as 1, so a part at 1 under a
    /// parent at 0.5 gives 0.5, and a single 0 anywhere above hides it completely.
    /// </summary>
    private static float ShownAlpha(Transform part)
    {
        float alpha = 1;
        for (Transform? at = part; at is not null; at = at.Parent)
        {
            alpha *= at.SceneObject.Get<CanvasGroup>()?.Alpha ?? 1;
        }

        return alpha;
    }

    /// <summary>Where a label's letters are drawn on the screen.</summary>
}
