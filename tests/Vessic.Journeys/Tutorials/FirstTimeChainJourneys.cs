using static Tutorials.TutorialSaveManager;

namespace Vessic.Journeys;

public class FirstTimeChainJourneys
{
    private static TutorialSaveManager Progress(GameDriver game) => game.CurrentSave.TutorialSaveManager;

    [Fact]
    public void After_the_lessons_the_home_page_leads_to_the_first_game_and_the_first_quest_reward()
    {
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Play(static game =>
        {
            game.PlayTheLessons();
            game.FollowTutorial(() => SceneObject.FindComponent<PreGameOverlay>() is not null, 60);
            Assert.True(Progress(game).ReachedTileQuestSequence);
            game.Picture("first-versus");
            game.TeeOff();
            game.PlayOut();
            game.Tap("Continue Button", 60);
            game.WaitForMenu();
            game.FollowTutorial(() => Progress(game).HasSeenTutorial(Tutorial.CollectFirstQuestReward), 90);
            game.Picture("first-quest-claimed");

            // The spotlight on the play button leads to the second game, whose pack the slot lesson opens.
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.OpenSlottedPack));
            Assert.True(Progress(game).HasSeenTutorial(Tutorial.SpotlightOnPlayButton));

            // The summary of the first pack leads to the first upgrade.
            game.GoAlongUntil(() => Progress(game).HasSeenTutorial(Tutorial.UpgradeCard));
            game.Picture("first-upgrade");
        });
    }
}
