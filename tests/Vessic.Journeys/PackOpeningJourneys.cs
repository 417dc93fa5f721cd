using static UserData.RewardData;

namespace Vessic.Journeys;

public sealed class PackOpeningJourneys
{
    // Each launch gets one stage further. Saving just before the kill stands for any save that might fall at that moment.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillAtEachStageNeitherLosesThePackNorPaysItTwiceNorChangesItsCards(bool savesFirst)
    {
        using var player = new Player();
        player.Notes["saves"] = $"{savesFirst}";
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Notes["holdings"] = PackHoldings.After(game, "Gold Pack", 11, 12);
            game.GivePack("Gold Pack", seed: 11);
            game.GivePack("Gold Pack", seed: 12);
            Kill(game);
        });
        player.Play(static game =>
        {
            game.TearPack();
            game.TapOpening();
            Kill(game);
        });
        player.Play(static game =>
        {
            game.SkipToSummary();
            Kill(game);
        });
        player.Play(static game =>
        {
            game.OpenPack();
            game.TearPack();
            Kill(game);
        });
        player.Play(static game =>
        {
            game.SkipToSummary();
            game.TapOpening();
            Kill(game);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            PackHoldings.AssertSettled(game, game.Notes["holdings"]);
        });
    }

    [Fact]
    public void ASwipeOpensThePackAndTheCountersEndWholeWithRepeatedCurrenciesAndAMaxedClub() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var club = Assets.Require<ClubItem>("Saber");
        game.CurrentSave.Inventory.AwardInGame(club.ID, club.Rarity.PriceToUpgrade.Count);
        RewardData[] contents = [new(RewardType.Basic, 30, ""), new(RewardType.Basic, 12, ""), new(RewardType.Inventory, 3, "", club)];
        var expected = PackHoldings.With(game, [.. contents, new(RewardType.Basic, 3 * club.Rarity.CoinsPerCopyAfterMaximum, "")]);
        var shown = game.CurrentSave.Currency.Basic.DisplayBalance;
        game.GivePackOf(contents);
        game.Wait(1);

        var strip = game.Opening.PackTop;
        var height = (strip.Up + strip.Down) / 2;
        game.Drag(new Vec2(strip.Left - 30, height), new Vec2(strip.Right + 40, height));
        game.WaitUntil(() => game.Opening.RevealedCard is not null);
        Assert.Equal(shown, game.CurrentSave.Currency.Basic.DisplayBalance);

        game.OpenPack();
        PackHoldings.AssertSettled(game, expected);
    });

    [Fact]
    public void AnOfferedUpgradeThatFindsNoAdIsGivenAnywayAndReplacesTheCards() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitFor<InitializationScript>().Container!.RegisterInstance<IVideoLoader>(new LoadedVideo());
        Assets.Require<CardPack>("Silver Pack").UpgradeButtonChance = 2;
        game.GivePack("Silver Pack", seed: 9);
        var expected = PackHoldings.After(game, "Gold Pack", 9);

        game.Wait(2);
        game.Picture("offer");
        game.TapAt(((UiRect)game.WaitFor("Upgrade Button").Transform).ScreenCenter);
        game.WaitForText("you got your pack upgrade anyway!");
        game.Tap("OK Button");
        game.OpenPack();

        PackHoldings.AssertSettled(game, expected);
    });

    // The summary waits behind the inspection; the card it shows must not keep the level it had before the upgrade.
    [Fact]
    public void AClubUpgradedFromThePackSummaryShowsItsNewLevelThere() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        var club = Assets.Require<ClubItem>("Saber");
        save.Inventory.AwardInGame(club.ID, 1);
        var level = club.GetCurrentLevel(save);
        game.GivePackOf(
            new RewardData(RewardType.Basic, club.Rarity.PriceToUpgrade[level], ""),
            new RewardData(RewardType.Inventory, club.Rarity.QuantityToUpgrade[level], "", club));
        game.SkipToSummary();

        var card = game.Opening.SummaryCardControllerOfCard(club)!;
        game.TapAt(card.CardArea.ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        game.Tap("Upgrade Button");
        game.Wait(2.5f);
        Assert.Equal(level + 1, club.GetCurrentLevel(save));
        game.Escape();
        game.Wait(1);
        game.Picture("summary after the upgrade");

        var shown = card.CardFaceConfiguration!.LevelTexts[0].Text;
        Assert.Equal($"{level + 1}", shown);
        game.OpenPack();
    });

    private static void Kill(GameDriver game)
    {
        game.Step(2);
        if (bool.Parse(game.Notes["saves"]))
        {
            game.Service<VessicSaveManager>().SaveData();
        }

        game.Kill();
    }

    private sealed class LoadedVideo : IVideoLoader
    {
        public event Action? OnLoaded
        {
            add { }
            remove { }
        }

        public bool Ready => true;
    }
}
