/*
 * Plays a new player's save through the game's own services and checks what comes of it. The first
 * journey makes progress of many kinds in one session and reads it back in a second session of the
 * same player, so whatever was not written to disk shows up as a failed assertion. The other
 * follows a purchase the player cannot afford to the offer of the Pro Shop and its refusal.
 */
using Cards;
using RedaRuzaRavi;
using UserData;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Vessic.Journeys;

public sealed class ProgressJourneys
{
    [Fact]
    public void ANewPlayersProgressIsAllThereAfterARestart()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            var save = game.Service<VessicSaveManager>().CurrentSaveGame;
            var config = game.Service<VideDizora>();
            // Pins the starting values, so that the level and rank checked after the restart can
            // only come from the steps below.
            Assert.Equal((1, 1, 0), (save.Experience.Level, save.Schedule.ConsecutiveLaunchDays, save.MatchmakingManager.MMR));

            save.HandManager.AwardStarterClubs();
            // The quest starts before the club is levelled, so that the upgrade counts towards it;
            // the second session expects a progress of 1.
            game.Service<QuestManager>().StartQuest(config.Quests.Get("UpgradeAClub")!, notifyImmediately: false);
            var driver = config.Inventory.Get<ClubItem>("Rurizozer")!;
            driver.GainCopy(save, 2);
            save.Currency.Basic.AwardInGame(20, "test");
            driver.IncrementLevel(save, null);
            // Exactly the experience missing to the next level, which takes the player from level
            // 1 to 2.
            save.Experience.AddExperienceToBeAnimated(save.Experience.ExperienceToNextLevel());
            save.MatchmakingManager.AwardMMR(30);
            save.TutorialSaveManager.SetTutorialDone(Tutorial.Spin);
            save.GameData.PackSlotData.Slots[2].SetToFull(config.Inventory.Get<CardPack>("Ruby Pack")!, CardPackSource.Quest, 5);
            // The slot is filled first and only then set counting; after the restart slot 2 must
            // be the one that counts.
            save.GameData.PackSlotData.Slots[2].SetToCounting(save);
        });
        player.Play(static game =>
        {
            var save = game.Service<VessicSaveManager>().CurrentSaveGame;
            Assert.True(save.HandManager.HasLegalHandForVersusPlay());
            // The starter hand's first slot holds the club that was levelled above, now at level
            // 2.
            Assert.Equal(2, save.HandManager.ClubInSlot(0, 0)!.GetCurrentLevel(save));
            Assert.Equal(1, game.Service<QuestManager>().GetProgressOnQuest("UpgradeAClub"));
            Assert.Equal((2, 1), (save.Experience.Level, save.MatchmakingManager.ActualCurrentRank.RankIndex));
            Assert.True(save.TutorialSaveManager.HasSeenTutorial(Tutorial.Spin));
            Assert.Equal(2, save.GameData.PackSlotData.CountingPackSlot());
        });
    }

    [Fact]
    public void APlayerShortOfGoldIsOfferedTheProShop()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            var save = game.Service<VessicSaveManager>().CurrentSaveGame;
            save.TutorialSaveManager.UnlockMenuPage("Pro Shop");
            game.Wait(8);
            var failed = false;
            game.Service<VideDizora>().Store.Get("DiamondPackPurchase")!.Purchase(save, "store")
                .HandlePurchaseResult(save, null, () => failed = true);
            game.WaitForText("Visit the Pro Shop to get more?");
            game.Wait(1);
            game.Picture("short-of-gold");
            game.Tap("NO Button");
            // Turning the offer down must leave the purchase reported as failed, not hanging.
            game.WaitUntil(() => failed);
        });
    }
}
