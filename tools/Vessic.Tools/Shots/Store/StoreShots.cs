using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>The Pro Shop: its rows as they arrive, scrolled to the currency packs, and the close look at an offer.</summary>
public sealed class StoreShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.GoToPage(PageType.Store);
        game.Wait(2.5f);
        game.Picture("store-1-top");
        var centre = new Vec2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        game.Drag(centre, centre + new Vec2(0, Screen.Height * 0.35f), 0.3f);
        game.Wait(1.5f);
        game.Picture("store-2-scrolled");
        game.Tap(StoreGridManager.Instance!.Slots.First(slot => slot.Item.Type == StoreItemType.Pack).Slot.SceneObject.Name);
        game.Wait(1.5f);
        game.Picture("store-3-pack-overlay");
    }
}
