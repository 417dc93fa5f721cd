namespace Vessic.Scenes;

/// <summary>The home page: the title, the newest course, the ways to play and the pack slots.</summary>
public static class HomePage
{
    public static HomePageController Build()
    {
        var home = new HomePageController
        {
            PreGameOverlayPrefab = PreGameScreen.Overlay,
            PackSlotManager = PackSlotBar.Bar(),
            AppUpdateManagerBehaviour = new AppUpdateManagerBehaviour(),
            GameBoardOverlayPrefab = BoardScreen.Overlay,

            // TODO(duels): DuelsOverlayPrefab, and show the duels button
        };
        return home.AsPage(
            "Home",
            Page(
                TitleArt.Wordmark(),

                // TODO(tiles): the home tiles take the course's place
                Course().Flex(),
                Versus(home),
                Row(12, Solo(home), Duels(home).Inactive()),
                Group(
                    Divider().At(Anchor.Center).Width(160).Into(out home.MiddleLine),
                    Group(PackSlotBar.SpeedUpButton(home.PackSlotManager).At(Anchor.Center)).Into(out home.SpeedUpButton)).Height(28),
                home.PackSlotManager).Padding(new Insets(20, 12, 20, 0)).Do(column => column.Spacing = 12))
            .Attach(home.AppUpdateManagerBehaviour).Attach(new BcwInit());
    }

    private static Box Course()
    {
        var featured = new FeaturedCourse
        {
            Picture = Picture(FeaturedCourse.PictureFolder + "Mossbend", 500, 620),
            CourseName = Label(Theme.Title),
            NextUnlock = Label(Theme.Caption with { Size = 16, Color = Color.Hex("#D5E6F5") }),
        };
        var caption = Shape(
            new BoxStyle(Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.92f)),
            Row(12, Disc(Theme.Gold, 48, Icon("FlagVariant", 30).Tinted(Palette.Night)), Lines(featured.CourseName, featured.NextUnlock)))
            .Padding(new Insets(16, 48, 16, 14)).Dock(Anchor.Bottom).Height(124);
        return Shape(
            Theme.Card,
            Group(featured.Picture.At(Anchor.Center).With(Cloud(-150, 120, 1, 9), Cloud(140, 150, 0.7f, 13)), caption)
                .Stretch().Clipped(16),
            Shape(new BoxStyle(Color.Clear) { Radius = 16, Border = 2, BorderColor = Palette.White.WithAlpha(0.35f) }).Stretch())
            .Named("Featured Course").Attach(featured);
    }

    private static Image Cloud(float x, float y, float scale, float seconds) =>
        Picture("art/vistas/cloud", 120 * scale, 48 * scale).At(Anchor.Center, x, y).Do(cloud => cloud.Animate(
            "Drift", state => state.Shift(cloud.UiRect, (0, Vec2.Zero), (seconds, new Vec2(44, 0)), (2 * seconds, Vec2.Zero)).Loop()));

    private static Button Versus(HomePageController home)
    {
        var button = Button(Theme.Go, "VERSUS", "SwordCross").Named("Versus Button").Large().Height(88);
        home.VersusButton = new VersusButton { Sheen = button.WithSheen() };
        return button.Attach(home.VersusButton).OnClick(home.VersusButton.ButtonPress);
    }

    private static Button Solo(HomePageController home) => Button(Theme.Action, "SOLO", "GolfTee").Named("Solo Button").Height(60)
        .OnClick(home.OpenGameBoard)
        .Lockable(new UnlockableButtonSolo { ToastMessage = "Finish your first quests to play solo." });

    private static Button Duels(HomePageController home)
    {
        home.DuelWaitingDotPop = Badge("1").Into(out home.DuelNumberText).AsDot();
        return Button(Theme.Action, "DUELS", "AccountMultiple").Named("Duels Button").Height(60).With(home.DuelWaitingDotPop)
            .Into(out home.DuelsButtonRT).Effect(out home.FxDuelsOverlayClosed, Fx.Squash())
            .OnClick(home.DuelsOverlayButtonClicked)
            .Lockable(new UnlockableButtonDuels { ToastMessage = "Duels are available when you reach level {0}." });
    }
}
