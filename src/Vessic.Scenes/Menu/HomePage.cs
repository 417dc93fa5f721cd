/*
 * Assembles the home page as one column and wires it to its controller. The controller is created
 * first, because the builders below write the nodes they make into its fields and hook their
 * clicks to its methods. The Versus, Solo and Duels helpers each return a finished button, and the
 * page as a whole then gets the update manager and BcwInit attached.
 */
using Menu;
using Network;
using Ormel.UI;
using Vessic.Pelmar.Version;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The home page: the title, the day's tiles, the ways to play and the pack slots. A tall screen's spare height is shared
/// above the tiles, between them and the ways to play, and under the slots, so that no one band of it stands empty.
/// </summary>
public static class HomePage
{
    public static HomePageController Build()
    {
        // PackSlotManager has to be set here, since the page below reads it twice: for the
        // speed-up button and for the slots themselves.
        var home = new HomePageController
        {
            PreGameOverlayPrefab = PreGameScreen.Overlay,
            PackSlotManager = PackSlotBar.Bar(),
            AppUpdateManagerBehaviour = new AppUpdateManagerBehaviour(),
            GameBoardOverlayPrefab = BoardScreen.Overlay,
            DuelsOverlayPrefab = DuelScreens.Overlay,
        };
        // The tile board's height is worked out for two rows, 2 * 156 + 8 = 320, which fits the
        // six cards that Board makes by default in three columns. Another number of rows needs
        // another height here.
        return home.AsPage(
            "Home",
            Page(
                Group(TitleArt.Wordmark(), InboxScreen.MailButton().At(Anchor.Right, -4, 0)),
                Spacer(),
                HomeTiles.Board().Height((2 * HomeTiles.CardHeight) + Space.S),
                Spacer(),
                Versus(home),
                Row(12, Solo(home), Duels(home)),
                Group(
                    Divider().At(Anchor.Center).Width(160).Into(out home.MiddleLine),
                    Group(PackSlotBar.SpeedUpButton(home.PackSlotManager).At(Anchor.Center)).Into(out home.SpeedUpButton)).Height(28),
                home.PackSlotManager,
                Spacer()).Padding(new Insets(20, 12, 20, 0)).Do(column => column.Spacing = 12))
            .Attach(home.AppUpdateManagerBehaviour).Attach(new BcwInit());
    }

    private static Button Versus(HomePageController home)
    {
        // The button comes first because its sheen is handed to the VersusButton component, which
        // is then attached to the same button and takes its clicks.
        var button = Button(Theme.Go, "VERSUS", "SwordCross").Named("Versus Button").Large().Height(88);
        home.VersusButton = new VersusButton { Sheen = button.WithSheen() };
        return button.Attach(home.VersusButton).OnClick(home.VersusButton.ButtonPress);
    }

    private static Button Solo(HomePageController home) => Button(Theme.Action, "SOLO", "GolfTee").Named("Solo Button").Height(60)
        .OnClick(home.OpenGameBoard)
        .Lockable(new UnlockableButtonSolo { ToastMessage = "Finish your first quests to play solo." });

    private static Button Duels(HomePageController home)
    {
        // Built ahead of the button, which takes the finished dot as a child. The controller keeps
        // both the dot and its number text, so it can reach them later.
        home.DuelWaitingDotPop = Badge("1").Into(out home.DuelNumberText).AsDot();
        return Button(Theme.Action, "DUELS", "AccountMultiple").Named("Duels Button").Height(60).With(home.DuelWaitingDotPop)
            .Into(out home.DuelsButtonRT).Effect(out home.FxDuelsOverlayClosed, Fx.Squash())
            .OnClick(home.DuelsOverlayButtonClicked)
            .Lockable(new UnlockableButtonDuels { ToastMessage = "Duels are available when you reach level {0}." });
    }
}
