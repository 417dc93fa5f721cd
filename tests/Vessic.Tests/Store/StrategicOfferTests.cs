/*
 * Checks which club lot the strategic offer picks for a player who is short of copies, and where
 * that offer may appear. RareClubNeedingTwelveCopies sets up the player and must run before the
 * offer is asked for its item, since the choice depends on the copies owned and the coins held.
 * The offer is then tried alone, through the classic grid and through the day's special packs.
 */
using Cards;
using Menu.Store;
using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

/// <summary>
/// A Rare club at level 4 with no copies needs 12 for its next level. Rare lots hold 3, 8, 15, 30 and 80 copies at 60 coins
/// a copy: 180, 480, 900, 1,800 and 4,800 coins.
/// </summary>
public sealed class StrategicOfferTests : ManagerTest
{
    /// <summary>
    /// The lot must hold at least 12 copies and cost more than the coins held. With 500 coins the
    /// 15 copies at 900 are the first to do both; with 2,000 the lots at 900 and 1,800 can be paid,
    /// which leaves 4,800; with 5,000 none is left.
    /// </summary>
    [Theory]
    [InlineData(500, ClubLot.ClubLotSize.Large)]
    [InlineData(2000, ClubLot.ClubLotSize.Giant)]
    [InlineData(5000, null)]
    public void The_offer_is_enough_for_the_next_level_and_more_than_the_player_can_pay(int coins, ClubLot.ClubLotSize? offered)
    {
        var club = RareClubNeedingTwelveCopies(coins);

        var item = Offer().GetStoreItem(Game, new Random(1)) as ClubStoreItem;

        Assert.Equal(offered, item?.LotSize);
        Assert.True(item is null || item.ClubItem == club);
    }

    [Fact]
    public void The_classic_grid_sells_the_offer_with_the_lot_it_chose()
    {
        var club = RareClubNeedingTwelveCopies(500);
        var specials = new SpecialStoreItemPacks { Offers = [Offer()] };

        // The layout has a single card slot, so the one item picked must be the special offer.
        var items = new StoreItemPickerOld.Builder()
            .WithItemCounts(1, 0, 0, 0)
            .WithDefaultConfig(Config)
            .WithStoreLayout([StoreItemType.Card], [1])
            .WithSpecialItems(specials, 0)
            .WithBundleService(Services.Resolve<IBundleService>())
            .WithCardPackGenerator(Services.Resolve<ICardPackGenerator>())
            .Build()
            .PickStoreItems(Game, Calendar, out _);

        var lot = Assert.IsType<ClubStoreItem>(items.Single());
        Assert.Equal((club, ClubLot.ClubLotSize.Large), (lot.ClubItem, lot.LotSize));
    }

    [Fact]
    public void The_days_front_takes_only_the_offers_that_feature_a_pack_among_its_packs()
    {
        RareClubNeedingTwelveCopies(500);
        var pack = Config.Store.Get("GoldPackPurchase")!;
        var specials = new SpecialStoreItemPacks { Offers = [Offer(), new StaticSpecialStoreItem { _storeItem = (StoreItem)pack }] };

        // Shows that the offer does have a lot to sell at this moment, so its absence from the
        // list below comes from its kind and not from having nothing to offer.
        Assert.IsType<ClubStoreItem>(Offer().GetStoreItem(Game));
        Assert.Equal([pack], CardPackStoreItemFactory.SpecialPackItems(specials, Game));
    }

    /// <summary>
    /// The rarity is taken from a club of the catalogue, and a chance of 1 keeps luck out of
    /// whether the offer shows.
    /// </summary>
    private static StrategicOfferSpecialStoreItem Offer() => new()
    {
        AllowedRarities = [VideDizora.Instance.Inventory.GetItems<ClubItem>().First(club => club.Rarity.Name == Rarity.RareRarityName).Rarity],
        ChanceToShow = 1,
    };

    private ClubItem RareClubNeedingTwelveCopies(int coins)
    {
        var rares = Config.Inventory.GetItems<ClubItem>().Where(club => club.Rarity.Name == Rarity.RareRarityName).ToList();
        // No rare club may be owned beforehand, or the offer could settle on another one than the
        // club awarded here.
        Assert.DoesNotContain(rares, club => club.OwnAny(Game));
        var club = rares.First(club => club.CollectiblePurchase is ClubStoreItem);
        Game.Inventory.AwardInGame(club.ID, 4);
        Assert.Equal(12, club.GetNumberOfAdditionalCardsRequiredForUpgrade(Game).Missing);
        var basic = Game.Currency.Basic;
        // The balance is emptied first, so that the player holds exactly the coins asked for.
        basic.Spend(basic.Balance, "test");
        basic.AwardInGame(coins, "test");
        return club;
    }
}
