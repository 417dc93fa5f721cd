/*
 * Plays through the daily Pro Shop in the running game: buying packs, currency and bundles, the
 * look of the grid, and the offers and rating prompt that follow a won match. Tests that need only
 * one launch can use Player.PlayOnce, while those that check what survives a restart call Play
 * repeatedly on one Player and keep ids in game.Notes. PlayAndReturn wins a match and stops at the
 * menu, so that each test meets the prompts itself, and OpenEveryPack clears the packs that a
 * purchase gave. Bundles are compared through BundleService.CleanIdentifier, since one bundle can
 * be on offer under more than one item id.
 */
using System.Text.RegularExpressions;
using Cards;
using Menu;
using Menu.HomeScreenTiles;
using Menu.Store;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon;
using Trellon.Config;
using Trellon.Util;
using UserData;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class StoreJourneys
{
    [Fact]
    public void APackBoughtForGoldOpensAndStaysSoldOutUntilTheNextDayBringsNewPicks()
    {
        // Its launches must meet the same day's picks, as they would not across midnight.
        using var player = new Player { ClockOffset = Player.MorningOffset };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.CurrentSave.Currency.Premium.AwardInGame(1000, "test");
            game.OpenProShop();
            // The kinds are gathered into a set and checked in three groups, because the day's
            // picks decide which member of a group turns up.
            var kinds = StoreGridManager.Instance!.Slots.Select(slot => slot.Item.Type).ToHashSet();
            Assert.Contains(kinds, kind => kind is StoreItemType.Bundle or StoreItemType.BestBundle);
            Assert.Contains(kinds, kind => kind is StoreItemType.Pack or StoreItemType.Card or StoreItemType.Avatar);
            Assert.Contains(kinds, kind => kind is StoreItemType.Basic or StoreItemType.Premium);
            game.Picture("store-rows");
            foreach (var lot in StoreGridManager.Instance.Slots.Where(slot => slot.Item.Type == StoreItemType.Card))
            {
                // The card's badge gives the copies ("x10"); no other line of the cell repeats them.
                game.WaitUntil(() => TextsOf(lot.Slot).Exists(text => CopiesBadge.IsMatch(text)), limit: 5, "the card's copies");
                var shown = TextsOf(lot.Slot);
                // Group 1 holds only the digits, so a badge of "x10" gives "10".
                var copies = shown.Select(text => CopiesBadge.Match(text)).First(badge => badge.Success).Groups[1].Value;
                // Compares whole strings, so the badge "x10" itself does not count as a repeat,
                // but a label that reads just "10" does.
                Assert.DoesNotContain(copies, shown);
            }

            var pack = game.SlotOf(StoreItemType.Pack);
            game.Notes["pack"] = pack.Item.StoreItemID;
            // The ids of the day's card lots, joined by commas, let the next launch tell new picks
            // from old ones.
            game.Notes["lots"] = string.Join(",", game.StoreFront.GameItems.Where(item => item.Type == StoreItemType.Card).Select(item => item.StoreItemID));
            game.BuyFromOverlay(pack);
            game.OpenPack();
            game.WaitUntil(() => game.SlotWithId(game.Notes["pack"]).Item.State == StoreItemState.SoldOut);
            game.Picture("store-pack-sold-out");
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenProShop();
            Assert.Equal(StoreItemState.SoldOut, game.SlotWithId(game.Notes["pack"]).Item.State);

            // Goes one minute past the reset, so that the shop is opened on the next day's side of
            // it.
            game.Leave(game.StoreFront.TimeUntilStoreReset + TimeSpan.FromMinutes(1));
            game.GoToPage(PageType.Home);
            game.OpenProShop();
            // Both halves are needed: without the first, a shop with no cards dealt yet would pass
            // at once. The second looks for each id inside the joined text of the noted ones.
            game.WaitUntil(() => game.StoreFront.GameItems.Any(item => item.Type == StoreItemType.Card)
                && !game.StoreFront.GameItems.Any(item => game.Notes["lots"].Contains(item.StoreItemID, StringComparison.Ordinal)));
            Assert.DoesNotContain(game.StoreFront.GameItems, item => item.State == StoreItemState.SoldOut);
        });
    }

    [Fact]
    public void BundlesDealtWhileTheProShopIsPutAwayShowTheirPicturesOnceItIsShown() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        game.GoToPage(PageType.Home);

        // A page's lock cover puts its contents away, as a new player's Pro Shop is when its first offers are dealt.
        var contents = MenuNavigationController.Instance!.PageOfType(PageType.Store)!.ContentsObject;
        // The page is hidden before the grid is refreshed, so the new bundles are built while
        // their objects are inactive. The two seconds that follow let the dealing finish before
        // the page is shown again.
        contents.SetActive(false);
        StoreGridManager.Instance!.RefreshStoreGrid();
        game.Wait(2);
        contents.SetActive(true);
        game.OpenProShop();
        // The count is checked first because All is true of an empty list, which would end the
        // wait before any banner exists.
        game.WaitUntil(() => Banners().Count > 0 && Banners().All(banner => banner.Images.All(image => image.Sprite is not null)), 10, "the bundles' pictures");
        game.Picture("store-bundles-after-cover");

        // Searches the grid anew on each poll, since a refresh may replace the banners, and leaves
        // out those that are not on show.
        static List<StoreBundleDisplay> Banners() =>
            [.. StoreGridManager.Instance!.GetAllInChildren<StoreBundleDisplay>().Where(banner => banner.SceneObject.ActiveInHierarchy)];
    });

    [Fact]
    public void TheProShopHintsThatItsGridGoesOnBelowUntilItsFootIsReached() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        var hint = game.WaitFor("Scroll Hint");
        // Taken from the hint's own parents, so the view that is scrolled is the one that the hint
        // belongs to.
        var grid = hint.GetInParent<ScrollView>()!;
        game.WaitUntil(() => hint.Get<CanvasGroup>()!.Alpha > 0.99f, 5, "the hint that the grid goes on");
        game.Picture("store-scroll-hint");

        // The wheel acts on what lies under the pointer, so the pointer is put over the grid
        // before the first notch.
        InputFeed.MovePointer(grid.View.ScreenCenter);
        // A normalized position of 1 is the top and 0 the foot. The cap of 100 notches ends the
        // loop if the grid stops moving, and the wait for the hint to fade then fails.
        for (var notch = 0; notch < 100 && grid.VerticalNormalizedPosition > 0; notch++)
        {
            InputFeed.TurnWheel(-1);
            game.Step(2);
        }

        game.WaitUntil(() => hint.Get<CanvasGroup>()!.Alpha < 0.01f, 5, "the hint to go at the grid's foot");
    });

    [Fact]
    public void AnAvatarsNameStandsCentredOverItsPortrait() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        var avatar = game.SlotOf(StoreItemType.Avatar).Slot;
        // In an avatar's cell the label called TimerText carries the avatar's name.
        var name = avatar.TimerText!;
        game.WaitUntil(() => !string.IsNullOrWhiteSpace(name.Text) && name.IsActiveAndEnabled, limit: 5, "the avatar's name");
        var cell = ((UiRect)avatar.Transform).ScreenCenter.X;
        // The last argument is a tolerance of one pixel: with the cell centred at 270, a name at
        // 270.8 passes and one at 271.5 does not.
        Assert.Equal(cell, ((UiRect)name.Transform).ScreenCenter.X, 1f);
        game.Picture("store-avatar-name");
    });

    /// <summary>
    /// Matches a text that begins with x and digits, with or without an opening bold tag: "x10" and
    /// "&lt;b&gt;x10&lt;/b&gt;" both give 10, while "Box 10" gives nothing.
    /// </summary>
    private static readonly Regex CopiesBadge = new(@"^(?:<b>)?x(\d+)", RegexOptions.CultureInvariant);

    /// <summary>
    /// Collects the text of each label on the slot's object and below it. Objects without a label
    /// yield null, which OfType drops.
    /// </summary>
    private static List<string> TextsOf(StoreSlot slot) =>
        [.. slot.SceneObject.SelfAndDescendants().Select(each => each.Get<Label>()?.Text).OfType<string>()];

    [Fact]
    public void GoldBoughtFromTheGridIsConfirmedAndCreditedOnceAndACoinPackIsBoughtThroughItsOverlay() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        var gold = game.CurrentSave.Currency.Premium;
        var before = gold.Balance;
        var pouch = game.SlotWithId("Gold500Purchase");
        // The product has to be validated before the tap, or the payment sheet that is awaited
        // next might not open.
        game.WaitUntil(() => pouch.Item.StoreItem.Product!.Validity == InAppPurchaseValidity.Valid);
        game.TapSlot(pouch);
        game.WaitForText("No real money is taken.");
        game.Picture("store-payment");
        game.Tap("Confirm Payment Button");
        game.WaitUntil(() => gold.Balance == before + 500);
        // The wait before this ends at the first credit; two more seconds give a second one time
        // to show up in the equality check.
        game.Wait(2);
        Assert.Equal(before + 500, gold.Balance);
        // Unlike a pack, gold stays on sale after it has been bought.
        Assert.Equal(StoreItemState.Available, pouch.Item.State);

        var coins = game.CurrentSave.Currency.Basic;
        var coinsBefore = coins.Balance;
        game.BuyFromOverlay(game.SlotWithId("Coins1000Purchase"));
        game.WaitUntil(() => coins.Balance == coinsBefore + 1000);
        // The gold pack added 500 and the coin pack took 100. A player who began with 50 held 550
        // and now has 450.
        Assert.Equal(before + 400, gold.Balance);
    });

    [Fact]
    public void ShortOfCoinsForAnUpgradeThePlayerIsTakenToTheSmallestCoinPackThatIsEnough() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        // With copies in hand and the coins spent to zero, only coins stand between the player and
        // the upgrade.
        Assets.Require<ClubItem>("Rurizozer").GainCopy(save, 5);
        save.Currency.Basic.Spend(save.Currency.Basic.Balance, "test");
        game.GoToPage(PageType.Inventory);
        game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        game.Tap("Upgrade Button");
        game.WaitForText("Go to Pro Shop");
        game.Picture("store-go-to-pro-shop");
        game.Tap("YES Button");
        game.WaitUntil(() => game.CurrentPage == PageType.Store);
        // Awaited after the page change, so it is the overlay that the shop opened by itself, with
        // no slot tapped.
        var overlay = game.WaitFor<StoreItemOverlay>();
        game.Wait(1);
        game.Picture("store-coins-for-upgrade");
        Assert.Equal("Coins1000Purchase", overlay.CurrentItem!.StoreItemID);
    });

    [Fact]
    public void ABundleBoughtWithBuyNowGivesItsPacksOnceAndIsSoldOutBesideTheForYouRow() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        // Both ids are cleaned before they are compared, so a bundle in the For You row is
        // recognised among the ordinary bundles even where the raw ids differ.
        var forYou = BundleService.CleanIdentifier(StoreGridManager.Instance!.Slots.First(slot => slot.Item.Type == StoreItemType.BestBundle).Item.StoreItemID);
        Assert.DoesNotContain(
            StoreGridManager.Instance.Slots, slot => slot.Item.Type == StoreItemType.Bundle && BundleService.CleanIdentifier(slot.Item.StoreItemID) == forYou);
        var bundle = game.SlotOf(StoreItemType.Bundle);
        // The id is kept because the slot leaves the grid after the purchase, and the count
        // because it decides how many packs are opened.
        var id = bundle.Item.StoreItemID;
        var packs = bundle.Item.StoreItem.InventoryItems.Count;
        game.WaitUntil(() => bundle.Item.StoreItem.Product!.Validity == InAppPurchaseValidity.Valid);
        game.BuyFromOverlay(bundle);
        game.WaitForText("No real money is taken.");
        game.Tap("Confirm Payment Button");
        for (var pack = 0; pack < packs; pack++)
        {
            game.OpenPack();
        }

        game.WaitForPacks();
        // The state is read from the item held since before the purchase. The grid drops the slot
        // on its own time, so its removal is awaited separately.
        game.WaitUntil(() => bundle.Item.State == StoreItemState.SoldOut);
        game.WaitUntil(() => StoreGridManager.Instance!.GetSlotsWithID(id).Count == 0);
        game.Picture("store-bundle-bought");
        // The purchase must also be marked as consumed, or it would be taken for a lost one at the
        // next launch.
        game.WaitUntil(() => !game.Service<LostIAPConsumer>().HasUnconsumedInAppPurchases());
        Assert.Null(CardPackQueueView.Instance!.CurrentPackController);
    });

    [Fact]
    public void ABundleBoughtAsTheForYouOfferIsNotOfferedAgainAfterAGame() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        var forYou = game.SlotOf(StoreItemType.BestBundle);
        var bundle = BundleService.CleanIdentifier(forYou.Item.StoreItemID);
        // Home screen tiles are told apart by their title, so the name is looked up now for the
        // check after the match.
        var name = game.Service<IBundleService>().FindModel(bundle)!.BundleData!.HomeScreenTile!.DisplayName;
        // Comparing with a list of one element proves two things at once: the bundle is offered
        // only once, and that offer ends when the For You slot does.
        Assert.Equal([forYou.Item.CustomExpirationTime], OffersOf(game, bundle).Select(item => item.CustomExpirationTime));
        game.Picture("store-for-you");
        game.WaitUntil(() => forYou.Item.StoreItem.Product!.Validity == InAppPurchaseValidity.Valid);
        game.BuyFromOverlay(forYou);
        game.WaitForText("No real money is taken.");
        game.Tap("Confirm Payment Button");
        OpenEveryPack(game);

        game.GoToPage(PageType.Home);
        // Coming back from a match is a moment at which offers may be shown again, so the bought
        // bundle is looked for after one.
        PlayAndReturn(game);
        game.WaitForHome();
        game.Picture("store-for-you-bought-home");
        Assert.DoesNotContain(HomeScreenTileControl.Instance!.tiles, tile => tile.TitleText == name);
        game.OpenProShop();
        game.Picture("store-for-you-bought");
        Assert.Empty(OffersOf(game, bundle));
    });

    [Fact]
    public void AfterAGameAPopupOfferIsShownSkipClosesItAndTheNextOneIsBought()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            PlayAndReturn(game);
            game.WaitUntil(() => game.ShowsPopupOffer, limit: 60);
            game.Wait(2.5f);
            game.Picture("store-popup-offer");
            Assert.True(game.Shows("$"), "The popup shows what the offer costs.");
            // Taps the place of the inbox button while the popup covers it. The inbox must stay
            // closed, which shows that the popup keeps taps from what lies behind it.
            game.TapAt(game.Find("Inbox Button")!.Transform.Position.XY);
            game.Wait(1);
            Assert.Null(game.Find("Inbox Messages"));
            game.SkipPopupOffer();
            // The first prompt has to be gone before the next match, or the wait for a popup could
            // be met by the old one.
            game.WaitUntil(() => game.Service<HomePromptsManager>().ActivePrompt is null, limit: 60);

            PlayAndReturn(game);
            game.WaitUntil(() => game.ShowsPopupOffer, limit: 60);
            // Holds the offers seen since the reset, which may include the one skipped earlier as
            // well as the one now on show. That is why the last check asks for any of them to be
            // used and not for all.
            var bought = game.Service<StoreManagerViewModel>().BannerItems.Where(item => game.CurrentSave.StoreFront.HasPopupBeenSeenThisReset(item.StoreItem)).ToList();
            game.Tap("Buy Now Button");
            game.WaitForText("No real money is taken.");
            game.Tap("Confirm Payment Button");
            OpenEveryPack(game);
            game.WaitUntil(() => bought.Exists(item => game.CurrentSave.StoreFront.HasUsedItem(item.StoreItem)), limit: 60);
        });
    }

    [Fact]
    public void AWonGameAsksWhetherThePlayerIsHavingFunAndNotReallyIsNeverAskedAgain()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            // The prompt depends on the player's level, so the level is set to the configured
            // minimum instead of being earned.
            game.CurrentSave.Experience.Level = game.Service<VideDizora>().VessicRatingsPromptConfiguration.RatingsPromptMinPlayerLevel;
            PlayAndReturn(game);
            game.WaitForText("Having Fun?", limit: 60);
            game.Picture("store-having-fun");
            game.Tap("Not Really Button");
            game.WaitForText("Thanks for telling us.");
            Assert.Equal(PlayerData.PromptResponse.Negative, game.CurrentSave.GameData.Player.ResponseToPreRatingsPrompt);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            // A second win in a new launch sets up the same occasion again, so a missing prompt
            // can be put down to the saved answer.
            PlayAndReturn(game);
            game.WaitForHome();
            Assert.False(game.Shows("Having Fun?"));
        });
    }

    // The same thanks follow either answer, so they must read as well after a yes as after a no.
    [Fact]
    public void APlayerWhoIsHavingFunIsThankedWithoutBeingToldTheGameWillBeMended() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.Experience.Level = game.Service<VideDizora>().VessicRatingsPromptConfiguration.RatingsPromptMinPlayerLevel;
        PlayAndReturn(game);
        game.WaitForText("Having Fun?", limit: 60);
        game.Tap("Yes! Button");
        game.WaitForText("Thanks for telling us.");
        game.Picture("store-thanks");

        Assert.Equal(PlayerData.PromptResponse.Positive, game.CurrentSave.GameData.Player.ResponseToPreRatingsPrompt);
        Assert.False(game.Shows("keep working on it"));
    });

    [Fact]
    public void ABundlePaymentCutOffByAKillIsOfferedOnceOnRelaunchAndGrantedOnce()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenProShop();
            var bundle = game.SlotOf(StoreItemType.Bundle);
            game.Notes["bundle"] = bundle.Item.StoreItemID;
            var product = bundle.Item.StoreItem.Product!;
            game.WaitUntil(() => product.Validity == InAppPurchaseValidity.Valid);
            // Receives the result of the payment through the callback given to Purchase. The
            // product is bought directly, without the slot or its overlay.
            List<IAPCompletionEventArgs> outcome = [];
            product.Purchase(outcome.Add);
            game.WaitForText("No real money is taken.");
            game.Tap("Confirm Payment Button");
            // The pattern asks for exactly one result, and a successful one. The kill then falls
            // after the payment has gone through but before its bundle has been given.
            game.WaitUntil(() => outcome is [{ Purchased: true }]);
            game.Kill();
        });
        player.Play(static game =>
        {
            // Waits for the menu and not for home, since the question about the pending purchase
            // stands in the way on arrival.
            game.WaitForMenu();
            game.WaitForText("There is a pending purchase. Would you like to apply it to your account now?", limit: 60);
            game.Picture("store-bundle-pending");
            game.Tap("Yes Button");
            game.OpenPack();
            game.OpenPack();
            game.WaitForPacks();
            game.WaitForHome();
            // Nothing may be left to consume, and the bundle must count as used, so the recovered
            // purchase ends in the same state as an ordinary one.
            Assert.False(game.Service<LostIAPConsumer>().HasUnconsumedInAppPurchases());
            Assert.True(game.CurrentSave.StoreFront.HasUsedItem(game.Service<VideDizora>().Store.Get(game.Notes["bundle"])!));
        });
        // One more launch shows that the answer was saved: neither the question nor the purchase
        // may come back.
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.False(game.Shows("There is a pending purchase."));
            Assert.False(game.Service<LostIAPConsumer>().HasUnconsumedInAppPurchases());
        });
    }

    /// <summary>
    /// Finds the shop's banner items for one bundle. The argument must already be cleaned, as only
    /// the items' ids are cleaned here.
    /// </summary>
    private static List<StoreItemViewModel> OffersOf(GameDriver game, string bundle) =>
        game.StoreFront.BannerItems.FindAll(item => BundleService.CleanIdentifier(item.StoreItemID) == bundle);

    /// <summary>Opens the packs that a purchase gave, one after another, until no more come.</summary>
    private static void OpenEveryPack(GameDriver game)
    {
        // The bound of 10 keeps a queue that never empties from holding up the test for ever.
        for (var pack = 0; pack < 10; pack++)
        {
            game.Wait(2);
            // Two seconds let the next pack arrive. The loop ends if there is no queue view, no
            // current pack, or only one that is already being dismissed, which must not be opened
            // again.
            if (CardPackQueueView.Instance?.CurrentPackController is not { IsBeingDismissed: false })
            {
                break;
            }

            game.OpenPack();
        }

        game.WaitForPacks();
    }

    /// <summary>Wins a versus game and taps on from its results, leaving the arrival's prompts to the caller.</summary>
    private static void PlayAndReturn(GameDriver game)
    {
        game.FindOpponent();
        var match = game.TeeOff();
        // The lower score wins, so a score of 4 for the opponent is beaten with 3 strokes. The
        // match comes from TeeOff, as the opponent's score is needed before the hole is played.
        game.PlayHole(strokes: (int)match.Versus!.OpponentGames[0].Score - 1);
        game.Tap("Continue Button");
        game.WaitForMenu();
    }
}

