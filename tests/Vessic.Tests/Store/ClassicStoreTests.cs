/*
 * Checks the older shop's item picker, the expiry times it sets and the list its store front
 * saves. Picker builds a StoreItemPickerOld from a layout, row sizes and counts, and
 * PickStoreItems returns the items as one flat list in row order. The picker reads the game's
 * saved state, so tests prepare used items, owned clubs or an earlier list before they pick.
 * ErrorsWhile catches what is logged as an error during a pick.
 */
using Cards;
using DesignConsole;
using Menu.Store;
using RedaRuzaRavi;
using Trellon.Config;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

public sealed class ClassicStoreTests : ManagerTest
{
    private IBundleService Bundles => Services.Resolve<IBundleService>();

    [Fact]
    public void Bundles_come_first_from_the_end_of_their_stack_and_the_other_rows_are_filled_by_their_kinds()
    {
        var available = Bundles.GetAvailableBundleStoreItems();
        // Two bundles are needed to fill both special places; with fewer, the positions checked
        // below would shift.
        Assert.True(available.Count >= 2);
        // The layout and the row sizes are matched by position: two Pack rows of one place, a Card
        // row of three and a Pack row of three. The two bundles take the single places, which
        // leaves three cards and then three packs.
        var items = Picker([StoreItemType.Pack, StoreItemType.Pack, StoreItemType.Card, StoreItemType.Pack], [1, 1, 3, 3], (3, 3, 0, 0), specials: 2)
            .PickStoreItems(Game, Calendar, out _);

        // The first two available bundles come out in reverse, the second before the first.
        Assert.Equal([available[1].ID, available[0].ID], items.Take(2).Select(item => item.ID));
        Assert.All(items.Skip(2).Take(3), item => Assert.True(item.IsCards()));
        Assert.All(items.Skip(5), item => Assert.True(item.IsPack()));
        Assert.Equal(3, items.Skip(5).Select(item => item.ID).Distinct().Count());
    }

    [Fact]
    public void A_shared_row_fills_one_kind_up_to_its_count_before_the_next_while_a_single_kind_row_ignores_its_count()
    {
        // One row of eight allows both kinds with a count of four each, so it holds four Basic
        // items and then four Premium ones, not a mixture.
        var shared = Picker([StoreItemType.Basic | StoreItemType.Premium], [8], (0, 0, 4, 4)).PickStoreItems(Game, Calendar, out _);
        Assert.Equal(
            [.. Enumerable.Repeat(StoreItemType.Basic, 4), .. Enumerable.Repeat(StoreItemType.Premium, 4)],
            shared.Select(item => item.RowKind()));

        // The Basic count is 1 but the row has three places, and three different items are still
        // expected.
        var single = Picker([StoreItemType.Basic], [3], (0, 0, 1, 0)).PickStoreItems(Game, Calendar, out _);
        Assert.Equal(3, single.Select(item => item.ID).Distinct().Count());
    }

    [Fact]
    public void A_used_pack_is_never_picked_and_a_replacement_pack_with_every_pack_listed_fails()
    {
        var front = Game.StoreFrontOld;
        front.Reset();
        var packs = Config.Store.GetItems(StoreItemTags.CardPackTag).Where(item => item.IsPack()).ToList();
        // All packs but the first are marked as used, so there is a single valid answer.
        packs.Skip(1).ToList().ForEach(front.UseItem);
        var picker = Picker([StoreItemType.Pack], [1], (0, 1, 0, 0));
        // Ten picks are made so that one lucky draw cannot hide a used pack being eligible.
        for (var pick = 0; pick < 10; pick++)
        {
            Assert.Equal(packs[0].ID, picker.PickStoreItems(Game, Calendar, out _).Single().ID);
        }

        // With all the packs saved as listed, no replacement is left, and RandomPackItem has to
        // throw instead of repeating one.
        front.SaveItems(packs);
        var failure = Assert.Throws<InvalidOperationException>(() => picker.RandomPackItem(1, Game));
        Assert.Equal(StoreItemPickerOld.NoCardPackError, failure.Message);
    }

    [Theory]
    [InlineData(20, "2030-03-11T23:59:59")]
    [InlineData(10, "2030-03-10T23:59:59")]
    public void An_offer_picked_late_in_the_day_runs_until_the_end_of_tomorrow_and_a_coin_pack_gets_no_end(int hour, string expires)
    {
        // The hour is meant as local time but the calendar is given UTC, so the result does not
        // depend on the zone of the machine.
        Calendar.Now = new DateTime(2030, 3, 10, hour, 0, 0, DateTimeKind.Local).ToUniversalTime();
        var offer = DataAsset.Create<DisplayableStoreItem>("Classic Test Offer");
        (offer.DaysAvailable, offer.PartialDayHours) = (1, 6);
        var coins = Config.Store.Get("Coins1000Purchase")!;
        // With PartialDayHours at 6, a pick at 20:00 reaches 26 and moves to the next day, while
        // one at 10:00 reaches 16 and ends the same day. The coin pack goes through the same call
        // and must come out without an end.
        StoreItemPickerOld.SetExpirations(Game, Calendar, [offer, coins]);

        var end = Game.StoreFrontOld.GetItemPermanentExpirationDate(offer);
        // DateTime equality compares the clock value and ignores the kind, so the parsed time can
        // be compared with the stored one.
        Assert.Equal(DateTime.Parse(expires, System.Globalization.CultureInfo.InvariantCulture), end);
        Assert.False(Game.StoreFrontOld.ItemHasPermanentExpirationDate(coins));
    }

    [Fact]
    public void The_days_front_refreshing_beside_the_grid_leaves_the_grids_list_and_day_alone()
    {
        var grid = Config.Store.GetItems(StoreItemTags.BasicTag).Take(2).ToList();
        Game.StoreFrontOld.Reset();
        Game.StoreFrontOld.SaveItems(grid);
        // The grid is saved first, so resetting and filling the other front would show here if the
        // two shared their stored list.
        Game.StoreFront.Reset();
        Game.StoreFront.SaveItems([Config.Store.Get("SilverPackPurchase")]);

        Assert.True(Game.StoreFrontOld.HasData());
        Assert.Equal(grid.Select(item => item.ID), Game.StoreFrontOld.GetItemIDs());
        Assert.Equal(["SilverPackPurchase"], Game.StoreFront.GetItemIDs());
    }

    /// <summary>
    /// Zero days between picks repeats them on the same day, and one day moves the calendar on; the
    /// case without bundles leaves the special places to ordinary items.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(1, 0)]
    public void A_grid_picked_over_one_that_showed_all_packs_but_one_still_shows_each_pack_once(int daysBetween, int bundles)
    {
        var errors = ErrorsWhile(() =>
        {
            for (var pick = 0; pick < 4; pick++)
            {
                var items = Picker(Config.StoreLayout, Config.StoreRowSize, (4, 4, 4, 4), specials: bundles).PickStoreItems(Game, Calendar, out _);
                // Saving the grid makes its packs the listed ones that the next of the four picks
                // has to work around.
                Game.StoreFrontOld.SaveItems(items);
                var packs = items.Where(item => item.HasTag(StoreItemTags.CardPackTag)).Select(item => item.ID).ToList();
                // Distinct keeps the order of first appearance, so the two lists are equal just
                // when no pack occurs twice.
                Assert.Equal(packs.Distinct(), packs);
                Calendar.Now = Calendar.Now.AddDays(daysBetween);
            }
        });

        Assert.Empty(errors);
    }

    [Fact]
    public void A_card_row_with_more_places_than_clubs_left_to_draw_is_filled_with_a_default_card_and_says_so()
    {
        var drawable = Config.Inventory.GetItems<ClubItem>().Where(club => club.AppearsRandomly && club.PlayerUnlockLevel <= Game.Experience.Level).ToList();
        // Two drawable clubs are left alone and the others get enough copies to drop out of the
        // draw, one fewer than the row's three places.
        drawable.Skip(2).ToList().ForEach(club => CollectibleCardAwardHandler.AwardCard(club, InventoryScreen.LotOfCopies, Game));
        List<IStoreItem> items = [];
        var errors = ErrorsWhile(() => items = Picker([StoreItemType.Card], [3], (3, 0, 0, 0)).PickStoreItems(Game, Calendar, out _));

        Assert.Equal(3, items.Count);
        Assert.All(items, item => Assert.True(item.IsCards()));
        // Three cards with two identifiers between them mean that the default card repeats one
        // already in the row, and the single logged error marks that one fallback.
        Assert.Equal(2, items.Select(item => item.ID).Distinct().Count());
        Assert.Equal([StoreItemPickerOld.DefaultItemError], errors);
    }

    [Fact]
    public void Opening_an_item_reports_its_kind_of_good_as_the_days_overlays_do()
    {
        var club = Config.Inventory.GetItems<ClubItem>().First(club => club.CollectiblePurchase is not null);
        (IStoreItem Item, string? Type)[] cases =
        [
            (Config.Store.Get("Coins1000Purchase")!, "Coins1000Purchase"),
            (Config.Store.Get("SilverPackPurchase")!, "cardPack"),
            (club.CollectiblePurchase!, "collectibleClub"),
            (Config.Store.Get("rustyPurchase")!, null),
            (Bundles.GetAvailableBundleStoreItems()[0], "bundle"),
        ];

        Assert.Equal(cases.Select(entry => entry.Type), cases.Select(entry => StoreItemOverlayOld.SelectedContentType(entry.Item)));
    }

    /// <summary>
    /// Collects messages of level Error and above while the action runs. The listener is removed
    /// even if the action throws, in which case the exception passes on and no list is returned.
    /// </summary>
    private static List<string> ErrorsWhile(Action action)
    {
        List<string> errors = [];
        void Listen(LogEntry entry)
        {
            if (entry.Level >= LogLevel.Error)
            {
                errors.Add(entry.Message);
            }
        }

        EngineLog.Written += Listen;
        try
        {
            action();
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        return errors;
    }

    /// <summary>
    /// Counts are given in the order cards, packs, basic, premium. Layout and rows must have
    /// matching positions, and leaving specials at 0 asks for no bundles.
    /// </summary>
    private StoreItemPickerOld Picker(StoreItemType[] layout, int[] rows, (int Cards, int Packs, int Basic, int Premium) counts, int specials = 0) =>
        new StoreItemPickerOld.Builder()
            .WithItemCounts(counts.Cards, counts.Packs, counts.Basic, counts.Premium)
            .WithDefaultConfig(Config)
            .WithStoreLayout(layout, rows)
            .WithSpecialItems(new SpecialStoreItemPacks(), specials)
            .WithBundleService(Bundles)
            .WithCardPackGenerator(Services.Resolve<ICardPackGenerator>())
            .Build();
}
