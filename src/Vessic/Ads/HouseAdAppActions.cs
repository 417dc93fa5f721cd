using Menu;
using Trellon.Pelmar;
using Trellon.Util;

namespace Ads;

/// <summary>
/// Takes the game's own actions that a house ad's buttons name, while the ad's screen lives: "Play" turns the menus to the home
/// page, "OpenClubhouses" to the clubhouse page. Other actions are left to the advertising events' other listeners.
/// </summary>
public class HouseAdAppActions : Component
{
    public const string PlayAction = "Play";
    public const string OpenClubhousesAction = "OpenClubhouses";

    private HalvexAdDisplayer? displayer;
    private AdvertisingEvents? listened;

    protected override void OnStart()
    {
        displayer = this.Get<HalvexAdDisplayer>();
        listened = displayer?.EventsHandler;
        listened?.AppAction += OnAppAction;
    }

    protected override void OnDestroy() => listened?.AppAction -= OnAppAction;

    private void OnAppAction(object? sender, AdvertisingAppEventArgs args)
    {
        if (displayer?.Ad is null || !ReferenceEquals(args.SourceObject, displayer.Ad) || PageFor(args.ActionType) is not { } type)
        {
            return;
        }

        args.Handled = true;
        if (MenuNavigationController.Instance?.PageOfType(type) is not { } page)
        {
            return;
        }

        OverlayManager.Instance.DismissAllOverlays();
        page.Owner.ScrollToPage(page);
    }

    private static NavigationDotViewModel.PageType? PageFor(string action) => action switch
    {
        PlayAction => NavigationDotViewModel.PageType.Home,
        OpenClubhousesAction => NavigationDotViewModel.PageType.Clubhouse,
        _ => null,
    };
}
