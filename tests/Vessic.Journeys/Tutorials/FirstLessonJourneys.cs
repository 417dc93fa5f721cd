using static Tutorials.TutorialSaveManager;

namespace Vessic.Journeys;

public class FirstLessonJourneys
{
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
            Assert.Contains(VodiControlBehaviour.Instance.State, new[] { VodiStates.State.TeeOff, VodiStates.State.Aiming });
            Assert.Equal(0, game.CurrentSave.TutorialSaveManager.SaveData.TutorialsSeen.Count(name => name == nameof(Tutorial.FirstGameplay)));

            // Too far is refused too.
            game.PullAndLetGo(1.5f);
            game.WaitForText("easing up");

            game.DriveAsTaught();
            game.WaitForText("practice", 30);
            game.Picture("to-the-green");
            game.WaitForLessonTurn();
            Assert.True(VodiControlBehaviour.Instance.CurrentGameContext!.ClubInHand.IsPutter);
            game.Picture("putt-lesson");
            game.PuttAsTaught();
            game.WaitForText("Nice work");
            Assert.True(game.CurrentSave.TutorialSaveManager.HasSeenTutorial(Tutorial.FirstGameplay));
            game.FinishLessonHole();

            game.WaitForMenu();
            game.WaitForText("Welcome to", 30);
            game.Picture("welcome");
        });
    }
}
