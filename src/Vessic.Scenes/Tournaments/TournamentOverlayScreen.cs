namespace Vessic.Scenes;

/// <summary>
/// One tournament's overlay: its header over two faces that change places, the overview with the course and the ways to play,
/// and the board of the player's division with the prize the player holds now.
/// </summary>
public static class TournamentOverlayScreen
{
    public const string Name = "Tournament Overlay";

    public static readonly Template<TournamentOverlay> Overlay = new(Name, overlay =>
    {
        var window = Panel(
            Theme.Dialog with { Width = 500, Padding = new Insets(20, 18) },
            Column(
                Space.S,
                Header(overlay),
                Group(Overview(overlay), Leaderboard(overlay)).Named("Faces").Flex(),
                ViewButton(overlay)).Stretch(new Insets(20, 18)),
            CloseButton().OnClick(overlay.DismissOverlay).At(Anchor.TopRight, -10, -10))
            .Named("Tournament Window").Size(500, 860);
        return Kit.Overlay(overlay, window);
    });

    private static ColumnLayout Header(TournamentOverlay overlay)
    {
        var timer = Label(Theme.Strong with { Color = Palette.Gold }).AddTo(overlay.TimerTexts);
        overlay.levelShadowText = Label(Theme.Tag with { Color = Palette.Night.WithAlpha(0.4f), Shadow = null }).At(Anchor.Center, 1, -1);
        overlay.levelText = Label(Theme.Tag);
        var level = Shape(Theme.Purple with { Radius = Corners.Round }, overlay.levelShadowText, overlay.levelText)
            .Padding(10, 0).Height(26).Hug().Named("Level Badge");
        overlay.levelGroup = level.SceneObject;
        return Column(
            2,
            overlay.TitleText = Label(Theme.Title with { Size = 30 }).Align(Anchor.Left),
            overlay.SubheaderText = Label(Theme.Body with { Color = Palette.Muted }).Align(Anchor.Left),
            Row(Space.S, Icon("TimerOutline", 22).Tinted(Palette.Gold), timer, Spacer(), level).Height(28))
            .Named("Header").Padding(new Insets(0, 0, 36, 0)).Into(out overlay.HeaderGroup);
    }

    private static ColumnLayout Overview(TournamentOverlay overlay)
    {
        var face = Column(
            Space.M,
            Hero(overlay),
            overlay.TaglineText = Label(Theme.Body).Wrapped().Align(Anchor.Left),
            overlay.HolesText = Label(Theme.Strong with { Color = Palette.Sky }).Align(Anchor.Left),
            Panel(
                Theme.Well,
                Column(
                    Space.XS,
                    Label(Theme.Overline, "Prizes by place").Align(Anchor.Left),
                    overlay.PrizeSummaryText = Label(Theme.Body with { Size = 16 }).Wrapped().Align(Anchor.Left))),
            Spacer(),
            Actions(overlay),
            Button(Theme.Quiet, "Rules", "HelpCircleOutline").Small().Hug().Named("Rules Button")
                .Effect(out overlay.RulesButtonSuccessFX, Fx.Pulse()).OnClick(overlay.RulesButtonPressed))
            .Named("Overview").Stretch().Into(out overlay.OverviewGroup).Into(out overlay.OverviewPanel);
        return face;
    }

    private static Box Hero(TournamentOverlay overlay)
    {
        var vista = Picture(FeaturedCourse.PictureFolder + "Mossbend", 460, 570).At(Anchor.Center, 0, -60).AddTo(overlay.HeroImages);
        overlay.prizeDisplay = PackWidgets.PackRow(3, 92);
        var prize = Column(
            2,
            Pill(Theme.Gold, "FIRST PLACE"),
            Group(Glow(Palette.Gold.WithAlpha(0.6f), 180), overlay.prizeDisplay.At(Anchor.Center)).Size(150, 100))
            .At(Anchor.Bottom, 0, 10);
        return Shape(
            Theme.Card.Box,
            Group(vista, Shape(new BoxStyle(Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.85f))).Stretch(), prize)
                .Stretch().Clipped(16))
            .Named("Hero").Height(250);
    }

    private static ColumnLayout Actions(TournamentOverlay overlay)
    {
        var price = Label(Theme.ButtonText with { Color = Palette.White });
        var entry = Button(Theme.Go, "Enter", "TicketOutline").Large().Named("Enter Button").With(price);
        overlay.PurchaseButtonController = entry.AsOverlayButton(new OverlayButton
        {
            RightTextIdle = price,
            RightTextDisabled = price,
            SuccessEvent = overlay.EnterTournamentButtonPressed,
        });
        overlay.PurchaseButtonObject = entry.SceneObject;
        var play = Button(Theme.Go, "Start", "Play").Large().Named("Continue Button");
        overlay.ContinueButtonController = play.AsOverlayButton(new OverlayButton { SuccessEvent = overlay.EnterTournamentButtonPressed });
        var abandon = Button(Theme.Alert, "Abandon", "FlagRemove").Named("Abandon Run Button").OnClick(overlay.AbandonButtonPressed);
        overlay.AbandonButton = abandon.SceneObject;
        var continuing = Column(Space.S, play, abandon.Width(220)).Named("Continue Group");
        overlay.ContinueButtonObject = continuing.SceneObject;
        var resubmit = Button(Theme.Gold, "Resubmit", "CloudUpload").Large().Named("Resubmit Button").OnClick(overlay.ResubmitButtonPressed);
        overlay.ResubmitButtonObject = resubmit.SceneObject;
        overlay.CallToActionText = Label(Theme.Subheading with { Color = Palette.Gold }).Named("Call To Action");
        var waiting = Row(Space.S, Spinner(36), overlay.CallToActionText).Named("Submitting");
        overlay.SubmissionWaitAnimatedObject = waiting.SceneObject;
        return Column(Space.S, entry, continuing, resubmit, waiting).Named("Actions");
    }

    private static ColumnLayout Leaderboard(TournamentOverlay overlay)
    {
        overlay.DivisionTitleText = Label(Theme.Heading with { Color = Palette.Gold });
        overlay.DivisionTextTransitionPrefab = StandardEffects.FlashIn;
        var caption = Group(overlay.DivisionTitleText.Stretch()).Named("Division").Height(40);
        overlay.DivisionTitleObject = caption.SceneObject;
        overlay.TournamentPlaceList = TournamentPlaces.List();
        overlay.CurrentPrizeDisplay = TournamentPrizes.Current();
        var prize = Group(overlay.CurrentPrizeDisplay.Rect().Stretch()).Named("Prize Panel").Height(96).Into(out overlay.CurrentPrizeGroup);
        var face = Column(Space.S, caption, overlay.TournamentPlaceList, prize).Named("Leaderboard").Stretch()
            .Into(out overlay.LeaderboardGroup).Into(out overlay.LeaderboardPanel);
        return face;
    }

    private static Button ViewButton(TournamentOverlay overlay)
    {
        var button = Button(Theme.Action, "Prizes", "FormatListNumbered").Named("View Button").OnClick(overlay.LeaderboardButtonPressed);
        overlay.ViewButton = button.SceneObject;
        overlay.ViewButtonText = button.GetInChildren<Label>()!;
        overlay.ViewButtonCanvasGroup = button.GetOrAdd<CanvasGroup>();
        return button;
    }
}
