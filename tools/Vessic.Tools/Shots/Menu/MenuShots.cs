using Menu;
using Vessic.Scenes;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>The home page, the wheel, the stats shade and the settings.</summary>
public sealed class MenuShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.Service<NavigationDotViewModel>().ReportPageHasNotifications(PageType.Store);
        game.Wait(1);
        game.Picture("menu-1-home");

        game.Press(Screen.Size * new Vec2(0.7f, 0.6f));
        game.MoveTo(Screen.Size * new Vec2(0.42f, 0.6f));
        game.Wait(0.3f);
        game.Picture("menu-2-turning");
        game.Release();
        game.Wait(1);
        game.GoToPage(PageType.Tournament);
        game.Picture("menu-3-last-page");

        var page = MenuNavigationController.Instance!.TargetPage!.MenuController;
        // The page's own cover is already up at this level; a second one would draw its text over the first.
        page.ActiveBlocker?.SceneObject.SetActive(false);
        var cover = page.DI.Instantiate(MenuLocks.TournamentCover, page.Transform);
        cover.Initialize(MenuPageController.BlockerType.Level, 4, page.PageName, page.ContentsObject);
        game.Wait(0.2f);
        game.Picture("menu-4-covered");
        cover.DoInstantUnlock();
        page.ActiveBlocker?.SceneObject.SetActive(true);

        game.GoToPage(PageType.Home);
        game.OpenSettings();
        game.Picture("menu-5-settings");
        game.OpenHelp("Credits");
        game.Wait(0.2f);
        game.Picture("menu-6-credits");
    }
}
