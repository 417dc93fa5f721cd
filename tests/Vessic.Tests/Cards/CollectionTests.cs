/*
 * Checks the club collection: sorting into pages, grid columns, card slots that are emptied while
 * loading, the upgrade bar's text, fill, kicks and allocations, the drift of a released card, and
 * the bags on offer. Host, Game and Config come from the base class. ClubSorting keeps static
 * state, so Initialize must come before its clubs or pages are read, and a later call replaces the
 * earlier result. The bar tests share BarOfCommonClub to set up a level and copies, Reach to
 * measure the fill and KickCounter to time the kicks.
 */
using Cards;
using GameEffects;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using static RedaRuzaRavi.ClubSorting;

namespace Vessic.Tests.Clubs;

public sealed class CollectionTests : ManagerTest
{
    [Fact]
    public void Owned_clubs_come_first_and_each_group_starts_its_own_page()
    {
        var clubs = Config.Inventory.GetItems<ClubItem>();
        // An unlock level above 1 is chosen so that first place comes from being owned, not from
        // the rising level order that the other clubs keep.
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
            // ViewName is asked for one club at a time, so a page mixing two types or brands would
            // give two names.
            Assert.All(pages, page => Assert.Single(page.Select(club => ViewName(style, [club])).Distinct()));
            Assert.Equal(clubs.Length, pages.Sum(page => page.Count));
        }

        ClubSorting.Initialize(8, mustBeOwned: true, clubs, Game);
        Assert.Equal([owned], GetPage(SortStyle.Brand, 0));
        // A page past the last is empty and does not throw.
        Assert.Empty(GetPage(SortStyle.Brand, 1));
    }

    /// <summary>
    /// Four cards of 112 with three gaps of 10 take 478, yet a panel of 478 gets three, so an exact
    /// fit is not enough, while 508 gets four. Five cards would need 600, but a panel of 700 stays
    /// at four. A panel narrower than one card gets none.
    /// </summary>
    [Theory]
    [InlineData(508, 112, 10, 4)]
    [InlineData(478, 112, 10, 3)]
    [InlineData(700, 112, 10, 4)]
    [InlineData(100, 112, 10, 0)]
    public void The_grid_takes_as_many_columns_as_fit_with_room_to_spare(float panel, float card, float gap, int columns) =>
        Assert.Equal(columns, InventoryDisplayerController.Columns(panel, card, gap));

    // Emptied while its card is still on the way, a slot shows no blank card when the card arrives, and a club put in it
    // afterwards shows.
    [Fact]
    public void A_slot_emptied_while_its_card_loads_shows_a_card_only_for_a_club_put_in_after()
    {
        var grid = new InventoryDisplayerController();
        Kit.RootCanvas(0, CollectionCard.Build(grid, 0), CollectionCard.Build(grid, 1));
        Host.Step();
        var (emptied, refilled) = (grid.CardSlots[0], grid.CardSlots[1]);
        foreach (var slot in grid.CardSlots)
        {
            slot.ApplyClub(Item<ClubItem>("Saber"));
            Assert.True(slot.IsLoadingCard);
            slot.Hide(animated: false);
        }

        // The first card is still loading and the slot has been told to hide. This later call must
        // undo the hiding and also replace Saber as the club shown.
        refilled.ApplyClub(Item<ClubItem>("Homestead"));
        Host.Run(0.5f);

        Assert.False(emptied.CardFaceConfiguration!.SceneObject.ActiveSelf);
        Assert.True(refilled.CardFaceConfiguration!.SceneObject.ActiveSelf);
        Assert.Equal("Homestead", refilled.CardFaceConfiguration.NameTexts[0].Text);
    }

    // A pack's card swoops its bar in: the new copies wait until it has arrived, then count in with a kick, never two too close.
    [Fact]
    public void A_bar_that_swoops_in_counts_new_copies_in_after_it_arrives_with_spaced_kicks()
    {
        var club = Item<ClubItem>("Saber");
        club.GainCopy(Game, 1);
        var bar = ClubCards.UpgradeBar.Instantiate(Kit.RootCanvas(0).Transform);
        // Sits on the scene object of the bar's only kick effect, so that it is triggered along
        // with it.
        var kicks = bar.FxQuantityKick.Single().SceneObject.Add<KickCounter>();
        bar.Init(club);
        bar.SwoopInBar();
        // Gained after Init has read one copy, so the bar must go on showing 1 while it swoops in
        // and only then count to 7.
        club.GainCopy(Game, 6);

        Host.Run(0.5f);
        Assert.StartsWith("1/", bar.Text.Text, StringComparison.Ordinal);
        Assert.Empty(kicks.Times);

        Host.Run(2);
        Assert.StartsWith("7/", bar.Text.Text, StringComparison.Ordinal);
        Assert.InRange(kicks.Times.Count, 2, 6);
        // Each time is paired with the next one. Six copies give at most six kicks, and fewer when
        // some would fall too close together.
        Assert.All(kicks.Times.Zip(kicks.Times.Skip(1)), pair => Assert.True(pair.Second - pair.First > 0.16f));
    }

    // A common club: its third level needs 10 copies, its eighth 250, and it has ten levels.
    [Theory]
    [InlineData(0, 0, "Not Yet Owned", 0, 0)]
    [InlineData(3, 0, "00/10", 0, 0)]
    [InlineData(3, 1, "01/10", 0.1f, 0.08f)]
    [InlineData(8, 1, "001/250", 0.02f, 0)]
    [InlineData(3, 12, "12/10", 1, 0.98f)]
    [InlineData(10, 5, "Max Level", 1, 0.98f)]
    public void The_bar_shows_copies_over_those_needed_with_its_head_leading_the_fill(
        int level, int copies, string text, float head, float fill)
    {
        // The head stands at copies over needed and the fill 0.02 behind it: 1 of 10 gives 0.1 and
        // 0.08. One of 250 would be 0.004 but is raised to 0.02, which leaves the fill at 0.
        // Twelve of 10 stops at 1, and no copies leave both at 0.
        var bar = BarOfCommonClub(level, copies);
        Host.Run(1);

        Assert.Equal(text, bar.Text.Text);
        Assert.Equal(level == 10 ? CardUpgradeBar.MaxLevelString : CardUpgradeBar.UpgradeReadyString, bar.MaxValueText.Text);
        Assert.Equal(head, Reach(bar, bar.FillHead), 0.005f);
        Assert.Equal(fill, Reach(bar, bar.FillFore), 0.005f);
    }

    // A page of collection cards keeps its bars running: once a bar has settled, collecting or ready, its frames build nothing.
    [Theory]
    [InlineData(3, 4)]
    [InlineData(3, 12)]
    [InlineData(0, 0)]
    public void A_settled_bar_costs_its_frames_nothing(int level, int copies)
    {
        BarOfCommonClub(level, copies);
        // Three seconds let the bar settle. The second measured afterwards covers all that
        // host.Run does on this thread, not just the bar.
        Host.Run(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private CardUpgradeBar BarOfCommonClub(int level, int copies)
    {
        // The list is indexed by level, so the 10 in fourth place is what level 3 needs. Its first
        // three entries may be anything.
        var club = Config.Inventory.GetItems<ClubItem>().First(static club => club.Rarity.QuantityToUpgrade is [_, _, _, 10, ..]);
        // Level and copies are separate inventory entries, under the club's ID and its
        // collectible's. Both are awarded before Init, so the bar has no gain to count in.
        Game.Inventory.AwardInGame(club.ID, level);
        Game.Inventory.AwardInGame(club.Collectible.ID, copies);
        var bar = ClubCards.UpgradeBar.Instantiate(Kit.RootCanvas(0).Transform);
        bar.Init(club);
        bar.ShowBarInstant();
        return bar;
    }

    /// <summary>
    /// Gives the share of the bar that a layer covers, from size deltas. With a SizeDelta of -20
    /// and a Width of 200, empty is -220, so a layer at -200 reaches 20 / 200 = 0.1. The divisor
    /// equals the anchor's Width, which must not be zero.
    /// </summary>
    private static float Reach(CardUpgradeBar bar, UiRect layer)
    {
        var full = bar.FillSizeAnchor.SizeDelta.X;
        var empty = full - bar.FillSizeAnchor.Width;
        return (layer.SizeDelta.X - empty) / (full - empty);
    }

    private sealed class KickCounter : FxPackage
    {
        public List<float> Times { get; } = [];

        public override void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
        {
            base.Trigger(newAnchor, amplitude, timeOffset);
            Times.Add(Time.Now);
        }
    }

    [Fact]
    public void A_released_card_drifts_with_its_latest_movement_weighing_most()
    {
        // The latest movement weighs 1 and the one before it 0.5, so the result is 2.5 / 1.5,
        // about 1.67, where a plain mean gives 1.5. No movements give zero, not a division by a
        // total weight of zero.
        var drift = DraggableCardController.ExponentiallyWeightedVector([new Vec2(1, 0), new Vec2(2, 0)], 0.5f);
        Assert.Equal(((1 * 0.5f) + 2) / 1.5f, drift.X, 5);
        Assert.Equal(Vec2.Zero, DraggableCardController.ExponentiallyWeightedVector([], 0.5f));
    }

    [Fact]
    public void Each_bag_for_sale_is_offered_once_and_none_after_the_last()
    {
        // Runs from the starting number of bags up to and including the limit. At the limit
        // nothing is left to sell, so the last offer is null, and OfType below leaves it out of
        // the count.
        var offers = Enumerable.Range(HandManager.StartingHands, HandManager.HandLimit - HandManager.StartingHands + 1)
            .Select(open => SlotItem.NextBagOnOffer(Config, open)).ToList();
        Assert.All(offers[..^1], offer => Assert.True(offer?.HasTag(SlotItem.HandTag)));
        Assert.Equal(offers.Count - 1, offers.OfType<IStoreItem>().Distinct().Count());
        Assert.Null(offers[^1]);
    }
}
