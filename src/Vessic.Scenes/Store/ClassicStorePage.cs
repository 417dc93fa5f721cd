using Menu;
using Menu.Store;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The older Pro Shop page: a grid of fixed rows, the sign shown until the remote configuration arrives, the countdown, and
/// the same film and offer wall buttons as the daily page.
/// </summary>
public static class ClassicStorePage
{
    public static readonly Template NotAvailableSign = new("Classic Store Not Available Sign", () => Panel(Theme.Card,
            Column(Space.S,
                Icon("StoreOff", 64).Tinted(Palette.Muted),
                Label(Theme.Heading, "Pro Shop not available"),
                Label(Theme.Body, "The shop opens as soon as today's offers arrive.").Wrapped().Tinted(Palette.Muted),
                Spinner(36)).Padding(Space.L, Space.L).At(Anchor.Center))
        .Named("Pro Shop Not Available Sign"));

    public static StorePageControllerOld Build()
    {
        var page = new StorePageControllerOld { PageType = NavigationDotViewModel.PageType.Store, ProShopNotAvailableSignPrefab = NotAvailableSign };
        var manager = ClassicStoreSlots.Manager();
        page.StoreManagerOld = manager;
        var slot = new StoreSlotOld();
        var grid = Column(Space.M, Row(Space.S, ClassicStoreSlots.Slot(slot)).Named("Store Row")).Named("Classic Store Grid").Attach(manager);
        var scroll = ScrollList(Space.S, grid);
        slot.DragTarget = scroll;
        var area = Group(scroll.Stretch()).Flex(1).Named("Classic Store Area");
        var offerwall = StorePage.OfferwallButton(out var offerwallPlace);
        page.AdWallButtonRT = offerwallPlace;
        return page.AsPage("Storefront", StorePage.Contents(out manager.CountdownTimer, area, StorePage.FilmButton(), offerwall));
    }
}
