/*
 * Takes the store front through refreshes, purchases and changes of day, with the calendar moved
 * by hand. Finish runs the host until a task has ended and rethrows its failure, so the assertions
 * after it see the finished lists. The last test builds a front of its own over HeldPicker, whose
 * game items arrive only on Release, which lets overlapping refreshes end in a chosen order.
 */
using Menu.Store;
using Ormel.UI;
using Trellon.Config;
using Trellon.Util;
using UserData;
using Vessic.Scenes;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

public sealed class StoreFrontTests : StoreFrontTest
{
    [Fact]
    public void The_day_keeps_its_picks_and_a_new_day_draws_new_ones()
    {
        Finish(Front.RefreshStoreItemsAsync(forceItemsUpdatedTrigger: true));
        var first = Front.GameItems.Select(item => item.StoreItemID).ToList();
        Assert.Contains(Front.GameItems, item => item.Type == StoreItemType.Pack);
        Assert.Contains(Front.GameItems, item => item.Type == StoreItemType.Card);
        Assert.NotEmpty(Front.CurrencyItems);

        Calendar.Now += TimeSpan.FromHours(2);
        Finish(Front.RefreshStoreItemsAsync(forceItemsUpdatedTrigger: false));
        Assert.Equal(first, Front.GameItems.Select(item => item.StoreItemID));

        Calendar.Now += TimeSpan.FromDays(1);
        Finish(Front.RefreshStoreItemsAsync(forceItemsUpdatedTrigger: false));
        // Only club lots are compared, so a pack may be on offer again the next day.
        var lots = Front.GameItems.Where(item => item.Type == StoreItemType.Card).Select(item => item.StoreItemID);
        Assert.Empty(lots.Intersect(first));
    }

    [Fact]
    public void A_bought_club_lot_is_sold_out_for_the_day_while_a_currency_pack_stays_on_sale()
    {
        Finish(Front.RefreshStoreItemsAsync(forceItemsUpdatedTrigger: true));
        Game.Currency.Premium.AwardInGame(5000, "test");
        Game.Currency.Basic.AwardInGame(50000, "test");
        var lot = Front.GameItems.First(item => item.Type == StoreItemType.Card);
        var coins = Front.CurrencyItems.First(item => item.Type == StoreItemType.Basic);
        Finish(lot.PurchaseAsync(null));
        Finish(coins.PurchaseAsync(null));

        Assert.Equal(StoreItemState.SoldOut, lot.State);
        Assert.Equal(StoreItemState.Available, coins.State);
        Assert.True(ShownGrey(lot));
        Assert.False(ShownGrey(coins));
        Calendar.Now += TimeSpan.FromDays(1);
        // The result is dropped. The listing is run on the new day before the used mark is looked
        // up, and ToList walks it to the end even if it is lazy.
        _ = Game.StoreFront.GetItems().ToList();
        Assert.False(Game.StoreFront.HasUsedItem(lot.StoreItem));
    }

    /// <summary>Whether every graphic of the picture that a close look copies is drawn grey.</summary>
    private static bool ShownGrey(StoreItemViewModel item)
    {
        var display = StoreSlots.GoldDisplay.Instantiate();
        display.Initialize(item);
        var graphics = display.Zoomable!.GetAllInChildren<Graphic>(includeInactive: true);
        // TrueForAll is true for an empty list, so the count is checked first: a picture without
        // graphics is not grey.
        return graphics.Count > 0 && graphics.TrueForAll(graphic => graphic.Material == UiMaterials.Grey);
    }

    /// <summary>
    /// Refresh 0 ends while refresh 1 is waiting, then refresh 2 starts and must cancel refresh 1.
    /// If the end of refresh 0 threw away what cancels refresh 1, the pack released last would land
    /// in GameItems in place of the newest, empty result.
    /// </summary>
    [Fact]
    public void An_older_refresh_that_ends_late_leaves_the_newer_one_to_be_cancelled()
    {
        var picker = new HeldPicker();
        var front = new StoreManagerViewModel(
            Services.Resolve<VessicSaveManager>(), picker, Services.Resolve<ScheduledAction.Builder>(), NotificationCenter.DefaultCenter,
            (name, arguments) => Services.Resolve<StoreItemViewModel>(name, arguments));
        var older = front.RefreshStoreItemsAsync(false);
        var newer = front.RefreshStoreItemsAsync(false);
        picker.Release(0);
        Finish(older);

        var newest = front.RefreshStoreItemsAsync(false);
        picker.Release(2);
        // The outdated refresh gets its items after the newest one has its own, the order in which
        // a stale result could overwrite a fresh one.
        picker.Release(1, [Config.Store.Get("SilverPackPurchase")!]);
        Finish(Task.WhenAll(newer, newest));

        Assert.Empty(front.GameItems);
    }

    /// <summary>Hands out each refresh's game items only when told to.</summary>
    private sealed class HeldPicker() : StoreItemPicker(null!, null!, null!, null!, null!, null!, null!, null!)
    {
        /// <summary>
        /// One source for each call of PickGameItemsAsync, in call order, so the index given to
        /// Release is the number of the refresh, from 0.
        /// </summary>
        private readonly List<TaskCompletionSource<List<VessicStoreItem>>> games = [];

        /// <summary>
        /// Banner and currency items come at once and empty, so game items alone hold a refresh
        /// back. The overrides must not call the base, which was built with nulls.
        /// </summary>
        public override ValueTask<List<VessicStoreItem>> PickBannerItems() => ValueTask.FromResult<List<VessicStoreItem>>([]);

        public override ValueTask<List<VessicStoreItem>> PickGameItemsAsync()
        {
            games.Add(new TaskCompletionSource<List<VessicStoreItem>>());
            return new ValueTask<List<VessicStoreItem>>(games[^1].Task);
        }

        public override List<VessicStoreItem> PickCurrencyItems() => [];

        /// <summary>
        /// Works once for each refresh, since a second SetResult throws, and only after that
        /// refresh has asked for its items, or the index is out of range.
        /// </summary>
        public void Release(int refresh, IEnumerable<IStoreItem>? items = null) =>
            games[refresh].SetResult([.. (items ?? []).Select(item => new VessicStoreItem(item, StoreItemType.Pack, new Always()))]);

        private sealed class Always : IStoreItemStateProvider
        {
            public StoreItemState GetState(IStoreItem storeItem) => StoreItemState.Available;
        }
    }
}
