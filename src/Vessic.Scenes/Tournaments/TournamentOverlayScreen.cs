/*
 * Assembles the tournament window and fills the TournamentOverlay's fields with the parts it
 * drives. The overview and the leaderboard are stacked in one group, and the header above and the
 * view button below serve both. Motion is set up as named animator states, mostly under names from
 * TournamentOverlay, so the overlay can play them by name. Each helper sets its fields while
 * building its node, and follow-up states can be chained only once the animator has been stored.
 */
using Menu;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using Tournaments.View;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// One tournament's overlay: its header over two faces that change places, the overview with the course and the ways to play,
/// and the board of the player's division with the prize the player holds now.
/// </summary>
public static class TournamentOverlayScreen
{
    public const string Name = "Tournament Overlay";

    /// <summary>
    /// The other prize states take their names from TournamentOverlay; this one is named only here.
    /// </summary>
    private const string PrizeHiddenState = "Prize Panel Hidden";
    private const float HeaderDimmed = 0.6f;
    /// <summary>
    /// Used with a minus sign for both directions, so the overview leaves on the side it came in
    /// from.
    /// </summary>
    private const float OverviewSlide = 140;
    private const float EntryPriceSize = 32;

    public static readonly Template<TournamentOverlay> Overlay = new(Name, overlay =>
    {
        // The column is inset 20 on each side, leaving 460 of the 500 width, which is also the
        // width of the hero picture. The faces flex, so they take the height that the header and
        // the view button leave.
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
        // The label joins the overlay's timer texts and is also watched by the clock icon, so one
        // text change updates both.
        var timer = Label(Theme.Strong with { Color = Palette.Gold }).AddTo(overlay.TimerTexts);
        // The shadow is a separate label, one unit off centre and placed before the real text so
        // that it lies beneath. Its text is not linked to the other label, so both must be set.
        overlay.levelShadowText = Label(Theme.Tag with { Color = Palette.Night.WithAlpha(0.4f), Shadow = null }).At(Anchor.Center, 1, -1);
        overlay.levelText = Label(Theme.Tag);
        var level = Shape(Theme.Purple with { Radius = Corners.Round }, overlay.levelShadowText, overlay.levelText)
            .Padding(10, 0).Height(26).Hug().Named("Level Badge");
        overlay.levelGroup = level.SceneObject;
        // The 36 units of padding on the right keep the title clear of the close button in the
        // window's corner.
        return Column(
            2,
            overlay.TitleText = Label(Theme.Title with { Size = 30 }).Align(Anchor.Left),
            overlay.SubheaderText = Label(Theme.Body with { Color = Palette.Muted }).Align(Anchor.Left),
            Row(Space.S, TimerIcon(timer), TimerPlace(timer), Spacer(), level).Height(28))
            .Named("Header").Padding(new Insets(0, 0, 36, 0)).Do(header => HeaderMotion(overlay, header));
    }

    /// <summary>The clock beside the time left goes with it once the tournament is over and the time is blank.</summary>
    private static Image TimerIcon(Label timer)
    {
        // The icon starts hidden because the label starts blank; the first text that isn't empty
        // brings it up.
        var icon = Icon("TimerOutline", 22).Tinted(Palette.Gold).Inactive();
        timer.TextChanged += shown => icon.SceneObject.SetActive(!shown.TextSpan.IsEmpty);
        return icon;
    }

    /// <summary>
    /// The time left changes every second; in a holder of its own size it is laid out alone, not with the whole window and its board.
    /// </summary>
    private static UiRect TimerPlace(Label timer) => Group(timer.Align(Anchor.Left).Stretch()).Named("Timer Place").Width(250).Height(28);

    /// <summary>The header drops in once, then dims and settles while the board is up.</summary>
    private static void HeaderMotion(TournamentOverlay overlay, ColumnLayout header)
    {
        // The end of the intro calls HeaderAnimatedIn. The next three states dim the header from 1
        // to 0.6, hold it at 0.6, and bring it back to 1.
        header.SlidesIn(0, 24, "Header Intro", delay: 0.05f).Animate("Header Intro", state => state.AtEnd(overlay.HeaderAnimatedIn))
            .Animate(TournamentOverlay.HeaderToLeaderboardState, state => Dim(state, header, from: 1, to: HeaderDimmed))
            .Animate(TournamentOverlay.HeaderLeaderboardState, state => Dim(state, header, from: HeaderDimmed, to: HeaderDimmed))
            .Animate(TournamentOverlay.HeaderToIdleState, state => Dim(state, header, from: HeaderDimmed, to: 1))
            .Into(out overlay.HeaderAnimator);
        // Once the dimming ends, the header passes into the holding state by itself. This needs
        // the animator that the chain above has just stored.
        overlay.HeaderAnimator.State(TournamentOverlay.HeaderToLeaderboardState).Then(TournamentOverlay.HeaderLeaderboardState);
    }

    private static AnimatorState Dim(AnimatorState state, ISceneNode header, float from, float to)
    {
        // The states share one canvas group: the first call adds it and later calls find it again.
        var group = header.GetOrAdd<CanvasGroup>();
        // Equal ends mean a hold, so both keys fall at time 0 and the value is set at once. The
        // exact comparison works because a hold passes the same constant twice.
        var seconds = from.Equals(to) ? 0 : Motions.Arrive;
        return state.Track((float alpha) => group.Alpha = alpha, (0, from), (seconds, to, Ease.Out));
    }

    private static ColumnLayout Overview(TournamentOverlay overlay)
    {
        var rules = Button(Theme.Quiet, "Rules", "HelpCircleOutline").Small().Hug().Named("Rules Button")
            .Effect(out overlay.RulesButtonSuccessFX, Fx.Pulse()).OnClick(overlay.RulesButtonPressed);
        // At 0.7 seconds the rules button enters after the hero's picture at 0.1 and the
        // first-place prize at 0.35.
        overlay.RulesButtonEntrance = new TimedEntranceTransition
        {
            TransitionedObject = rules.SceneObject,
            TransitionerPrefab = StandardEffects.FlashIn,
            Delay = 0.7f,
        };
        // The spacer takes up the spare height, which keeps the actions and the small buttons at
        // the bottom however long the texts are.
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
            Group(Row(Space.M, rules, Abandon(overlay)).Hug().At(Anchor.Center)).Named("Rules Place").Height(40))
            .Named("Overview").Stretch().Into(out overlay.OverviewPanel);
        // These states move the whole face, so the hero, the texts and the buttons slide together.
        // The animator is handed to the overlay, which can play them by name.
        return face.SlidesIn(-OverviewSlide, 0, TournamentOverlay.OverviewIntroState)
            .SlidesOut(-OverviewSlide, 0, TournamentOverlay.OverviewOutroState)
            .Hidden(TournamentOverlay.OverviewHiddenState)
            .Into(out overlay.OverviewAnimator);
    }

    private static Box Hero(TournamentOverlay overlay)
    {
        var vista = Picture(FeaturedCourse.PictureFolder + "Mossbend", 460, 570).At(Anchor.Center, 0, -60).AddTo(overlay.HeroImages);
        overlay.prizeDisplay = PackWidgets.PackRow(3, 92);
        // The sparkles don't start on enable, so they have to be played through the overlay's
        // particle list. At 7 a second, living at most 1.6 seconds, about 11 are alive at once.
        var sparkles = BigPackSparkles();
        overlay.BigPackParticles.Add(sparkles);
        // The second list is separate from the first, so a particle system added here later needs
        // an entry in both to be treated alike.
        overlay.ParticleSystemsToDestroyOnClose.Add(sparkles);
        var pack = Group(Glow(Palette.Gold.WithAlpha(0.6f), 180), overlay.prizeDisplay.At(Anchor.Center), sparkles.At(Anchor.Center))
            .Named("Big Pack").Size(150, 100);
        // The packs get a canvas of their own at 40 above MenuUnderHud, and the sparkles sort at
        // 41 so that they draw in front. Change the two numbers together.
        overlay.BigPackCanvas = pack.SceneObject.Add(new Canvas { SortingOrder = SortOrders.MenuUnderHud + 40 });
        var prize = Column(2, Pill(Theme.Gold, "FIRST PLACE"), pack).Named("First Place").At(Anchor.Bottom, 0, 10);
        // The picture comes first and without an effect, hence the null; the prize follows a
        // quarter of a second later with a flash.
        overlay.TimedEntrances.Add(Entrance(vista.SceneObject, 0.1f, null));
        overlay.TimedEntrances.Add(Entrance(prize.SceneObject, 0.35f, StandardEffects.FlashIn));
        return Shape(
            Theme.Card.Box,
            Group(vista, Shape(new BoxStyle(Palette.Night.WithAlpha(0), Palette.Night.WithAlpha(0.85f))).Stretch(), prize)
                .Stretch().Clipped(16))
            .Named("Hero").Height(250);
    }

    private static TimedEntranceTransition Entrance(SceneObject revealed, float delay, Template? effect) =>
        new() { TransitionedObject = revealed, Delay = delay, TransitionerPrefab = effect };

    /// <summary>A slow gold twinkle around the first-place packs while the overview is up.</summary>
    private static ParticleSystem BigPackSparkles() => Element("Big Pack Sparkles", new ParticleSystem
    {
        Material = Materials.Particle(ParticleTextures.Sparkle),
        SortingOrder = SortOrders.MenuUnderHud + 41,
        PlayOnEnable = false,
        Looping = true,
        Rate = 7,
        Shape = EmitterShape.Circle(70),
        Lifetime = (0.9f, 1.6f),
        StartSpeed = (8f, 30f),
        StartSize = (10f, 24f),
        Spin = (-90f, 90f),
        StartColor = (Palette.Gold, Palette.Gold.Lighter(0.7f)),
        Drift = new Vec3(0, 14, 0),
        SizeOverLife = Curve.Through((0, 0.2f), (0.3f, 1), (1, 0)),
    }).Size(0);

    /// <summary>
    /// Builds the enter, start and resubmit buttons and the waiting row, and gives the overlay each
    /// one's scene object so that it can switch them. Resubmit and the waiting row start inactive;
    /// enter and start don't.
    /// </summary>
    private static ColumnLayout Actions(TournamentOverlay overlay)
    {
        // The price reads with the word beside it, its coin a little apart from the figure, not as a small note after it.
        var price = Label(Theme.ButtonText with { Size = EntryPriceSize, Color = Palette.White }).Named("Entry Price");
        var entry = Button(Theme.Go, "Enter", "TicketOutline").Large().Named("Enter Button").With(price);
        // The same label serves as the idle and the disabled text, so the price stays readable
        // when the button can't be used.
        overlay.PurchaseButtonController = entry.AsOverlayButton(new OverlayButton
        {
            RightTextIdle = price,
            RightTextDisabled = price,
            SuccessEvent = overlay.EnterTournamentButtonPressed,
        });
        overlay.PurchaseButtonObject = entry.SceneObject;
        var play = Button(Theme.Go, "Start", "Play").Large().Named("Continue Button");
        // Start raises the same handler as Enter, so EnterTournamentButtonPressed has to tell a
        // new entry from a run being continued.
        overlay.ContinueButtonController = play.AsOverlayButton(new OverlayButton { SuccessEvent = overlay.EnterTournamentButtonPressed });
        overlay.ContinueButtonObject = play.SceneObject;
        var resubmit = Button(Theme.Gold, "Resubmit", "CloudUpload").Large().Named("Resubmit Button").OnClick(overlay.ResubmitButtonPressed);
        overlay.ResubmitButtonObject = resubmit.Inactive().SceneObject;
        overlay.CallToActionText = Label(Theme.Subheading with { Color = Palette.Gold }).Named("Call To Action");
        var waiting = Row(Space.S, Spinner(36), overlay.CallToActionText).Named("Submitting");
        overlay.SubmissionWaitAnimatedObject = waiting.Inactive().SceneObject;
        return Column(Space.S, entry, play, resubmit, waiting).Named("Actions");
    }

    /// <summary>
    /// Giving up an open run sits small beside the rules, so that the actions take the height of one button in every state and
    /// the prize box above them keeps its size.
    /// </summary>
    private static Button Abandon(TournamentOverlay overlay)
    {
        var abandon = Button(Theme.Alert, "Abandon", "FlagRemove").Small().Hug().Named("Abandon Run Button").OnClick(overlay.AbandonButtonPressed);
        // Hidden until the overlay activates it; the row it shares with the rules button hugs its
        // content and is centred.
        overlay.AbandonButton = abandon.Inactive().SceneObject;
        return abandon;
    }

    /// <summary>
    /// Builds the board face: the division title, the list of places and the prize panel in one
    /// column over a glow. The list and the prize display are made by their own classes and stored
    /// on the overlay before the column takes them in.
    /// </summary>
    private static UiRect Leaderboard(TournamentOverlay overlay)
    {
        overlay.DivisionTitleText = Label(Theme.Heading with { Color = Palette.Gold });
        overlay.DivisionTextTransitionPrefab = StandardEffects.FlashIn;
        var caption = Group(overlay.DivisionTitleText.Stretch()).Named("Division").Height(40);
        overlay.DivisionTitleObject = caption.SceneObject;
        overlay.TournamentPlaceList = TournamentPlaces.List();
        overlay.CurrentPrizeDisplay = TournamentPrizes.Current();
        // The holder has a fixed height of 96 and the animation runs on it, not on the display
        // stretched inside.
        var prize = Group(overlay.CurrentPrizeDisplay.Rect().Stretch()).Named("Prize Panel").Height(96)
            .Hidden(PrizeHiddenState)
            .PopsIn(TournamentOverlay.PrizeIntroState)
            .Shown(TournamentOverlay.PrizeIdleState)
            .SlidesOut(0, -40, TournamentOverlay.PrizeOutroState)
            .Into(out overlay.CurrentPrizeAnimator);
        // The intro runs on into the idle state without another call; the outro is not chained and
        // must be played.
        overlay.CurrentPrizeAnimator.State(TournamentOverlay.PrizeIntroState).Then(TournamentOverlay.PrizeIdleState);
        // This group covers the title, the list and the prize but not the glow, which the overlay
        // gets as an image of its own.
        var content = Column(Space.S, caption, overlay.TournamentPlaceList, prize).Named("Board").Stretch().Into(out overlay.LeaderboardGroup);
        var backdrop = Picture("art/kit/glow", 480, 480).Named("Board Glow").Tinted(Palette.Sky.WithAlpha(0.35f)).At(Anchor.Center, 0, 40)
            .Into(out overlay.LeaderboardBackgroundImage);
        return Group(backdrop, content).Named("Leaderboard").Stretch().Into(out overlay.LeaderboardPanel);
    }

    /// <summary>The switch between the faces: its place keeps the group that hides it, the button inside pops in and out.</summary>
    private static UiRect ViewButton(TournamentOverlay overlay)
    {
        // One button switches both ways, so its caption has to change with the face; "Prizes" is
        // only the text it starts with.
        var button = Button(Theme.Action, "Prizes", "FormatListNumbered").Named("View Button").OnClick(overlay.LeaderboardButtonPressed)
            .Hidden(DotPopInPopOut.HiddenString)
            .PopsIn(DotPopInPopOut.PopInString)
            .PopsOut(DotPopInPopOut.PopOutString)
            .Into(out overlay.ViewButtonAnimator);
        // Takes the first label found inside the button, which must stay the caption if another
        // label is ever added.
        overlay.ViewButtonText = button.GetInChildren<Label>()!;
        // The canvas group and the object that the overlay switches belong to this holder, apart
        // from the button's own pop animation. Its fixed height of 56 doesn't follow the button's
        // scale.
        var place = Group(button.At(Anchor.Center)).Named("View Button Place").Height(56).Into(out overlay.ViewButtonCanvasGroup);
        overlay.ViewButton = place.SceneObject;
        return place;
    }
}
