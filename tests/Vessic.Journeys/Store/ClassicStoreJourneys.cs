/*
 * Plays through the classic Pro Shop in the running game and checks what its grid holds, how it
 * takes payment and how its cells are drawn. Each test gets its player from Classic, which puts
 * the classic layout into the settings before the first launch, and hands Play a script that works
 * through a GameDriver. A second Play on the same player is a relaunch: the save carries over, and
 * strings pass between scripts in game.Notes, since a static lambda can capture nothing. Scripts
 * wait for the home screen, open the shop, pick a slot by a predicate or an id and tap it. A
 * real-money purchase first needs its product to be Valid.
 */
using System.Globalization;
using Ads;
using Cards;
using Menu;
using Menu.Store;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;

namespace Vessic.Journeys;

/// <summary>The classic Pro Shop, which the "Store.Layout" setting puts on the wheel in place of the day's front.</summary>
public sealed class ClassicStoreJourneys
{
    [Fact]
    public void TheGridFillsItsRowsWithPricedBundlesFirstAndAGoldPackTappedTwiceIsPaidForOnce()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenClassicProShop();
            var store = game.ClassicStore;
            // The setting holds one number per row, so its sum is how many places the grid must
            // fill: rows of 2, 3 and 3 would call for 8 slots.
            var rows = game.Service<VideDizora>().StoreRowSize;
            Assert.False(StorePageControllerOld.Instance!.ShowsNotAvailableSign);
            Assert.Equal(rows.Sum(), store.Slots.Count);
            Assert.True(store.Slots[0].IsBundle);
            Assert.True(store.Slots[1].IsBundle);
            foreach (var bundle in store.Slots.Take(2))
            {
                // The overlay's button reads only "Buy Now!": the banner is where the player sees what the bundle costs.
                var product = bundle.StoreItem!.Product!;
                // Polled rather than asserted, as the product's validation and the banner's text
                // may settle some frames after the grid has filled. The text is compared with the
                // item's own DisplayPrice, so no price is written into the test.
                game.WaitUntil(() => product.Validity == InAppPurchaseValidity.Valid);
                game.WaitUntil(() => bundle.Display?.PriceText?.Text == bundle.StoreItem.DisplayPrice);
                Assert.True(bundle.Display!.PriceText!.SceneObject.ActiveInHierarchy);
            }

            Assert.Contains(store.Slots, slot => slot.IsCards);
            Assert.Contains(store.Slots, slot => slot.IsPack && !slot.IsBundle);
            Assert.Contains(store.Slots, slot => slot.DoQuickPurchase);

            // Each avatar on offer that the player does not own takes the first place that may hold it, an avatar's
            // place included, so the last of them is the one left in the grid.
            var owned = game.Service<IStoreAvatarItems>().GetOwnedAvatars().Select(item => item.ID).ToHashSet();
            // Last throws if the player already owns each avatar on offer, so this relies on a new
            // player having at least one left to buy.
            var last = game.Service<VideDizora>().AvatarOfferData.GetStoreItems().Last(item => !owned.Contains(item.ID));
            // Single also proves that just one avatar place is left in the grid, besides giving
            // the slot whose item is compared.
            Assert.Equal(last.ID, Assert.Single(store.Slots, slot => slot.IsAvatar).StoreItem!.ID);
            game.Picture("classic-store-grid");

            var gold = game.CurrentSave.Currency.Premium;
            var before = gold.Balance;
            // A quick-purchase slot goes to the payment sheet straight from the grid, with no
            // overlay between, which is what makes a double tap on it worth testing.
            var pouch = game.ClassicSlot(slot => slot.DoQuickPurchase);
            var amount = pouch.StoreItem!.CurrencyAmounts[0].Amount;
            game.WaitUntil(() => pouch.StoreItem!.Product!.Validity == InAppPurchaseValidity.Valid);
            game.ScrollToClassicSlot(pouch);
            game.Wait(1);
            // Read once, after the scroll has had a second to settle. Both taps then land on the
            // same point, the second while the first purchase is already under way.
            var spot = pouch.UiRect.ScreenCenter;
            game.TapAt(spot);
            game.TapAt(spot);
            Assert.True(pouch.IsPurchasing);
            game.WaitForText("No real money is taken.");
            game.Tap("Confirm Payment Button");
            game.WaitUntil(() => gold.Balance == before + amount);
            // The wait above ends at the first credit, so a second one would go unseen without
            // this pause. From 200 gold and a pack of 500, 700 ends the wait, and a late second
            // grant would make it 1200 and fail the next check.
            game.Wait(3);
            Assert.Equal(before + amount, gold.Balance);
            // Gold can be bought again and again, so the slot must come back neither busy nor sold
            // out. The missing sheet text shows that the second tap did not queue another payment.
            Assert.False(pouch.IsPurchasing);
            Assert.False(pouch.IsSoldOut);
            Assert.False(game.Shows("No real money is taken."));
        });
    }

    [Fact]
    public void APackBoughtFromItsOverlaySellsOutAndStaysSoldOutAfterARestart()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            // Enough gold that the pack's price is covered; a player short of it would be sent to
            // a gold pack instead.
            game.CurrentSave.Currency.Premium.AwardInGame(1000, "test");
            game.OpenClassicProShop();
            // Bundles are ruled out by name because they are paid for with real money and would
            // bring up the payment sheet instead of taking gold.
            var pack = game.ClassicSlot(slot => slot.IsPack && !slot.IsBundle);
            game.Notes["pack"] = pack.StoreItem!.ID;
            game.TapClassicSlot(pack);
            game.WaitFor<StoreItemOverlayOld>();
            game.Wait(1);
            game.Picture("classic-store-pack-overlay");
            game.Tap("Buy Classic Item Small Button");
            game.OpenPack();
            game.WaitForPacks();
            // The slot is looked up by id on each poll instead of through the pack variable, so
            // the check holds even if the grid has replaced its slots since the purchase.
            game.WaitUntil(() => game.ClassicSlotWithId(game.Notes["pack"]).IsSoldOut);
            game.Picture("classic-store-sold-out");
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenClassicProShop();
            var pack = game.ClassicSlotWithId(game.Notes["pack"]);
            Assert.True(pack.IsSoldOut);
            game.TapClassicSlot(pack);
            game.WaitForText("That item is sold out! Please come back later.");
            // The message alone would not prove that the tap was turned away: this shows that no
            // overlay was opened along with it.
            Assert.Null(StoreManagerOld.Instance!.DisplayedStoreOverlay);
        });
    }

    /// <summary>
    /// The first launch is killed as the save is written after payment, the second settles the
    /// purchase and checks the balance, and the third checks that the balance stays the same on a
    /// further launch.
    /// </summary>
    [Fact]
    public void AGoldPackPaidForFromTheGridJustBeforeAKillIsGrantedOnce()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenClassicProShop();
            var pouch = game.ClassicSlot(slot => slot.DoQuickPurchase);
            // Notes hold only strings, so numbers are written and parsed with the invariant
            // culture to read the same on any machine.
            game.Notes["before"] = game.CurrentSave.Currency.Premium.Balance.ToString(CultureInfo.InvariantCulture);
            game.Notes["amount"] = pouch.StoreItem!.CurrencyAmounts[0].Amount.ToString(CultureInfo.InvariantCulture);
            game.WaitUntil(() => pouch.StoreItem!.Product!.Validity == InAppPurchaseValidity.Valid);
            game.TapClassicSlot(pouch);
            game.WaitForText("No real money is taken.");
            // Registered only once the payment sheet is up, so that the next save written is the
            // one that ends the game. An observer added earlier could kill the game on a save that
            // has nothing to do with the payment.
            NotificationCenter.DefaultCenter.AddObserver(_ => game.Kill(), AbstractSaveManager.DataWrittenNotification);
            game.Tap("Confirm Payment Button");
            // Leaves time for the save to be written; the kill is expected to cut this wait short.
            game.Wait(5);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            // Gives a purchase left over from the killed launch time to be settled before the
            // balance is judged.
            game.Wait(2);
            Assert.False(game.Service<LostIAPConsumer>().HasUnconsumedInAppPurchases());
            // The balance before plus one pack: 200 and 500 must give exactly 700. A lost payment
            // would leave 200, a double grant 1200.
            var expected = int.Parse(game.Notes["before"], CultureInfo.InvariantCulture) + int.Parse(game.Notes["amount"], CultureInfo.InvariantCulture);
            Assert.Equal(expected, game.CurrentSave.Currency.Premium.Balance);
            game.Notes["after"] = expected.ToString(CultureInfo.InvariantCulture);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenClassicProShop();
            // Checked after the shop has been opened as well, so a grant repeated on startup or by
            // showing the shop would be caught.
            Assert.Equal(int.Parse(game.Notes["after"], CultureInfo.InvariantCulture), game.CurrentSave.Currency.Premium.Balance);
        });
    }

    [Fact]
    public void ShortOfCoinsForAnUpgradeThePlayerIsTakenToTheClassicShopsSmallestCoinPackThatIsEnough()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            var save = game.CurrentSave;
            // The copies make the club ready to upgrade and the next line empties the purse, so
            // coins are the one thing that the upgrade lacks.
            Assets.Require<ClubItem>("Rurizozer").GainCopy(save, 5);
            save.Currency.Basic.Spend(save.Currency.Basic.Balance, "test");
            game.GoToPage(NavigationDotViewModel.PageType.Inventory);
            game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
            game.WaitFor("Upgrade Button");
            // Lets the club's details come to rest before the button is tapped, as a tap goes to a
            // place on the screen.
            game.Wait(1.5f);
            game.Tap("Upgrade Button");
            game.WaitForText("Go to Pro Shop");
            game.Tap("YES Button");
            // The page is awaited before the overlay, so the overlay found is the one that the
            // shop opened on arrival.
            game.WaitUntil(() => game.CurrentPage == NavigationDotViewModel.PageType.Store);
            var overlay = game.WaitFor<StoreItemOverlayOld>();
            game.Wait(1);
            game.Picture("classic-store-coins-for-upgrade");
            Assert.Equal("Coins1000Purchase", overlay.StoreItem!.ID);
        });
    }

    [Fact]
    public void ShortOfGoldTheClassicPriceShowsItCannotBePaidAndTheSmallestGoldPackThatIsEnoughIsOpenedAndPaidFor()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            var gold = game.CurrentSave.Currency.Premium;
            gold.Spend(gold.Balance, "test");
            // The balance is first emptied and then set to a known 50, so that the shortfall below
            // is simply the price less 50.
            gold.AwardInGame(50, "test");
            game.OpenClassicProShop();
            var avatar = game.ClassicSlot(static slot => slot.IsAvatar);
            var price = avatar.StoreItem!.Price;
            game.TapClassicSlot(avatar);
            var look = game.WaitFor<StoreItemOverlayOld>();
            game.Wait(0.6f);

            // A price that the balance does not cover shows on a button of the unaffordable colour.
            Assert.Equal(look.PriceButtonSmall.UnaffordableColor, ButtonFace(look).Color);

            // The balances that the price is weighed against stay in view above the close look.
            Assert.Contains(StatsPulldownController.Instance!.PeekReasons, reason => reason.ReasonObject == look.SceneObject && reason.CausesPeek);
            game.Tap(BuyButtonOf(look));
            game.WaitForText("Go to Pro Shop");
            game.Tap("YES Button");

            // The avatar's close look and the gold pack's are the same type, so waiting for the
            // type alone could catch the one already open. Only the gold pack's item has currency
            // amounts.
            game.WaitUntil(() => OverlayManager.Instance.TopOverlay is StoreItemOverlayOld { StoreItem.CurrencyAmounts.Count: > 0 }, limit: 10, "the gold pack's close look");
            var pack = (StoreItemOverlayOld)OverlayManager.Instance.TopOverlay!;
            // Works out the expected pack from the grid itself. At a price of 300 the shortfall is
            // 250, so of packs of 100, 500 and 1200 the answer is 500. Min throws if no gold pack
            // on show is large enough.
            var enough = game.ClassicStore.Slots.Where(slot => slot.IsCurrency && slot.StoreItem!.CurrencyAmounts[0].CurrencyType == CurrencyType.Premium)
                .Select(slot => slot.StoreItem!.CurrencyAmounts[0].Amount).Where(amount => amount >= price - 50).Min();
            Assert.Equal(enough, pack.StoreItem!.CurrencyAmounts[0].Amount);
            Assert.Equal(pack.PriceButtonLarge.AffordableColor, ButtonFace(pack).Color);
            game.Wait(1);
            game.Picture("classic-gold-pack-close-look");
            game.Tap(BuyButtonOf(pack));
            game.WaitForText("No real money is taken.");
            game.Tap("Confirm Payment Button");
            // The exact sum also shows that the avatar was not bought on its own once the gold
            // came in, as its price would then be missing.
            game.WaitUntil(() => gold.Balance == 50 + enough, limit: 10, "the gold to be credited");
            game.WaitUntil(() => !pack.Exists(), limit: 10, "the gold pack's close look to close");
        });
    }

    /// <summary>
    /// The overlay owns a large and a small price button and shows one of them, so the face is
    /// taken from the large one if it is active and from the small one otherwise. Its colour tells
    /// whether the price can be paid.
    /// </summary>
    private static Box ButtonFace(StoreItemOverlayOld overlay) =>
        (overlay.PriceButtonLarge.SceneObject.ActiveInHierarchy ? overlay.PriceButtonLarge : overlay.PriceButtonSmall).SceneObject.Get<Box>()!;

    /// <summary>
    /// Makes the same choice as ButtonFace, so the button that is tapped is the one whose colour
    /// was checked. The two tests must change together.
    /// </summary>
    private static string BuyButtonOf(StoreItemOverlayOld overlay) =>
        overlay.PriceButtonLarge.SceneObject.ActiveInHierarchy ? "Buy Classic Item Button" : "Buy Classic Item Small Button";

    [Fact]
    public void ABundlesCloseLookShinesWithSparksAndItsPacksAreGivenOnceWhenBought()
    {
        using var player = Classic();
        player.Play(static game => BuyAShiningBundle(game));
    }

    /// <summary>
    /// Buys the first bundle in the grid, checking the shine and sparks of its overlay on the way,
    /// then opens as many packs as the bundle lists.
    /// </summary>
    private static void BuyAShiningBundle(GameDriver game)
    {
        game.WaitForHome();
        game.OpenClassicProShop();
        var bundle = game.ClassicSlot(slot => slot.IsBundle);
        // The id and the pack count are kept from before the purchase, so the later checks do not
        // depend on what the slot holds by then.
        var id = bundle.StoreItem!.ID;
        var packs = bundle.StoreItem.InventoryItems.Count;
        game.WaitUntil(() => bundle.StoreItem!.Product!.Validity == InAppPurchaseValidity.Valid);
        game.TapClassicSlot(bundle);
        var overlay = game.WaitFor<StoreItemOverlayOld>();
        var cover = overlay.GetAllInChildren<StoreZoomController>().Single().AdditiveCover!;
        // The shine changes from frame to frame and a single look could fall on a dim moment, so
        // the brightest red value over 100 waits of 0.02 seconds, about two seconds in all, is the
        // one that is judged.
        var brightest = 0f;
        for (var frame = 0; frame < 100; frame++)
        {
            game.Wait(0.02f);
            brightest = Math.Max(brightest, cover.GetInChildren<Graphic>()!.Color.R);
        }

        Assert.Equal(1, cover.Alpha);
        Assert.True(brightest > 0.15f, "the banner shines");
        Assert.Contains(overlay.GetAllInChildren<ParticleSystem>(), sparks => sparks.IsEmitting);
        game.Picture("classic-store-bundle-shine");

        game.Tap("Buy Classic Item Button");
        game.WaitForText("No real money is taken.");
        game.Tap("Confirm Payment Button");
        // One pack is opened for each inventory item; a bundle that gave fewer would leave
        // OpenPack with nothing to open.
        for (var pack = 0; pack < packs; pack++)
        {
            game.OpenPack();
        }

        game.WaitForPacks();
        // Matched by id, so that each slot offering this bundle must be sold out and not only the
        // one that was tapped. The null check passes over slots without an item.
        game.WaitUntil(() => game.ClassicStore.Slots.Where(slot => slot.StoreItem?.ID == id).All(slot => slot.IsSoldOut), limit: 10, "the bundle to sell out");
        game.Wait(2);
        // After two quiet seconds no pack may be waiting, which is how a bundle granted twice
        // would show itself.
        Assert.Null(CardPackQueueView.Instance!.CurrentPackController);
    }

    [Fact]
    public void AFetchHeldBackByTheConsolesDelayShowsTheNotAvailableSignUntilTheOffersArrive()
    {
        using var player = Classic();
        // Has to be set before the first launch, as the script opens the console as soon as it is
        // home.
        player.Settings[Player.TestDeviceSetting] = "true";
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            // The delay typed further down must last into the next launch, and the console opens
            // with its changes not being saved. A save slot is therefore put to use first, and the
            // two Back taps return to the top menu.
            game.TapInConsole("Save: Not Saving Changes");
            game.TapInConsole("Slot 1...", screen: "Save Design Console");
            game.TapInConsole("Use slot", screen: "Save Slot 1");
            game.TapInConsole("Back");
            game.TapInConsole("Back");
            game.TapInConsole("Firebase");
            game.TapInConsole("Remote Config");
            // Long enough, on the game's clock, that the next launch reaches the shop before the fetch ends.
            game.TypeInRow("Artificial Fetch Delay", "20");
            game.DismissConsole();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(NavigationDotViewModel.PageType.Store);
            game.WaitUntil(() => StorePageControllerOld.Instance!.ShowsNotAvailableSign, limit: 10, "the not-available sign");
            game.WaitForText("Pro Shop not available");
            game.Wait(1);
            game.Picture("classic-store-not-available");
            // The sign and the grid exclude each other: while the offers are still being fetched
            // no slot may be on show.
            Assert.Empty(game.ClassicStore.Slots);

            // The limit has to stay above the 20 typed as the delay in the first launch, or the
            // wait would give up before the fetch is over.
            game.WaitUntil(() => !StorePageControllerOld.Instance!.ShowsNotAvailableSign, limit: 30, "the fetch to end");
            game.WaitUntil(() => game.ClassicStore.Slots.Count == game.Service<VideDizora>().StoreRowSize.Sum(), limit: 10, "the grid to fill");
        });
    }

    [Fact]
    public void TheGridIsLaidOutAfreshEachTimeItsOffersRunOutWhileItIsOnShow()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenClassicProShop();
            for (var day = 0; day < 3; day++)
            {
                // Time is moved one minute past the expiry, read afresh in each round because each
                // new set of offers has its own. With three hours left the player is away for
                // 3:01.
                game.Leave(game.CurrentSave.StoreFrontOld.TimeUntilExpiration() + TimeSpan.FromMinutes(1));
                game.Wait(2);
                // Needed beside the next check, because Assert.All passes on an empty grid.
                Assert.NotEmpty(game.ClassicStore.Slots);
                Assert.All(game.ClassicStore.Slots, slot => Assert.True(slot.Exists() && slot.StoreItem is not null));
            }
        });
    }

    [Fact]
    public void A_club_cell_shows_its_copies_clear_of_the_card_upgrade_bar()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenClassicProShop();
            var slot = game.ClassicSlot(static slot => slot.IsCards);
            game.ScrollToClassicSlot(slot);
            game.Wait(1);
            // A cell may hold several upgrade bars, so only the active one is measured, and Single
            // fails if there is not exactly one.
            var bar = slot.GetAllInChildren<CardUpgradeBar>().Single(static each => each.SceneObject.ActiveInHierarchy);
            var copies = slot.QuantityText!;
            Assert.NotEmpty(copies.Text);
            // Built from the bounds of the drawn text and not from the label's own box, which may
            // be larger than the words. Both rectangles are taken to screen coordinates, as the
            // label and the bar have different local spaces.
            var words = Rect.FromMinMax(copies.UiRect.LocalToScreen(copies.TextBounds.Min), copies.UiRect.LocalToScreen(copies.TextBounds.Max));
            var barBounds = Rect.FromMinMax(bar.UiRect.LocalToScreen(bar.UiRect.Rect.Min), bar.UiRect.LocalToScreen(bar.UiRect.Rect.Max));
            Assert.False(words.Overlaps(barBounds), $"copies {words} overlap the upgrade bar {barBounds}");
            game.Picture("classic-store-club-cell");
        });
    }

    [Fact]
    public void A_rare_club_short_of_copies_is_offered_in_a_lot_enough_for_its_next_level_and_dearer_than_the_coins_in_hand()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            var club = game.Service<VideDizora>().Inventory.GetItems<ClubItem>()
                .First(static club => club.Rarity.Name == Rarity.RareRarityName && club.CollectiblePurchase is ClubStoreItem);

            // At level 4 a Rare club needs 12 copies: the player has a third of them.
            game.CurrentSave.Inventory.AwardInGame(club.ID, 4);
            CollectibleCardAwardHandler.AwardCard(club, 4, game.CurrentSave);
            game.OpenClassicProShop();
            var store = game.ClassicStore;

            // The offer shows on half of the picks.
            for (var pick = 0; pick < 40 && !store.Slots.Any(slot => slot.StoreItem == club.CollectiblePurchase); pick++)
            {
                // Deals the grid again until the offer turns up. At even odds, 40 misses in a row
                // come about once in a million million runs, so the test hardly ever fails by
                // chance.
                store.ForcePickStoreItemsForDesignConsole();
                game.Wait(0.1f);
            }

            var offer = game.ClassicSlot(slot => slot.StoreItem == club.CollectiblePurchase);
            var lot = (ClubStoreItem)offer.StoreItem!;
            // With 4 of the 12 copies in hand, 8 are missing, so a lot of 8 or more is enough for
            // the next level.
            Assert.True(lot.GetAwardData().Single().Amount >= club.GetNumberOfAdditionalCardsRequiredForUpgrade(game.CurrentSave).Missing);
            Assert.False(lot.IsAffordable(game.CurrentSave, useDisplayBalance: true));
            game.ScrollToClassicSlot(offer);
            game.Wait(1);
            game.Picture("classic-store-strategic-offer");
        });
    }

    [Fact]
    public void TheClassicLayoutPaysForAFilmAndOpensTheOfferWallAsTheDailyOneDoes()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            // The film must be ready before its button is tapped, so it is awaited while still on
            // the home screen.
            game.WaitForFilms();
            game.OpenClassicProShop();
            game.Picture("classic-store-film-and-offer-wall");
            var coins = game.CurrentSave.Currency.Basic;
            var before = coins.Balance;
            game.Tap("Film Coins Button");
            game.WatchFilmToTheEnd();
            // The exact sum fixes the reward at 100 coins, and the limit of 10 covers the time
            // between the film's end and the credit.
            game.WaitUntil(() => coins.Balance == before + 100, limit: 10, "the film's coins");
            game.Tap("Offerwall Button");
            game.WaitFor<OfferwallWindow>();
            game.Tap("Close Offerwall Button");
        });
    }

    [Fact]
    public void After_a_game_the_classic_layout_shows_the_next_popup_offer_as_the_days_front_does()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            var front = game.CurrentSave.StoreFront;
            // Listed before the match, and turned into a list at once, so that showing the popup
            // cannot change which offers count as expected.
            var offers = game.Service<StoreManagerViewModel>().BannerItems.Where(static item => item.CanShowPopupOffer).ToList();
            game.FindOpponent();
            var match = game.TeeOff();
            // One stroke fewer than the opponent wins the hole: against a score of 4 the player
            // takes 3.
            game.PlayHole(strokes: (int)match.Versus!.OpponentGames[0].Score - 1);
            game.Tap("Continue Button");
            game.WaitForMenu();
            game.WaitUntil(() => game.ShowsPopupOffer, limit: 60);
            game.Wait(2.5f);
            game.Picture("classic-store-popup-offer");
            Assert.True(game.Shows("$"), "The popup shows what the offer costs.");
            game.SkipPopupOffer();
            // Any of the offers will do, as the test does not fix which one comes first; it asks
            // only that the one shown has been recorded as seen.
            Assert.Contains(offers, item => front.HasPopupBeenSeenThisReset(item.StoreItem));
        });
    }

    // A club on offer is drawn as large as the cards of the bag on the Clubs page, the smallest cards that the game shows
    // elsewhere, so that its name is as readable as theirs, at every shape of window.
    [Fact]
    public void A_club_on_offer_is_drawn_no_smaller_than_a_card_in_the_bag()
    {
        using var player = Classic();
        player.Play(static game =>
        {
            game.WaitForHome();
            // Cells that are too small are collected over all the window shapes and reported
            // together, so one run names each of them instead of stopping at the first.
            List<string> small = [];
            foreach (var (width, height) in new[] { (540, 960), (540, 1140), (720, 960) })
            {
                // Resized before either page is opened, and the bag card is measured again for
                // each shape, since the drawn size of both may change with the window.
                Screen.Resize(width, height);
                game.GoToPage(NavigationDotViewModel.PageType.Inventory);
                game.Wait(1.5f);
                var bag = NameHeight(SceneObject.FindComponent<InventoryPageController>()!.HandDisplayerController.ActiveSlotController.CardSlots[0].CardFaceConfiguration!);
                game.OpenClassicProShop();
                game.Wait(1.5f);
                foreach (var slot in game.ClassicStore.Slots.Where(slot => slot.IsCards))
                {
                    var offer = NameHeight(slot.GetInChildren<StoreCardController>()!.CardFaceConfiguration!);
                    // Allows 3 percent for rounding: beside a bag name 20 px high, an offer of
                    // 19.4 px passes and one of 19.3 px is reported.
                    if (offer < bag * 0.97f)
                    {
                        small.Add($"{width}x{height}: {slot.StoreItem!.ID}'s name is {offer:0.0} px high, a bag card's {bag:0.0} px");
                    }
                }
            }

            game.Picture("clubs on offer");
            Assert.True(small.Count == 0, string.Join("\n", small));
        });
    }

    /// <summary>How high the card's name is drawn on the screen, in pixels, from its tallest letter.</summary>
    private static float NameHeight(CardFaceConfiguration face)
    {
        // A card face has several name labels, and the first active one is the one the player
        // reads. First throws if none is active, so the card must be on show when it is measured.
        var name = face.NameTexts.First(label => label.SceneObject.ActiveInHierarchy);
        // The letter size is in the label's own units, so the scale inherited from its parents
        // turns it into the size drawn: 24 at a scale of 0.5 gives 12. Characters that are not
        // visible are left out, and Max throws if none remain.
        return name.TextLayout.Characters.ToArray().Where(character => character.IsVisible).Max(character => character.Size) * name.Transform.LossyScale.Y;
    }

    /// <summary>
    /// Gives a new player whose settings already hold the classic layout. They are filled in before
    /// the caller's first Play, so that the first launch reads them, and the caller owns the player
    /// and disposes of it.
    /// </summary>
    private static Player Classic()
    {
        var player = new Player();
        foreach (var (name, value) in ClassicStoreSteps.ClassicLayout)
        {
            player.Settings[name] = value;
        }

        return player;
    }
}
