using Ads;
using Menu;
using Menu.Store;
using Ormel.UI;
using RedaRuzaRavi;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The Pro Shop page: its heading with the countdown to new items, and the grid of the day's offers.</summary>
public static class StorePage
{
    public static readonly Template Row = new("Store Row", () => Row(Space.S).Named("Store Row"));

    public static readonly Template SuggestedRow = new("Store Suggested Row", () => Column(Space.XS,
        Pill(Theme.Gold, "For You").Named("For You Pill"),
        Group().Height(0)).Named("Store Suggested Row"));

    /// <summary>Free gold from the offer wall.</summary>
    public static ISceneNode OfferwallButton(out UiRect place)
    {
        var offerwall = new AdwallButton();
        var button = IconButton(Theme.Gold, "Gift", 40).Named("Offerwall Button");
        button.OnClick(offerwall.ButtonClicked).Attach(offerwall).Into(out place);
        return button;
    }

    /// <summary>Coins for a film of the Pro Shop's ad point.</summary>
    public static ISceneNode FilmButton()
    {
        var film = new AdButton { AdBasedPurchase = Assets.Require<AdViewStoreItem>("FilmCoinsPurchase") };
        return Button(Theme.Teal, "+100", "PlayCircle").Small().Named("Film Coins Button").OnClick(film.WatchAd).Attach(film);
    }

    public static StorePageController Build()
    {
        // Opened in the first-time flow with the fourth quest, as the tutorial data's Pro Shop threshold says.
        var page = new StorePageController
        {
            PageType = NavigationDotViewModel.PageType.Store,
            FTUEBlockerPrefab = MenuLocks.ProShopCover,
            BlockerProgressType = MenuPageController.BlockerType.Quests,
            BlockerProgressNeeded = 4,
        };
        var grid = new StoreGridManager { rowPrefab = Row, rowPrefabSuggestedForYou = SuggestedRow };
        page.StoreGridManager = grid;
        var scroll = ScrollList(Space.S, Column(Space.M).Named("Store Grid").Attach(grid));
        grid.storeScrollRect = scroll;
        grid.ContentScroll = scroll;
        page.ContentScroll = scroll;
        scroll.With(ScrollHint(scroll));
        return page.AsPage("Storefront", Contents(out page.CountdownTimer, scroll, FilmButton(), OfferwallButton(out page.AdwallButton)));
    }

    /// <summary>A Pro Shop page of either layout: the title, the countdown to new items and any buttons above its grid.</summary>
    public static ColumnLayout Contents(out Label countdown, ISceneNode grid, params ISceneNode[] buttons) =>
        Page(
            Row(Space.S,
                [
                    Label(Theme.Title, "Pro Shop"),
                    Spacer(),
                    countdown = Label(Theme.Caption, "").Named("Store Countdown").Tinted(Palette.Muted),
                    .. buttons,
                ]),
            grid);
}
