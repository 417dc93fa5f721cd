using Menu.Store;
using Ormel.UI;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>Steps through the Pro Shop.</summary>
public static class StoreSteps
{
    extension(GameDriver game)
    {
        public StoreManagerViewModel StoreFront => game.Service<StoreManagerViewModel>();

        /// <summary>Turns to the Pro Shop and waits until every offer of the day has its slot.</summary>
        public void OpenProShop()
        {
            game.GoToPage(PageType.Store);
            game.WaitUntil(() => StoreGridManager.Instance is { } grid && grid.Slots.Count > 0
                && grid.Slots.Count == game.StoreFront.BannerItems.Count + game.StoreFront.GameItems.Count + game.StoreFront.CurrencyItems.Count);
            game.Wait(0.5f);
        }

        public StoreGridManager.ItemSlot SlotOf(StoreItemType type) => StoreGridManager.Instance!.Slots.First(slot => slot.Item.Type == type);

        public StoreGridManager.ItemSlot SlotWithId(string id) => StoreGridManager.Instance!.GetSlotsWithID(id).Single();

        /// <summary>Scrolls the grid until the slot is on screen, and taps it.</summary>
        public void TapSlot(StoreGridManager.ItemSlot slot)
        {
            var scroll = StorePageController.Instance!.ContentScroll!;
            for (var drags = 0; !game.CanTap(slot.Slot.SceneObject) && drags < 12; drags++)
            {
                var view = (UiRect)scroll.Transform;
                var below = slot.Slot.UiRect.ScreenCenter.Y < view.ScreenCenter.Y;
                var centre = view.ScreenCenter;
                game.Drag(centre, centre + new Vec2(0, below ? Screen.Height * 0.25f : -Screen.Height * 0.25f), 0.3f);
                game.Wait(0.8f);
            }

            game.Tap(slot.Slot.SceneObject.Name);
            game.Wait(1);
        }

        /// <summary>Opens the slot's close look and taps its buy button.</summary>
        public void BuyFromOverlay(StoreGridManager.ItemSlot slot)
        {
            game.TapSlot(slot);
            game.Tap("Buy Store Item Button");
        }
    }
}
