namespace Vessic.Journeys;

public sealed class CollectionJourneys
{
    // The level and its experience are the save's the moment the upgrade is bought; the flash that follows is only a picture.
    [Fact]
    public void AnUpgradeFromTheBagKeepsItsLevelAndExperienceThoughTheGameIsKilledAtOnce()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var save = game.CurrentSave;
            var club = Assets.Require<ClubItem>("Rurizozer");
            club.GainCopy(save, 5);
            save.Currency.Basic.AwardInGame(1000, "test");
            game.Notes["experience"] = $"{save.Experience.TotalExperience()}";
            OpenCollection(game);
            game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
            game.WaitFor("Upgrade Button");
            game.Wait(1.5f);
            game.Picture("inspection");
            game.Tap("Upgrade Button");
            game.Step(2);
            Assert.Equal(2, club.GetCurrentLevel(save));
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            var club = Assets.Require<ClubItem>("Rurizozer");
            Assert.Equal(2, club.GetCurrentLevel(game.CurrentSave));
            Assert.Equal(int.Parse(game.Notes["experience"]) + club.Rarity.ExpGained[1], game.CurrentSave.Experience.TotalExperience());
        });
    }

    [Fact]
    public void ABagThatCostsMoreGoldThanThePlayerHasIsRefusedClearlyAndTakesNothing() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        var gold = save.Currency.Premium.Balance;
        OpenCollection(game);
        game.Tap("Next Bag");
        game.Wait(1);
        game.Tap("Next Bag");
        game.WaitFor("Buy Bag Button");
        game.Wait(1.2f);
        game.Picture("bag offer");
        game.Tap("Buy Bag Button");
        game.WaitForText("You need 10");
        game.Picture("short of gold");
        game.Tap("NO Button");
        game.Wait(1);
        Assert.Equal((gold, HandManager.StartingHands), (save.Currency.Premium.Balance, save.HandManager.GetHandsUnlocked()));
    });

    private static void OpenCollection(GameDriver game)
    {
        game.Tap("Previous Page");
        game.WaitUntil(() => InventoryPageController.Instance is { IsActive: true });
        game.Wait(1);
    }
}
