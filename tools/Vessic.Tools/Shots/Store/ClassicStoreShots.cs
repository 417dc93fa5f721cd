/*
 * Opens the classic shop, pictures its top rows, then has Offer open one slot of each kind before
 * a drag brings up the currency rows. The Settings override selects the classic layout that this
 * set relies on.
 */
using Menu.Store;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>The classic Pro Shop: its rows from the top and further down, and the close look at each kind of offer.</summary>
public sealed class ClassicStoreShots : ShotSet
{
    public override Dictionary<string, string> Settings => ClassicStoreSteps.ClassicLayout;

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenClassicProShop();
        game.Picture("classic-store-1-top");
        Offer(game, slot => slot.IsBundle, "classic-store-2-bundle-overlay");
        Offer(game, slot => slot.IsCards, "classic-store-3-club-overlay");
        // Bundles are excluded because a slot can be both, and the first match might otherwise be
        // a bundle again.
        Offer(game, slot => slot.IsPack && !slot.IsBundle, "classic-store-4-pack-overlay");
        Offer(game, slot => slot.IsCurrency && !slot.DoQuickPurchase, "classic-store-5-coins-overlay");
        Offer(game, slot => slot.IsAvatar, "classic-store-7-avatar-overlay");
        var centre = new Vec2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        game.Drag(centre, centre + new Vec2(0, Screen.Height * 0.45f), 0.3f);
        game.Wait(1.5f);
        game.Picture("classic-store-6-currency-rows");
    }

    /// <summary>
    /// Opens the first slot that fits the kind. If none does, the picture is left out and the run
    /// goes on. Escape closes the overlay before the next offer.
    /// </summary>
    private static void Offer(GameDriver game, Func<StoreSlotOld, bool> kind, string picture)
    {
        if (StoreManagerOld.Instance!.Slots.FirstOrDefault(kind) is not { } slot)
        {
            return;
        }

        slot.DisplayItem(slot.UiRect);
        game.Wait(1.5f);
        game.Picture(picture);
        game.Escape();
        game.Wait(1);
    }
}
