/*
 * Checks what PickedOffers carries over from one pick to the next. A pick is a call of Begin
 * followed by calls of Add, after which Items holds the wrappers of that pick. One test compares
 * wrappers of two picks by reference, and the other keeps a whole list across a pick.
 */
using Menu.Store;
using Trellon.Config;
using Trellon.Config.Ormel;

namespace Vessic.Tests.Store;

public sealed class PickedOffersTests
{
    private static readonly DateTime End = new(2030, 3, 10, 23, 59, 59, DateTimeKind.Local);

    /// <summary>
    /// The values of the second pick, then whether its wrapper is the first one. The first pick is
    /// A, Bundle, End and no popup, so the top row repeats it and each other row differs in one
    /// value.
    /// </summary>
    public static TheoryData<string, StoreItemType, DateTime?, bool, bool> Picks => new()
    {
        { "A", StoreItemType.Bundle, End, false, true },
        { "B", StoreItemType.Bundle, End, false, false },
        { "A", StoreItemType.BestBundle, End, false, false },
        { "A", StoreItemType.Bundle, End.AddDays(1), false, false },
        { "A", StoreItemType.Bundle, null, false, false },
        { "A", StoreItemType.Bundle, End, true, false },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void An_offer_picked_again_unchanged_is_the_wrapper_made_before_and_any_change_makes_a_new_one(
        string item, StoreItemType type, DateTime? expiration, bool popup, bool kept)
    {
        // Both picks take their item from here, so "A" is the same instance each time.
        var items = new Dictionary<string, IStoreItem> { ["A"] = new StoreItem { ID = "A" }, ["B"] = new StoreItem { ID = "B" } };
        var offers = new PickedOffers(new Always());
        offers.Begin();
        offers.Add(items["A"], StoreItemType.Bundle, End);
        var first = offers.Items[0];

        offers.Begin();
        offers.Add(items[item], type, expiration, popup);

        var again = Assert.Single(offers.Items);
        Assert.Equal(kept, ReferenceEquals(first, again));
        Assert.Equal((items[item], type, expiration, popup), (again.StoreItem, again.Type, again.CustomExpirationTime, again.ShowPopupOffer));
    }

    [Fact]
    public void The_list_of_a_pick_stays_as_it_was_through_the_next_pick()
    {
        var offers = new PickedOffers(new Always());
        offers.Begin();
        offers.Add(new StoreItem { ID = "A" }, StoreItemType.Pack);
        // Holds the list itself, not a copy, so a Begin that cleared it in place would show here.
        var first = offers.Items;

        offers.Begin();
        offers.Add(new StoreItem { ID = "B" }, StoreItemType.Pack);

        Assert.Equal("A", Assert.Single(first).StoreItem.ID);
        Assert.Equal("B", Assert.Single(offers.Items).StoreItem.ID);
    }

    private sealed class Always : IStoreItemStateProvider
    {
        public StoreItemState GetState(IStoreItem storeItem) => StoreItemState.Available;
    }
}
