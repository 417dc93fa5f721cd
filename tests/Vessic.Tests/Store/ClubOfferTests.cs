/*
 * Checks the club lots and clubhouse points that the store sells: the size drawn for a lot, what
 * survives saving, which clubs are picked and how prices are written. Sizes and prices are tested
 * on single items with given numbers, so no random draw is involved. The test of the day's lots
 * instead changes the player's inventory first and then asks the factory for its picks.
 */
using Cards;
using Menu.Store;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Saving;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

public sealed class ClubOfferTests : ManagerTest
{
    [Theory]
    [InlineData(1, ClubLot.ClubLotSize.Small, ClubLot.ClubLotSize.Medium)]
    [InlineData(5, ClubLot.ClubLotSize.Medium, ClubLot.ClubLotSize.Huge)]
    [InlineData(9, ClubLot.ClubLotSize.Large, ClubLot.ClubLotSize.Giant)]
    [InlineData(30, ClubLot.ClubLotSize.Large, ClubLot.ClubLotSize.Giant)]
    public void A_random_lot_grows_with_the_players_level(int level, ClubLot.ClubLotSize smallest, ClubLot.ClubLotSize largest)
    {
        // Three spreads and three rolls give nine draws that cover both ends of the range, so the
        // minimum and maximum are the limits for that level. Levels 9 and 30 expect the same
        // limits, so growth has stopped by then.
        var sizes = new[] { 0f, 0.5f, 0.999f }
            .SelectMany(spread => new[] { 0f, 0.5f, 1f }.Select(roll => ClubStoreItem.DrawLotSize(level, spread, roll)))
            .ToList();
        Assert.Equal(smallest, sizes.Min());
        Assert.Equal(largest, sizes.Max());
    }

    [Fact]
    public void A_lot_keeps_its_size_across_a_restart_and_writes_its_multiplier_as_one()
    {
        var item = Config.Store.Get("RurizozerCollectiblePurchase") as ClubStoreItem;
        item!.SetupPurchaseState(ClubLot.ClubLotSize.Huge, 1.5f);
        var saved = item.GetMetadata();
        // The item is set to another size after saving, so Huge can come back just from the
        // metadata.
        item.SetupPurchaseState(ClubLot.ClubLotSize.Small, 1);

        item.ApplyMetadata(saved);

        // The multiplier was 1.5 when saved but is written as "1", so a restored lot has its size
        // back and not its raised price.
        Assert.Equal("1", saved[ClubStoreItem.PriceMultiplierKey]);
        Assert.Equal((ClubLot.ClubLotSize.Huge, 1f), (item.LotSize, item.PriceMultiplier));
        // The award is looked up from the restored size, so the amount follows the club's rarity
        // and the Huge lot.
        Assert.Equal(item.ClubItem!.Rarity.GetClubLot(ClubLot.ClubLotSize.Huge)!.ClubQuantity, item.GetAwardData().Single().Amount);
    }

    [Fact]
    public void The_days_club_lots_name_different_clubs_even_when_every_club_could_be_maxed_out()
    {
        // Giving 10,000 copies of each club puts the whole inventory in the state where a fallback
        // could name one club repeatedly.
        foreach (var club in Config.Inventory.GetItems<ClubItem>())
        {
            CollectibleCardAwardHandler.AwardCard(club, 10_000, Game);
        }

        var lots = Services.Resolve<ClubLotStoreItemFactory>().PickClubs(12);

        var clubs = lots.Select(lot => ((ClubLotStoreItem)lot.StoreItem).ClubItem.ID).ToList();
        // An empty list would pass the distinct check with 0 equal to 0, so it is ruled out first.
        Assert.NotEmpty(clubs);
        Assert.Equal(clubs.Count, clubs.Distinct().Count());
    }

    /// <summary>
    /// The number has no thousands separator, as 1100 shows, and a lot without a currency gets no
    /// icon at all.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Basic, 1100, "1100<sprite=4>")]
    [InlineData(CurrencyType.Premium, 40, "40<sprite=5>")]
    [InlineData(null, 25, "25")]
    public void A_lots_price_is_the_number_followed_by_its_currencys_icon(CurrencyType? currency, int price, string shown)
    {
        var club = Config.Inventory.GetItems<ClubItem>()[0];
        var lot = new ClubLotStoreItem(club, 3, price, currency, Services.Resolve<VessicSaveManager>(), Services.Resolve<IPurchaseResultFactory>());

        Assert.Equal(shown, lot.DisplayPrice);
    }

    [Theory]
    [InlineData(25, "100<sprite=5>")]
    [InlineData(300, "1200<sprite=5>")]
    public void Clubhouse_points_cost_four_gold_each_written_as_the_number_and_the_gold_icon(int points, string shown)
    {
        var item = new ClubhousePointsStoreItem(
            points, null!, Services.Resolve<VessicSaveManager>(), Services.Resolve<IPurchaseResultFactory>(), null);

        // Price and text are compared together: 25 points give 25 * 4 = 100, and 300 give 1200.
        Assert.Equal((points * 4, shown), (item.Price, item.DisplayPrice));
    }
}
