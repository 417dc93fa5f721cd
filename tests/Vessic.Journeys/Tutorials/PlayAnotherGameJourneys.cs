/*
 * Leads the game through the lesson that follows a quest reward, from its launch to the versus
 * search it ends in, then calls that search off and checks that no match comes of it.
 */
using Menu;
using Network;
using Tutorials;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public class PlayAnotherGameJourneys
{
    // The lesson after a quest reward lights the play button and presses it; the search it starts can still be called off.
    [Fact]
    public void The_search_that_the_play_another_game_lesson_starts_can_be_called_off() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var progress = game.CurrentSave.TutorialSaveManager;
        progress.SetTutorialNotDone(Tutorial.SpotlightOnPlayButton);
        Assert.True(game.Service<TutorialManager>().CompletedQuestCount >= 1);
        game.Service<TutorialManager>().LaunchQuestRewardTriggeredTutorial(null);
        game.WaitForText("another game!", 10);
        game.Wait(1);
        game.Picture("play-another-game");
        game.SlotPack("Silver Pack", seed: 77);
        // The lesson is still up during these taps. A search begun by one of them would also
        // satisfy the wait below, without the lesson having led to the play button.
        for (int number = 1; number <= 4; number++)
        {
            game.TapAt(game.Find($"Pack Slot {number}")!.Transform.Position.XY);
            game.Wait(1);
            Assert.True(SceneObject.FindComponent<VersusOpponentOverlay>() is null, $"a tap on pack slot {number} began a search");
        }

        game.FollowTutorial(() => SceneObject.FindComponent<VersusOpponentOverlay>() is not null, 30);
        game.Wait(0.5f);
        game.Picture("search");
        game.Tap("Cancel Button", 5);
        // Eight seconds give a search that outlived the cancel time to bring up an opponent, which
        // the next checks would catch.
        game.Wait(8);
        Assert.Null(SceneObject.FindComponent<PreGameOverlay>());
        Assert.True(OverlayManager.Instance.StackEmpty);
        Assert.False(game.Service<VersusGameStarterManager>().IsSearching);
    });
}
