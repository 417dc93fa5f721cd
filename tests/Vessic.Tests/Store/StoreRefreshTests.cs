/*
 * Refreshes the store front again and again and compares the lists before and after. Each test
 * refreshes once to set a starting point, changes one thing such as the player's level, a limit, a
 * saved record or an offer's end, and refreshes again. The first test changes nothing and measures
 * the memory the refresh takes. Delivered files come from the shipped folder at once, so no
 * refresh waits for a service.
 */
using Menu.Store;
using Trellon.Config;
using Trellon.Config.Ormel;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

/// <summary>The store front's refresh on each visit: nothing made while nothing changed, and every change shown at once.</summary>
public sealed class StoreRefreshTests : StoreFrontTest
{
    private const string Coins = "Coins1000Purchase";

    public StoreRefreshTests()
        : base(new ShippedContentDelivery())
    {
    }

    [Fact]
    public void A_refresh_that_finds_nothing_changed_allocates_nothing_and_keeps_every_view_model()
    {
        var ends = Calendar.Now.AddSeconds(Config.StoreConfig.ForYouBundleSecondsAvailable);
        Game.StoreFront.SetCurrentBestBundleSelection(new BestBundleEvaluation { ID = "StarterSwing" }, Calendar.Now, ends);
        // Two refreshes come before the measuring, so that what is made once is already there.
        Refresh();
        Refresh();
        List<StoreItemViewModel> shown = [.. Front.BannerItems, .. Front.GameItems, .. Front.CurrencyItems];
        Assert.Contains(Front.BannerItems, item => item.Type == StoreItemType.BestBundle);

        // The least of a few, since the test host keeps every log line in a queue that grows now and then.
        var front = Front;
        var least = long.MaxValue;
        for (var i = 0; i < 5; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Called directly, because Refresh would allocate for its own closure and its lookup
            // of the front. The counter covers this thread alone, and the check below that the
            // task is already complete shows that no work was left for later.
            var refresh = front.RefreshStoreItemsAsync(forceItemsUpdatedTrigger: false);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(refresh.IsCompletedSuccessfully);
        }

        Assert.Equal(0, least);
        Assert.Equal(shown, [.. Front.BannerItems, .. Front.GameItems, .. Front.CurrencyItems]);
    }

    [Fact]
    public void A_condition_on_the_players_level_is_read_again_at_each_refresh()
    {
        var coins = (StoreItem)Config.Store.Get(Coins)!;
        // The condition is set once and only the level changes, so a result remembered from the
        // first refresh would keep the coins hidden.
        coins.Available = "PlayerLevel >= 5";
        Game.GameData.Player.CurrentLevel = 1;
        Refresh();
        Assert.DoesNotContain(Front.CurrencyItems, item => item.StoreItemID == Coins);

        Game.GameData.Player.CurrentLevel = 5;
        Refresh();

        Assert.Contains(Front.CurrencyItems, item => item.StoreItemID == Coins);
    }

    [Fact]
    public void A_smaller_limit_of_the_configuration_shortens_the_list_at_the_next_refresh()
    {
        Refresh();
        var basic = Front.CurrencyItems.Count(item => item.Type == StoreItemType.Basic);

        // One less than the number shown, so the limit takes effect whatever the catalogue holds.
        Config.StoreConfig.BasicCurrencyLimit = basic - 1;
        Refresh();

        Assert.Equal(basic - 1, Front.CurrencyItems.Count(item => item.Type == StoreItemType.Basic));
    }

    [Fact]
    public void A_club_lot_whose_saved_record_changed_is_made_again_from_it()
    {
        Refresh();
        var saved = Game.StoreFront.GetClubLotDataItems()[0];
        var before = Front.GameItems.Single(item => item.StoreItemID == saved.ClubLotStoreItemID);

        // The record is edited in place. A refresh that only compared references would find the
        // same object and keep the old lot.
        saved.Quantity += 5;
        Refresh();

        var after = Front.GameItems.Single(item => item.StoreItemID == saved.ClubLotStoreItemID);
        Assert.NotSame(before.StoreItem, after.StoreItem);
        Assert.Equal(saved.Quantity, after.StoreItem.Quantity);
    }

    [Fact]
    public void A_new_for_you_offer_is_listed_with_its_own_end()
    {
        Choose(Calendar.Now.AddHours(1));
        Refresh();
        // Five minutes on, the first offer still has 55 to run, so it is replaced and not merely
        // expired.
        Calendar.Now += TimeSpan.FromMinutes(5);
        var later = Calendar.Now.AddHours(2);

        Choose(later);
        Refresh();

        Assert.Equal(later, Front.BannerItems.Single(item => item.Type == StoreItemType.BestBundle).CustomExpirationTime);

        // The bundle ID is the same each time, so the end is what tells the two offers apart.
        void Choose(DateTime ends) =>
            Game.StoreFront.SetCurrentBestBundleSelection(new BestBundleEvaluation { ID = "StarterSwing" }, Calendar.Now, ends);
    }
}
