/*
 * Checks what the store front's banner offers as bundles are listed, chosen for the player, bought
 * and expired. A test usually stores a choice with ChooseForYou, calls Refresh so that the front
 * picks it up, and reads the result through Offers. PayFor stands for a completed purchase, and
 * moving Calendar.Now forward takes the place of waiting. The banner keeps its old items until
 * Refresh is called again, so a change to the clock or to the choice is followed by one.
 */
using Menu.Store;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

/// <summary>The store front's banner with the game's own bundles, whose records arrive at once.</summary>
public sealed class BundleBannerTests : StoreFrontTest
{
    private const string Starter = "StarterSwing";

    public BundleBannerTests()
        : base(new ShippedContentDelivery())
    {
    }

    [Fact]
    public void Every_bundle_on_offer_is_listed_once_and_can_be_bought()
    {
        Refresh();

        Assert.Equal(Config.StoreConfig.MaxBundleItemCount, Front.BannerItems.Count);
        Assert.All(Front.BannerItems, item => Assert.Equal(StoreItemState.Available, item.State));
        // Cleaned identifiers are counted, so one bundle listed twice under different prefixes or
        // suffixes would make the distinct count smaller than the list.
        Assert.Equal(Front.BannerItems.Count, Front.BannerItems.Select(item => BundleService.CleanIdentifier(item.StoreItemID)).Distinct().Count());
    }

    [Fact]
    public void Every_bundle_on_offer_ends_within_its_days_on_offer()
    {
        Refresh();

        // One day is added to DaysAvailable as the upper bound, which leaves room for an offer
        // whose first day is not a full one.
        var longest = TimeSpan.FromDays(Config.BundleDatabase.BundleDisplayableStoreItemTemplate.DaysAvailable + 1);
        Assert.All(Front.BannerItems, item =>
        {
            // Both times are converted to UTC before subtracting, because DateTime subtraction
            // ignores the kind and would count the zone's offset as time left.
            var left = item.CustomExpirationTime!.Value.ToUniversalTime() - Calendar.Now.ToUniversalTime();
            Assert.InRange(left, TimeSpan.Zero, longest);
        });
    }

    /// <summary>
    /// Both cases share the first half. Unbought, the offer must come back after five minutes with
    /// the same end, not a newly counted one; bought, it must be gone although its time is still
    /// running.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bundle_chosen_for_you_ends_with_that_offer_and_is_not_sold_again_once_bought(bool bought)
    {
        var selection = ChooseForYou(Starter);
        Refresh();
        var offer = Assert.Single(Offers(Starter));
        Assert.Equal(StoreItemType.BestBundle, offer.Type);
        Assert.Equal(selection.ExpirationDate, offer.CustomExpirationTime);
        if (bought)
        {
            PayFor(offer);
        }

        // A hole later the store front is asked again.
        Calendar.Now += TimeSpan.FromMinutes(5);
        Refresh();

        var later = Offers(Starter);
        if (bought)
        {
            Assert.Empty(later);
        }
        else
        {
            Assert.Equal(selection.ExpirationDate, Assert.Single(later).CustomExpirationTime);
        }
    }

    [Fact]
    public void A_bundle_bought_for_you_is_sold_neither_on_the_front_nor_in_the_classic_shop_once_that_offer_has_ended()
    {
        ChooseForYou(Starter);
        Refresh();
        PayFor(Assert.Single(Offers(Starter)));

        // One second past the offer's length puts the clock just beyond its end, so the purchase
        // itself has to keep the bundle away, not the running offer.
        Calendar.Now += TimeSpan.FromSeconds(Config.StoreConfig.ForYouBundleSecondsAvailable + 1);
        Refresh();

        Assert.Empty(Offers(Starter));
        // The bundle service is asked directly here, since the banner being empty says nothing
        // about the list that the classic shop draws from.
        Assert.DoesNotContain(Starter, Services.Resolve<IBundleService>().GetAvailableBundleStoreItems().Select(item => BundleService.CleanIdentifier(item.ID)));
    }

    /// <summary>
    /// The counterpart of the bought case: with no payment, the same step past the end turns the
    /// type from BestBundle to Bundle and keeps a single entry.
    /// </summary>
    [Fact]
    public void Once_the_for_you_offer_has_ended_the_bundle_is_offered_as_any_other()
    {
        ChooseForYou(Starter);
        Refresh();
        Calendar.Now += TimeSpan.FromSeconds(Config.StoreConfig.ForYouBundleSecondsAvailable + 1);
        Refresh();

        Assert.Equal(StoreItemType.Bundle, Assert.Single(Offers(Starter)).Type);
    }

    [Fact]
    public void Each_refresh_logs_the_banner_it_leaves_and_whether_it_changed()
    {
        var lines = new List<string>();
        void Listen(LogEntry entry)
        {
            // Other log messages are let through unrecorded, so the list holds one line for each
            // refresh.
            if (entry.Message.StartsWith("Selected", StringComparison.Ordinal) && entry.Message.Contains("BannerItems"))
            {
                lines.Add(entry.Message);
            }
        }

        EngineLog.Written += Listen;
        try
        {
            Refresh();
            Refresh();
            // Taken after the second refresh and before the choice, so it is the banner that the
            // second line must name.
            var before = Banner();
            ChooseForYou(Starter);
            Refresh();
            Refresh();

            // Four refreshes give four lines. The first is dropped by the range, as it depends on
            // what the banner held before; the others read unchanged, changed by the choice, and
            // unchanged again.
            Assert.Equal(
                [$"Selected differentItems: False BannerItems: [{before}]", $"Selected differentItems: True BannerItems: [{Banner()}]",
                 $"Selected differentItems: False BannerItems: [{Banner()}]"],
                lines[1..]);
            Assert.NotEqual(before, Banner());
        }
        finally
        {
            // The log event belongs to the type and outlives this test, so the listener is removed
            // even when an assertion throws.
            EngineLog.Written -= Listen;
        }
    }

    [Fact]
    public void An_avatar_the_player_comes_to_own_leaves_the_store_at_the_next_refresh()
    {
        Refresh();
        var avatar = Front.GameItems.First(item => item.Type == StoreItemType.Avatar);

        Game.Inventory.AwardInGame(avatar.StoreItem.PrimaryInventoryItem!, 1);
        Refresh();

        Assert.DoesNotContain(Front.GameItems, item => item.StoreItemID == avatar.StoreItemID);
        // Another avatar must still be there, which shows that the owned one left by itself and
        // not with its whole kind.
        Assert.Contains(Front.GameItems, item => item.Type == StoreItemType.Avatar);
    }

    private string Banner() => string.Join(", ", Front.BannerItems.Select(item => item.StoreItemID));

    private BestBundleEvaluationSaveData ChooseForYou(string bundle)
    {
        var ends = Calendar.Now.AddSeconds(Config.StoreConfig.ForYouBundleSecondsAvailable);
        // The end is counted from the same clock that the tests move, so adding
        // ForYouBundleSecondsAvailable plus one second later passes it.
        Game.StoreFront.SetCurrentBestBundleSelection(new BestBundleEvaluation { ID = bundle }, Calendar.Now, ends);
        return Game.StoreFront.GetCurrentBestBundleSelection()!;
    }

    private List<StoreItemViewModel> Offers(string bundle) =>
        Front.BannerItems.FindAll(item => BundleService.CleanIdentifier(item.StoreItemID) == bundle);

    /// <summary>What follows a payment that went through: the offer is marked used and the purchase handled.</summary>
    private void PayFor(StoreItemViewModel offer)
    {
        Game.StoreFront.UseItem(offer.StoreItem);
        Finish(offer.StoreItem.HandleItemPurchasedAsync(Game, null));
    }
}
