using Menu.Store;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>Steps through the classic Pro Shop, which the "Store.Layout" setting puts on the wheel.</summary>
public static class ClassicStoreSteps
{
    public static Dictionary<string, string> ClassicLayout => new() { ["Store.Layout"] = "classic" };

    extension(GameDriver game)
    {
        public StoreManagerOld ClassicStore => StoreManagerOld.Instance ?? throw new DriverException("The classic Pro Shop is not on the wheel");

        /// <summary>Turns to the classic Pro Shop and waits until its grid is laid out and its pictures are in.</summary>
        public void OpenClassicProShop()
        {
            game.GoToPage(PageType.Store);
            game.WaitUntil(() => StoreManagerOld.Instance is { Initialized: true, Slots.Count: > 0 } store && store.Slots.All(slot => slot.Display is not null));
            game.Wait(1);
        }

        public StoreSlotOld ClassicSlot(Func<StoreSlotOld, bool> kind) => game.ClassicStore.Slots.First(kind);

        public StoreSlotOld ClassicSlotWithId(string id) => game.ClassicStore.Slots.Single(slot => slot.StoreItem?.ID == id);

        /// <summary>Scrolls the grid until the slot is on screen, and taps it.</summary>
        public void TapClassicSlot(StoreSlotOld slot)
        {
            game.ScrollToClassicSlot(slot);
            game.Tap(slot.SceneObject.Name);
            game.Wait(1);
        }

        public void ScrollToClassicSlot(StoreSlotOld slot)
        {
            for (var drags = 0; !game.CanTap(slot.SceneObject) && drags < 12; drags++)
            {
                var centre = new Vec2(Screen.Width * 0.5f, Screen.Height * 0.5f);
                var below = slot.UiRect.ScreenCenter.Y < centre.Y;
                game.Drag(centre, centre + new Vec2(0, below ? Screen.Height * 0.25f : -Screen.Height * 0.25f), 0.3f);
                game.Wait(0.8f);
            }
        }
    }
}
