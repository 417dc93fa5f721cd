using Vessic.Tests.Managers;
using static RedaRuzaRavi.ClubSorting;

namespace Vessic.Tests.Clubs;

public sealed class CollectionTests : ManagerTest
{
    [Fact]
    public void Owned_clubs_come_first_and_each_group_starts_its_own_page()
    {
        var clubs = Config.Inventory.GetItems<ClubItem>();
        var owned = clubs.First(club => club.PlayerUnlockLevel > 1);
        owned.GainCopy(Game, 1);
        ClubSorting.Initialize(8, mustBeOwned: false, clubs, Game);

        Assert.Same(owned, ClubSorting.Clubs[0]);
        var unowned = ClubSorting.Clubs.Skip(1).Select(club => club.PlayerUnlockLevel).ToList();
        Assert.Equal(unowned.Order(), unowned);
        foreach (var style in new[] { SortStyle.ClubType, SortStyle.Brand })
        {
            var pages = Pages(style);
            Assert.All(pages, page => Assert.InRange(page.Count, 1, 8));
            Assert.All(pages, page => Assert.Single(page.Select(club => ViewName(style, [club])).Distinct()));
            Assert.Equal(clubs.Length, pages.Sum(page => page.Count));
        }

        ClubSorting.Initialize(8, mustBeOwned: true, clubs, Game);
        Assert.Equal([owned], GetPage(SortStyle.Brand, 0));
        Assert.Empty(GetPage(SortStyle.Brand, 1));
    }

    [Theory]
    [InlineData(508, 112, 10, 4)]
    [InlineData(478, 112, 10, 3)]
    [InlineData(700, 112, 10, 4)]
    [InlineData(100, 112, 10, 0)]
    public void The_grid_takes_as_many_columns_as_fit_with_room_to_spare(float panel, float card, float gap, int columns) =>
        Assert.Equal(columns, InventoryDisplayerController.Columns(panel, card, gap));

    [Fact]
    public void A_released_card_drifts_with_its_latest_movement_weighing_most()
    {
        var drift = DraggableCardController.ExponentiallyWeightedVector([new Vec2(1, 0), new Vec2(2, 0)], 0.5f);
        Assert.Equal(((1 * 0.5f) + 2) / 1.5f, drift.X, 5);
        Assert.Equal(Vec2.Zero, DraggableCardController.ExponentiallyWeightedVector([], 0.5f));
    }

    [Fact]
    public void Each_bag_for_sale_is_offered_once_and_none_after_the_last()
    {
        var offers = Enumerable.Range(HandManager.StartingHands, HandManager.HandLimit - HandManager.StartingHands + 1)
            .Select(open => SlotItem.NextBagOnOffer(Config, open)).ToList();
        Assert.All(offers[..^1], offer => Assert.True(offer?.HasTag(SlotItem.HandTag)));
        Assert.Equal(offers.Count - 1, offers.OfType<IStoreItem>().Distinct().Count());
        Assert.Null(offers[^1]);
    }
}
