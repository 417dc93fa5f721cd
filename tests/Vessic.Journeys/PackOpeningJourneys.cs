using Cards;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Startup;
using UserData;
using Vessic.Scenes;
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
        game.GivePackOfferingAnUpgrade(seed: 9);
        var expected = PackHoldings.After(game, "Gold Pack", 9);

        game.Wait(2);
        game.Picture("offer");
        game.TakeTheUpgradeOffer();
        game.WaitForText("you got your pack upgrade anyway!");
        game.Tap("OK Button");
        game.OpenPack();

        PackHoldings.AssertSettled(game, expected);
    });

    [Fact]
    public void AnUpgradeGivenWithoutAFilmIsMadeAfterAKillWhileItsAlertIsUp()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitFor<InitializationScript>().Container!.RegisterInstance<IVideoLoader>(new LoadedVideo());
            game.GivePackOfferingAnUpgrade(seed: 9);
            game.Notes["holdings"] = PackHoldings.After(game, "Gold Pack", 9);

            game.Wait(2);
            game.TakeTheUpgradeOffer();
            game.WaitForText("you got your pack upgrade anyway!");
            game.Kill();
        });
        player.Play(OpensTheUpgradedPackAfterTheStop);
    }

    // The strip along the pack's top follows the pointer itself, under the dialog that asks for the gems.
    [Fact]
    public void APackStaysClosedBehindTheGemPriceOfItsUpgradeSoThatTheGemsBuyIt() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitFor<InitializationScript>().Container!.RegisterInstance<IVideoLoader>(new LoadedVideo(IncentivizedAdResult.NoMoreAvailable));
        game.CurrentSave.Currency.Premium.AwardInGame(1000, "test");
        game.GivePackOfferingAnUpgrade(seed: 9);
        var price = Assets.Require<CardPack>("Silver Pack").VideoFailurePackUpgradeStoreItem!.Price;
        var gold = game.Service<ICardPackGenerator>().GetPackContents(null, 1, Assets.Require<CardPack>("Gold Pack"), 9);
        var expected = PackHoldings.With(game, [.. gold, new(RewardType.Premium, -price, "")]);

        game.Wait(2);
        game.TakeTheUpgradeOffer();
        game.WaitForText("Ad limit reached.");
        var top = game.Opening.PackTop;
        var height = (top.Up + top.Down) / 2;
        game.Drag(new Vec2(top.Left + 2, height), new Vec2(top.Right + 20, height), 0.6f);
        game.Step(10);
        game.Tap(price + " " + CurrencyType.Premium.GetConfiguration().DisplayName + " Button");
        game.OpenPack();

        PackHoldings.AssertSettled(game, expected);
    });

    // The last pack of the upgrade sequence has nothing to become, so a film is never offered for its upgrade.
    [Fact]
    public void TheLastPackOfTheUpgradeSequenceOffersNoUpgrade() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        Assets.Require<CardPack>("Diamond Pack").UpgradeButtonChance = 2;
        game.GivePack("Diamond Pack", seed: 9);
        var opening = game.Opening;
        game.Wait(2);
        Assert.False(opening.OpeningBlockedByUpgradeButton);
        Assert.False(opening.UpgradePackAdSequence.SceneObject.ActiveSelf);
        game.OpenPack();
    });

    // The skip button answers only once it has appeared; the offer then leaves part by part, its upgrade button last.
    [Fact]
    public void ASkippedOfferKeepsThePackAndLeavesPartByPart() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.GivePackOfferingAnUpgrade(seed: 9);
        var opening = game.Opening;
        var offer = opening.UpgradePackAdSequence;
        game.WaitUntil(() => offer.SceneObject.ActiveSelf, 5, "the offer");
        Assert.False(offer.SkipPackButton.Interactable);

        game.WaitUntil(() => offer.SkipPackButton.Interactable, 5, "the skip button");
        game.Wait(0.5f);
        game.Tap("Skip Button");
        game.Wait(0.45f);
        Assert.InRange(offer.UpgradePackLabelAnimator.Get<CanvasGroup>()!.Alpha, 0, 0.2f);
        Assert.Equal(1, offer.Fader.Alpha);

        game.Wait(1);
        Assert.False(offer.Exists());
        Assert.False(opening.OpeningBlockedByUpgradeButton);
        Assert.Equal("Silver Pack", opening.PackData.ID);
        game.OpenPack();
    });

    // The summary shows all the coins that a pack pays, also when they come in more than one reward.
    [Fact]
    public void TheSummaryCountsEveryCoinOfAPackWhoseCoinsComeInTwoRewards() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.GivePackOf(new RewardData(RewardType.Basic, 20, "test"), new RewardData(RewardType.Basic, 15, "test"));
        Assert.Equal(35, game.Opening.Summary_BasicGiven);
        game.OpenPack();
    });

    // The counter leaves out the card in view, and while every card still waits in the pack, the one that comes out first.
    [Fact]
    public void TheCardsLeftCounterLeavesOutTheCardThatComesOutNext() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var club = Assets.Require<ClubItem>("Saber");
        game.GivePackOf(Enumerable.Repeat(new RewardData(RewardType.Inventory, 1, "", club), 3));
        var opening = game.Opening;
        opening.AutoFlipFirstCard = false;
        game.Wait(0.6f);
        game.LetUpgradeOfferPass(opening);
        game.TapOpening();
        game.WaitUntil(() => opening.CardLeftIndicatorText.Text == "2", limit: 10, "the count of the cards made");
        game.Wait(0.5f);
        Assert.Equal("2", opening.CardLeftIndicatorText.Text);

        foreach (var left in new[] { "2", "1", "0" })
        {
            game.TapOpening();
            game.WaitUntil(() => opening.RevealedCard is not null);
            Assert.Equal(left, opening.CardLeftIndicatorText.Text);
        }

        game.Picture("last card, none left");
        game.OpenPack();
    });

    [Fact]
    public void AnOfferedUpgradeIsMadeByWatchingTheFilmToItsEnd() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.GivePackOfferingAnUpgrade(seed: 9);
        var expected = PackHoldings.After(game, "Gold Pack", 9);

        game.Wait(2);
        game.TakeTheUpgradeOffer();
        game.WatchFilmToTheEnd();
        var opening = game.Opening;
        game.WaitUntil(() => opening.PackData.ID == "Gold Pack", 10, "the upgrade");
        Assert.DoesNotContain(CardPackController.UpgradedTextStates, opening.Upgrades_TextAnimator.Current.IsName);
        game.OpenPack();

        PackHoldings.AssertSettled(game, expected);
        Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
    });

    // The film is paid for once it ends, so a stop before the better pack's cards are drawn still owes that pack.
    [Theory]
    [InlineData("kill")]
    [InlineData("quit")]
    public void AnUpgradeWhoseFilmEndedIsMadeAfterAStopBeforeItsFlash(string stop)
    {
        using var player = new Player { Notes = { ["stop"] = stop } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitForFilms();
            game.GivePackOfferingAnUpgrade(seed: 9);
            game.Notes["holdings"] = PackHoldings.After(game, "Gold Pack", 9);

            game.Wait(2);
            game.TakeTheUpgradeOffer();
            game.WatchFilmToTheEnd();
            Assert.Equal("Silver Pack", game.Opening.PackData.ID);

            // A quit saves on leaving, which drops the entries of films still playing but not an upgrade already paid for.
            if (game.Notes["stop"] == "kill")
            {
                game.Kill();
            }
        });
        player.Play(OpensTheUpgradedPackAfterTheStop);
    }

    // A pack given while the shade is pulled down takes the screen: the shade, which cannot be folded while a pack is given,
    // folds by itself, and the help page's links open nothing meanwhile, as the shade's other screens do not. A contact
    // form opened there lay under the pack, its buttons out of reach, and the pack could no longer be opened either.
    [Fact]
    public void TheHelpPagesLinksOpenNothingWhileAPackIsGiven() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenHelp("FAQ");
        game.Escape();
        game.WaitUntil(() => OverlayManager.Instance.StackEmpty, 5, "the FAQ to close");
        game.GivePack("Gold Pack", seed: 12);
        game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true });
        foreach (var link in (string[])["Contact Us", "FAQ", "Recover Rewards", "Credits"])
        {
            if (game.CanTap(link + " Button"))
            {
                game.Tap(link + " Button");
                game.Wait(0.6f);
                Assert.True(OverlayManager.Instance.StackEmpty, $"'{link}' opened a screen over the pack being given.");
            }
        }

        Assert.False(StatsPulldownController.Instance!.WasExtended);
        game.OpenPack();
        game.WaitForPacks();
    });

    // The back key hurries a pack on, as a tap does. On the home page the wheel took the key first and asked whether to quit
    // the game instead.
    [Fact]
    public void TheBackKeyMovesAPackOnWithoutAskingToQuit() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.GivePack("Gold Pack", seed: 12);
        game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true });
        for (int presses = 0; presses < 40 && CardPackQueueView.Instance!.IsGivingPack; presses++)
        {
            game.Escape();
            game.Wait(0.6f);
            Assert.False(game.Shows("Do you want to Quit?"), "The back key asked to quit during the pack.");
        }

        Assert.False(CardPackQueueView.Instance!.IsGivingPack, "The back key never moved the pack on.");
    });

    // The shade may not be opened over a pack being given, but one pulled down by a drag meanwhile folds again by its button
    // and by the back key, as it does at any other time.
    [Theory]
    [InlineData("the shade button")]
    [InlineData("the back key")]
    public void AShadeDraggedDownOverAPackFoldsByItsButtonAndTheBackKey(string fold)
    {
        using var player = new Player();
        player.Notes["fold"] = fold;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.GivePack("Gold Pack", seed: 12);
            game.WaitUntil(() => CardPackQueueView.Instance is { IsGivingPack: true });
            var bar = game.Find("Top Bar")!.Rect().ScreenCenter;
            game.Drag(bar, bar - new Vec2(0, Screen.Height * 0.4f), 0.6f);
            game.Wait(1);
            var shade = StatsPulldownController.Instance!;
            Assert.True(shade.WasExtended);
            if (game.Notes["fold"] == "the back key")
            {
                game.Escape();
            }
            else
            {
                game.Tap("Shade Button", 2);
            }

            game.Wait(1);
            Assert.False(shade.WasExtended, "The shade stayed down over the pack.");
            game.OpenPack();
            game.WaitForPacks();
        });
    }

    // The summary's card shows the level that its inspection bought, and its copies again once the inspection closes.
    [Fact]
    public void AClubUpgradedFromThePackSummaryShowsItsNewLevelThere() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.Currency.Basic.AwardInGame(1000, "test");
        var club = Assets.Require<ClubItem>("Groundskeep");
        game.GivePackOf([new(RewardType.Inventory, 9, "", Assets.Require<ClubItem>("Moonraker")), new(RewardType.Inventory, 9, "", club)]);
        game.SkipToSummary();
        game.Wait(2);
        var card = game.Opening.Summary_ItemControllers[1];
        game.TapAt(card.CardArea.ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        game.Tap("Upgrade Button");
        game.Wait(2.5f);
        var places = CardInspectionOverlay.CurrentInspectionOverlay!.CarouselController.Elements;
        Assert.All(places, place => Assert.True(place.SceneObject.GetAllInChildren<CardFaceConfiguration>().Count <= 1));
        Assert.Equal(places.Count, places.Select(place => place.Transform.Position.X).Distinct().Count());
        game.Escape();
        game.Wait(1.5f);
        game.Picture("summary after the upgrade");
        var face = card.CardFaceConfiguration!;
        Assert.Equal((2, "2"), (club.GetCurrentLevel(game.CurrentSave), face.LevelTexts[0].Text));
        Assert.True(face.QuantityAnimator.SceneObject.ActiveInHierarchy);
    });

    // A card opened from the summary lists its abilities clear of the summary's prompt, whatever the shape of the screen.
    [Fact]
    public void AnInspectedCardsAbilitiesStandClearOfTheSummarysPromptAtEveryShape() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.GivePackOf([new(RewardType.Inventory, 3, "", Assets.Require<ClubItem>("Bushwhacker"))]);
        game.SkipToSummary();
        game.Wait(3.5f);
        game.Picture("summary");
        game.TapAt(game.Opening.Summary_ItemControllers[0].CardArea.ScreenCenter);
        game.WaitFor("Upgrade Button");
        var prompt = game.Opening.Summary_TapToContinueAnimator.SceneObject.GetAllInChildren<Label>().Single();
        List<string> overlaps = [];
        foreach (var (width, height) in new[] { (540, 960), (540, 1140), (720, 960) })
        {
            Screen.Resize(width, height);
            game.Wait(1.5f);
            game.Picture($"summary inspection {width}x{height}");
            var abilities = (UiRect)CardInspectionOverlay.CurrentInspectionOverlay!.AbilityArea;
            var (promptBottom, promptTop) = Heights(prompt.UiRect);
            var (bottom, top) = Heights(abilities);
            if (bottom < promptTop && top > promptBottom)
            {
                overlaps.Add($"{width}x{height}: abilities {bottom:0}-{top:0}, prompt {promptBottom:0}-{promptTop:0}");
            }
        }

        Assert.Empty(overlaps);
    });

    // The top bar is raised over a pack, for the coins that fly into it; a card opened from the summary keeps its close button out
    // of the bar's band and within reach, on a phone's shape and on the shape that a desktop window gives the picture.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 720)]
    public void ACardOpenedFromTheSummaryClosesWithItsCloseButton(int width, int height)
    {
        using var player = new Player();
        WindowShape.Ask(player, width, height);
        player.Play(static game =>
        {
            WindowShape.Take(game);
            game.WaitForHome();
            OpenASlottedPackToItsSummary(game);
            game.TapAt(game.Opening.Summary_ItemControllers[0].CardArea.ScreenCenter);
            game.WaitFor("Upgrade Button");
            game.Wait(1.5f);
            var overlay = CardInspectionOverlay.CurrentInspectionOverlay!;
            game.Picture($"summary inspection {game.Notes[WindowShape.Note]}");
            Assert.True(OverlayManager.Instance.HudDrawsAbove(overlay.Transform), "The top bar is not raised over the pack.");
            var barBottom = Screen.Height - Space.TopBar * overlay.GetInParent<Canvas>()!.ScaleFactor;
            var (_, closeTop) = Heights(overlay.CloseButton.UiRect);
            Assert.True(closeTop <= barBottom + 0.5f, $"The close button reaches up to {closeTop:0}, into the top bar's band from {barBottom:0}.");
            Assert.True(game.CanTap(overlay.CloseButton.SceneObject), "The close button is covered.");
            game.Tap(overlay.CloseButton);
            game.Wait(1.5f);
            Assert.Null(CardInspectionOverlay.CurrentInspectionOverlay);
        });
    }

    // As a player meets it: a won pack of coins and a club in a slot, its timer let run out, then opened with a tap.
    private static void OpenASlottedPackToItsSummary(GameDriver game)
    {
        var generator = game.Service<ICardPackGenerator>();
        generator.SetNextScriptedPack([new(RewardType.Basic, 40, ""), new(RewardType.Inventory, 3, "", Assets.Require<ClubItem>("Bushwhacker"))]);
        game.GivePack(generator.ScriptedPackID, CardPackController.PackResult.slotNow);
        game.WaitForPacks();
        var slot = game.PackSlots[0];
        game.TapPackSlot(1);
        game.Leave(TimeSpan.FromSeconds(slot.Pack!.RewardTimerSeconds + 1));
        game.WaitUntil(() => slot.State == PackSlot.SlotState.Ready);
        game.TapPackSlot(1);
        game.SkipToSummary();
        game.Wait(3.5f);
    }

    // However many cards a pack gives, the summary draws no text under the least size: a card too small for a text hides
    // it, though never its club's name, and a roomy layout hides nothing.
    [Theory]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(17)]
    public void EveryTextOfTheSummaryIsDrawnAtTheLeastSizeOrHidden(int count)
    {
        using var player = new Player { Notes = { ["count"] = $"{count}" } };
        player.Play(static game => ReadSummaryTexts(game, int.Parse(game.Notes["count"])));
    }

    private static void ReadSummaryTexts(GameDriver game, int count)
    {
        game.WaitForHome();
        var clubs = DataLibrary.LoadAll<ClubItem>().Take(count);
        game.GivePackOf([.. clubs.Select(club => new RewardData(RewardType.Inventory, 3, "", club))]);
        game.SkipToSummary();
        List<string> faults = [];
        foreach (var (width, height) in new[] { (540, 960), (540, 1140), (720, 960) })
        {
            Screen.Resize(width, height);
            game.Wait(3);
            game.Picture($"summary of {count} at {width}x{height}");
            faults.AddRange(game.Opening.Summary_ItemControllers.SelectMany(card => UnreadableTexts(card, roomy: count <= 6))
                .Select(fault => $"{width}x{height}: {fault}"));
        }

        Assert.Empty(faults);
    }

    private static IEnumerable<string> UnreadableTexts(PackSummaryCardController card, bool roomy)
    {
        var face = card.CardFaceConfiguration!;
        foreach (var label in face.GetAllInChildren<Label>().Where(label => label.Text.Length > 0))
        {
            var least = label.TextLayout.Characters.ToArray().Where(character => character.IsVisible)
                .Select(character => character.Size * label.Transform.LossyScale.Y).DefaultIfEmpty(SmallTextHider.LeastPixels).Min();
            var shown = label.VisibleCharacters > 0;
            if (!shown && (roomy || face.NameTexts.Contains(label)))
            {
                yield return $"\"{label.Text}\" of {card.ClubItem?.Name} is hidden";
            }
            else if (shown && least < SmallTextHider.LeastPixels - 0.5f)
            {
                yield return $"\"{label.Text}\" of {card.ClubItem?.Name} is drawn {least:0.0} px high";
            }
        }
    }

    private static (float Bottom, float Top) Heights(UiRect rect)
    {
        Span<Vec3> corners = stackalloc Vec3[4];
        rect.GetWorldCorners(corners);
        return (Math.Min(corners[0].Y, corners[2].Y), Math.Max(corners[0].Y, corners[2].Y));
    }

    /// <summary>The launch after a stop during an upgrade: the pack is the better one, and no film is owed any more.</summary>
    private static void OpensTheUpgradedPackAfterTheStop(GameDriver game)
    {
        game.OpenPack();
        game.WaitForHome();
        PackHoldings.AssertSettled(game, game.Notes["holdings"]);
        Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
    }

    private static void Kill(GameDriver game)
    {
        game.Step(2);
        if (bool.Parse(game.Notes["saves"]))
        {
            game.Service<VessicSaveManager>().SaveData();
        }

        game.Kill();
    }
}
