/*
 * Checks two pure functions of the store overlays, the strength of a bundle's shine and the kind
 * of good an offer is reported as.
 */
using Menu.Store;
using RedaRuzaRavi;

namespace Vessic.Tests.Store;

public sealed class StoreOverlayTests
{
    private static readonly Curve Intro = Curve.Through((0, 0), (0.2f, 1), (0.5f, 0));
    private static readonly Curve Idle = Looping(Curve.Through((0, 0), (1, 0.4f), (2, 0)));

    /// <summary>
    /// The opening curve ends at 0.5 and ignores the zoom. After it the idle curve starts from 0
    /// and is multiplied by the zoom: time 1.5 reads it at 1, giving 0.4 x 0.5 = 0.2, and time 3.5
    /// reads it at 3, which loops back to 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, 1f)]
    [InlineData(1.5f, 1f, 0.4f)]
    [InlineData(1.5f, 0.5f, 0.2f)]
    [InlineData(3.5f, 1f, 0.4f)]
    [InlineData(0.5f, 1f, 0f)]
    public void A_bundle_flashes_on_opening_then_shines_slowly_as_far_as_its_picture_has_flown(float time, float zoom, float shine) =>
        Assert.Equal(shine, StoreOverlayParts.ShineAt(Intro, Idle, time, zoom), 3);

    [Fact]
    public void An_offer_is_reported_by_the_first_kind_of_good_it_holds_and_not_at_all_without_one()
    {
        var club = new ClubItem();
        var pack = new CardPack();
        // The club stands first in the list, yet the pack is reported: the order of kinds decides,
        // not the order of goods.
        Assert.Equal("cardPack", StoreItemOverlay.GoodType([club, pack]));
        Assert.Equal("collectibleClub", StoreItemOverlay.GoodType([club, new CollectibleClub { Club = club }]));
        Assert.Equal("clubItem", StoreItemOverlay.GoodType([club]));
        Assert.Null(StoreItemOverlay.GoodType([new Avatar()]));
        Assert.Null(StoreItemOverlay.GoodType([]));
    }

    private static Curve Looping(Curve curve)
    {
        curve.PostWrap = CurveWrap.Loop;
        return curve;
    }
}
