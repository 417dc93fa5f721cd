/*
 * Pictures the shop's top rows, the overlay for one offer of each type, the rows further along,
 * and a bundle's popup. Offer closes what it opens, so that Scroll then drags the page itself;
 * Popup comes last and leaves its popup open.
 */
using Menu;
using Menu.Store;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>The Pro Shop: its rows, the close look at each kind of offer, and a bundle's popup offer.</summary>
public sealed class StoreShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.GoToPage(PageType.Store);
        game.Wait(2.5f);
        game.Picture("store-1-top");
        Offer(game, StoreItemType.BestBundle, "store-2-for-you-overlay");
        Offer(game, StoreItemType.Bundle, "store-3-bundle-overlay");
        Offer(game, StoreItemType.Avatar, "store-4-avatar-overlay");
        Offer(game, StoreItemType.Card, "store-5-club-overlay");
        Offer(game, StoreItemType.Pack, "store-6-pack-overlay");
        Offer(game, StoreItemType.Basic, "store-7-coins-overlay");
        Scroll(game, "store-8-currency-rows");
        Popup(game);
    }

    /// <summary>
    /// Takes the first slot of the type, or skips the picture when there is none. The overlay is
    /// opened through the menu service, so the slot needn't be in view to be tapped.
    /// </summary>
    private static void Offer(GameDriver game, StoreItemType type, string picture)
    {
        if (StoreGridManager.Instance!.Slots.FirstOrDefault(slot => slot.Item.Type == type) is not { } offer)
        {
            return;
        }

        game.Service<IMenuOverlayService>().OpenStoreItemOverlay(offer.Item, offer.Slot.UiRect, offer.Slot.GetInChildren<IStoreItemDisplay>());
        game.Wait(1.5f);
        game.Picture(picture);
        game.Escape();
        game.Wait(1);
    }

    private static void Scroll(GameDriver game, string picture)
    {
        var centre = new Vec2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        // Drags from 60% to 110% of the screen's height, so the movement ends beyond the edge.
        game.Drag(centre, centre + new Vec2(0, Screen.Height * 0.5f), 0.3f);
        game.Wait(1.5f);
        game.Picture(picture);
    }

    private static void Popup(GameDriver game)
    {
        // Needs a bundle among the banner items: First throws without one, whereas Offer passes
        // over a missing type.
        var bundle = game.Service<StoreManagerViewModel>().BannerItems.First(item => item.Type == StoreItemType.Bundle);
        StorePageController.Instance!.DisplayStoreItemPopup(bundle, () => { });
        game.Wait(0.9f);
        game.Picture("store-9-popup-intro");
        // The second picture comes about 0.9 + 2.5 = 3.4 seconds after the popup is asked for,
        // once its intro has played.
        game.Wait(2.5f);
        game.Picture("store-10-popup");
    }
}
