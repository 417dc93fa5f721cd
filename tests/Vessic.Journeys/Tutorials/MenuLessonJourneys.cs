using Cards;
using Menu;
using Menu.HomeScreenTiles;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using Tutorials;
using static Tutorials.TutorialSaveManager;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public class MenuLessonJourneys
{
    private static HomeScreenTileControl Board => HomeScreenTileControl.Instance!;

    // A quest that asks for games explains itself from its hint, closes the quest and leads to the play button, which
    // starts the search for a game; the explanation is then marked seen.
    [Fact]
    public void The_hint_of_a_quest_for_games_explains_it_and_starts_a_game() => Player.PlayOnce(static game =>
    {
        var progress = OpenQuestHint(game, "PlayThreeGames", Tutorial.PlayModeQuestExplanation);
        game.WaitForText("requires you to <style=action>Play 3 games</style>", 10);
        game.Wait(1);
        game.Picture("play-mode-quest");
        game.FollowTutorial(() => progress.HasSeenTutorial(Tutorial.PlayModeQuestExplanation) && TutorialSteps.TutorialIdle, 30);
        Assert.Null(SceneObject.FindComponent<QuestOverlay>());
        game.WaitUntil(() => game.Service<VersusGameStarterManager>().IsSearching || SceneObject.FindComponent<PreGameOverlay>() is not null, 30, "a game to be looked for");
    });

    // A quest for a level explains the experience bar with the bar peeking down; the quest stays open and closes after.
    [Fact]
    public void The_hint_of_a_quest_for_a_level_explains_the_experience_bar_and_leaves_the_quest_to_be_closed() => Player.PlayOnce(static game =>
    {
        var progress = OpenQuestHint(game, "ReachLevelTwo", Tutorial.LevelUpQuestExplanation);
        game.WaitForText("This is your <style=action>experience bar.</style>", 10);
        game.Wait(1);
        game.Picture("level-up-quest");
        var bar = PulldownHUD.Instance!.ExperienceRT;
        Assert.Equal(1, Opacity(bar), 2);
        Assert.True(bar.GetInParent<Canvas>()!.SortingOrder > SortOrders.Tutorial, "the experience bar is under the lesson's shade");
        game.FollowTutorial(() => progress.HasSeenTutorial(Tutorial.LevelUpQuestExplanation) && TutorialSteps.TutorialIdle, 30);
        var overlay = game.WaitFor<QuestOverlay>(limit: 5);
        game.Escape();
        game.WaitUntil(() => !overlay.Exists() || overlay.HasBeenDismissed, limit: 5, "the quest to close");
        game.WaitForHome();
    });

    // Early on, the play button refused while a quest reward waits leads to the reward once; after the claim it plays, and a
    // later refusal only says why.
    [Fact]
    public void A_play_button_held_back_by_a_waiting_reward_leads_to_it_and_then_plays() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        WaitForFaceUp(game);
        var progress = game.CurrentSave.TutorialSaveManager;
        progress.SetTutorialNotDone(Tutorial.VersusGameWithReadyQuestReward);
        game.CurrentSave.QuestSaveManager.CompletedQuests.Clear();
        game.Service<TutorialManager>().SetPlayButtonLegalityCheck(HomePageController.Instance!.VersusButton);
        var first = DealFinishedQuest(game, "PlayFirstGame", QuestType.PlayModeGame);
        game.Tap("Versus Button");
        game.WaitForText("Hold up! You have a <style=action>Quest Reward</style> to claim.", 10);
        game.Wait(1);
        game.Picture("held back");
        game.FollowTutorial(() => game.CurrentSave.QuestSaveManager.IsQuestCompleted(first.ID) && TutorialSteps.TutorialIdle, 30);
        Assert.False(game.Service<VersusGameStarterManager>().IsSearching);

        DealFinishedQuest(game, "UpgradeAClub", QuestType.UpgradeClub);
        game.WaitUntil(() => !ToastManager.IsShowingToast, limit: 10, "the quest's toast to go");
        game.Tap("Versus Button");
        game.WaitForText("ready! Claim that first.", 10);
        Assert.True(TutorialSteps.TutorialIdle);
        Assert.False(game.Service<VersusGameStarterManager>().IsSearching);
    });

    // The first upgrade, taught as an upgradable card opens from the bag, upgrades the club with the player and closes the card.
    [Fact]
    public void The_first_upgrade_lesson_upgrades_the_club_and_closes_its_card() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        save.TutorialSaveManager.SetTutorialNotDone(Tutorial.UpgradeCard);
        var club = Assets.Require<ClubItem>("Rurizozer");
        club.GainCopy(save, 5);
        save.Currency.Basic.AwardInGame(1000, "test");
        game.Tap("Previous Page");
        game.WaitUntil(() => InventoryPageController.Instance is { IsActive: true });
        game.Wait(1);
        game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
        game.FollowTutorial(() => game.Shows("You also earned some"), 30);
        game.Wait(1);
        game.Picture("earned experience");
        Assert.Equal(2, club.GetCurrentLevel(save));
        game.FollowTutorial(() => save.TutorialSaveManager.HasSeenTutorial(Tutorial.UpgradeCard) && TutorialSteps.TutorialIdle, 30);
        game.WaitUntil(() => SceneObject.FindComponent<CardInspectionOverlay>() is not { HasBeenDismissed: false }, 10, "the card to close");
    });

    private static Quest DealFinishedQuest(GameDriver game, string questId, QuestType type)
    {
        game.WaitForHome();
        var quest = VideDizora.Instance.Quests.Get(questId)!;
        Deal(game, quest, () => QuestManager.ReportProgress(type));
        game.WaitUntil(() => game.Service<QuestManager>().HasClaimableQuestTileController, 10, "the quest's reward to wait");
        return quest;
    }

    /// <summary>Opens the quest from the board and taps its hint, with its explanation not yet seen.</summary>
    private static TutorialSaveManager OpenQuestHint(GameDriver game, string questId, Tutorial explanation)
    {
        game.WaitForHome();
        WaitForFaceUp(game);
        var progress = game.CurrentSave.TutorialSaveManager;
        progress.SetTutorialNotDone(explanation);
        var tile = Deal(game, VideDizora.Instance.Quests.Get(questId)!, static () => { });
        game.Tap(Board.ShownTiles.First(pair => pair.Value == tile).Key.Button);
        game.WaitFor<QuestOverlay>(limit: 10);
        game.Wait(1);
        game.Tap("Quest Hint");
        return progress;
    }

    /// <summary>Starts the quest afresh, with what progress it is given, and deals its tile onto the board.</summary>
    private static QuestTileData Deal(GameDriver game, Quest quest, Action progress)
    {
        game.CurrentSave.QuestSaveManager.CompletedQuests.Remove(quest.ID);
        game.Service<QuestManager>().StartQuest(quest, notifyImmediately: true);
        progress();
        var tile = VideDizora.Instance.HomeScreenTiles.LiveItems.OfType<QuestTileData>().First(data => data.Quest == quest);
        var making = Board.ShownTiles.Values.First(shown => shown.Type is TileType.Challenge or TileType.Deal);
        Assert.True(Board.ReplaceTile(making, [tile], successOnKeep: true));
        WaitForFaceUp(game);
        return tile;
    }

    /// <summary>How much of the element shows through the fades of the groups it lies in.</summary>
    private static float Opacity(UiRect element)
    {
        float alpha = 1;
        for (Transform? at = element; at is not null; at = at.Parent)
        {
            alpha *= at.SceneObject.Get<CanvasGroup>()?.Alpha ?? 1;
        }

        return alpha;
    }

    private static void WaitForFaceUp(GameDriver game) =>
        game.WaitUntil(() => Board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10, "the tiles to flip in");
}
