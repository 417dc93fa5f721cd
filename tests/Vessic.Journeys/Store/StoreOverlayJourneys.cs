/*
 * Plays the Pro Shop's close looks and checks what a purchase leaves in the save, the slots and
 * the overlays. Each test starts a game through Player.PlayOnce, opens the shop and goes from a
 * slot to its close look, the StoreItemOverlay subclass that belongs to that kind of item.
 * BuyThrough holds the plain buying steps and returns once the close look is gone, so its callers
 * wait for the goods themselves. Prices and the sizes of gold packs are read from the running
 * game, so the gold sums follow the shop's own data.
 */
using Menu;
using Menu.Store;
using Notifications;
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class StoreOverlayJourneys
{
    [Fact]
    public void AnAvatarAClubLotAndCoinsAreEachBoughtThroughTheirOwnCloseLook() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        save.Currency.Basic.AwardInGame(20000, "test");
        save.Currency.Premium.AwardInGame(1000, "test");
        game.OpenProShop();

        var avatar = game.SlotOf(StoreItemType.Avatar);
        // Read before the purchase, because the test expects buying an avatar to put it on at
        // once: the save must end up naming this same ID.
        var avatarId = avatar.Item.PrimaryInventoryItem!.ID;
        BuyThrough<StoreItemOverlayAvatar>(game, avatar, "avatar-close-look");
        game.WaitUntil(() => save.GameData.ClubhouseData.AvatarId == avatarId, limit: 10, "the avatar to be worn");

        game.OpenProShop();
        var lot = game.SlotOf(StoreItemType.Card);
        var club = (ClubItem)lot.Item.PrimaryInventoryItem!;
        // Kept for comparison after the sale. Only growth is asserted, so the number of cards
        // added is not checked here.
        var owned = club.GetNumberOfAdditionalCardsRequiredForUpgrade(save).Owned;
        var title = BuyThrough<StoreItemOverlayCards>(game, lot, "club-close-look");
        // The title joins name and quantity: a lot of 5 for a club called Driver must read "Driver
        // x5".
        Assert.Equal($"{club.Name} x{lot.Item.Quantity}", title);
        game.WaitUntil(() => lot.Item.State == StoreItemState.SoldOut, limit: 10, "the lot to sell out");
        Assert.True(club.GetNumberOfAdditionalCardsRequiredForUpgrade(save).Owned > owned);

        // Taken only after the lot has sold out, so the earlier purchases do not enter into the
        // sum below.
        var coins = save.Currency.Basic.Balance;
        game.OpenProShop();
        BuyThrough<StoreItemOverlayCurrency>(game, game.SlotWithId("Coins1000Purchase"), "coins-close-look");
        game.WaitUntil(() => save.Currency.Basic.Balance == coins + 1000, limit: 10, "the coins to be credited");
        // The balance has already reached the right sum once; looking again after a pause catches
        // a second credit that arrives late.
        game.Wait(1.5f);
        Assert.Equal(coins + 1000, save.Currency.Basic.Balance);
    });

    [Fact]
    public void ABundlesCloseLookShinesAndOpensThePackOddsInTheFAQ() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        game.TapSlot(game.SlotOf(StoreItemType.Bundle));
        var overlay = game.WaitFor<StoreItemOverlayBundle>();
        game.WaitFor("View Pack Info Button");
        game.Picture("bundle-close-look");
        Assert.Equal("Buy Now!", overlay.PriceText!.Text);
        game.Tap("View Pack Info Button");
        game.WaitFor("FAQ Overlay");
        // The overlay can be up before its entry has unfolded, so the open state is polled rather
        // than asserted once.
        game.WaitUntil(() => game.WaitFor("Card Pack Reward Chances").Get<FAQEntry>()!.IsOpen, limit: 10, "the pack odds to open");
        game.Picture("bundle-pack-odds");
    });

    [Fact]
    public void ClubhousePointsOnTheEventsLastDayAreBoughtThroughTheirCloseLook() => Player.PlayOnce(static game =>
    {
        var end = TeamEventJourneys.EndOfTheWeeksEvent(Clock.UtcNow);
        // Stays away until six hours before the event ends: with the end 50 hours off, the absence
        // is 44 hours. That puts the visit on the event's last day, where the points are expected
        // on sale with a timer showing.
        game.Leave(end - Clock.UtcNow - TimeSpan.FromHours(6));
        game.JoinAutomaticClubhouse();
        game.CurrentSave.Currency.Premium.AwardInGame(200, "test");
        game.GoToPage(PageType.Home);
        game.OpenProShop();
        var points = game.SlotWithId(ClubhousePointsStoreItem.ItemID);
        game.TapSlot(points);
        var overlay = game.WaitFor<StoreItemOverlayClubhousePoints>();
        Assert.StartsWith("Get ", overlay.TitleText.Text, StringComparison.Ordinal);
        Assert.True(overlay.CustomTimerGroup!.ActiveSelf);
        game.Picture("clubhouse-points-close-look");
        game.Tap("Buy Store Item Button");
        game.WaitUntil(() => points.Item.State == StoreItemState.SoldOut, limit: 30, "the points to sell out");
        game.WaitForRewards();
    });

    [Fact]
    public void ShortOfGoldForAnAvatarThePlayerIsOfferedTheSmallestGoldPackThatIsEnoughAndThenBuysTheAvatar() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var gold = game.CurrentSave.Currency.Premium;
        // Emptying the purse first makes the balance exactly 50, whatever a new player starts
        // with, and every sum below builds on that. With an avatar at 300 and packs of 100, 500
        // and 1200, the player is 250 short, is offered the 500 pack, holds 550 after it and 250
        // once the avatar is paid for.
        gold.Spend(gold.Balance, "test");
        gold.AwardInGame(50, "test");
        game.OpenProShop();
        var avatar = game.SlotOf(StoreItemType.Avatar);
        var price = avatar.Item.StoreItem.Price;
        game.BuyFromOverlay(avatar);
        game.WaitForText("Go to Pro Shop");
        game.WaitForText($"You need {CurrencyType.Premium.ToString(price - 50, isShort: false)} more. Visit the Pro Shop to get more?");
        game.Wait(1);
        game.Picture("gold-go-to-pro-shop");
        game.Tap("YES Button");

        // Saying yes must lead to a pack's close look without a tap on any slot. The cast on the
        // next line relies on this wait.
        game.WaitUntil(() => OverlayManager.Instance.TopOverlay is StoreItemOverlayCurrency, limit: 10, "the gold pack's close look");
        var pack = (StoreItemOverlayCurrency)OverlayManager.Instance.TopOverlay!;
        // Works out the expected pack from the slots on show: those that cover the shortfall, then
        // the least of them. At least one pack must be large enough, since MinBy gives null for an
        // empty choice.
        var smallest = StoreGridManager.Instance!.GetSlotsWithTag(StoreItemTags.PremiumTag)
            .Where(slot => slot.Item.CurrencySum >= price - 50).MinBy(slot => slot.Item.CurrencySum)!;
        Assert.Equal(smallest.Item.StoreItemID, pack.CurrentItem!.StoreItemID);
        game.Wait(1);
        game.Picture("gold-pack-close-look");

        // Cancelled at the store's own confirmation: the wait ends, nothing is said and the close look stays to try again.
        var waits = game.Service<MessageQueueManager>().GameMessages;
        game.Tap("Buy Store Item Button");
        game.WaitForText("No real money is taken.");
        // The pending payment shows as a queued game message. It is checked while the confirmation
        // is open, so that its later absence proves the wait really ended.
        Assert.True(waits.HasQueuedMessages);
        game.Tap("Cancel Payment Button");
        game.WaitUntil(() => !waits.HasQueuedMessages, limit: 5, "the wait to end");
        game.Wait(1);
        Assert.Equal(50, gold.Balance);
        // Must be the very same object, not another close look of the same pack, so the second
        // attempt below carries on from where the first was cancelled.
        Assert.Same(pack, OverlayManager.Instance.TopOverlay);
        Assert.False(ToastManager.IsShowingToast);

        game.Tap("Buy Store Item Button");
        game.WaitForText("No real money is taken.");
        game.Tap("Confirm Payment Button");
        game.WaitUntil(() => gold.Balance == 50 + smallest.Item.CurrencySum, limit: 10, "the gold to be credited");
        game.WaitUntil(() => OverlayManager.Instance.TopOverlay is not StoreItemOverlayCurrency, limit: 10, "the gold pack's close look to close");
        game.Wait(1.5f);
        game.Picture("gold-after-pack");

        game.OpenProShop();
        // The slot is looked up again after the shop is reopened, instead of reusing the one found
        // before the detour.
        BuyThrough<StoreItemOverlayAvatar>(game, game.SlotOf(StoreItemType.Avatar), "avatar-after-gold");
        game.WaitUntil(() => gold.Balance == 50 + smallest.Item.CurrencySum - price, limit: 10, "the avatar to be paid for");
    });

    [Fact]
    public void TheTopBarStaysInViewWithTheBalancesWhileACloseLookIsOpenAndGoesWhenItCloses() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.OpenProShop();
        var shade = StatsPulldownController.Instance!;
        // Depth is negative while the bar peeks, hence the minus sign. A portion of 0.1 of a
        // height of 1000 gives -100, and the check below accepts -101 to -99.
        var peek = -shade.PeekPortion * StatsPulldownController.ReferenceHeight;
        game.TapSlot(game.SlotWithId("Coins1000Purchase"));
        var overlay = game.WaitFor<StoreItemOverlayCurrency>();
        game.Wait(2);
        game.Picture("coins-close-look-with-balances");
        Assert.InRange(shade.Depth, peek - 1, peek + 1);
        Assert.Contains(shade.PeekReasons, reason => reason.ReasonObject == overlay.SceneObject);
        overlay.DismissOverlay();
        game.WaitUntil(() => !overlay.Exists(), limit: 10, "the close look to close");
        game.Wait(1);
        // A reason for this overlay may stay in the list as long as it no longer causes a peek, so
        // both conditions are tested together.
        Assert.DoesNotContain(shade.PeekReasons, reason => reason.ReasonObject == overlay.SceneObject && reason.CausesPeek);
    });

    /// <summary>Buys the slot's offer through its close look, and gives the title that the close look showed.</summary>
    private static string BuyThrough<T>(GameDriver game, StoreGridManager.ItemSlot slot, string picture)
        where T : StoreItemOverlay
    {
        game.TapSlot(slot);
        // T decides which close look is accepted: a slot that opens another kind leaves this wait
        // unmet and fails the test.
        var overlay = game.WaitFor<T>();
        game.Wait(0.6f);
        game.Picture(picture);
        // Read before buying, because the overlay no longer exists by the time the method returns.
        var title = overlay.TitleText.Text;
        game.Tap("Buy Store Item Button");
        game.WaitUntil(() => !overlay.Exists(), limit: 10, "the close look to close");
        return title;
    }
}
