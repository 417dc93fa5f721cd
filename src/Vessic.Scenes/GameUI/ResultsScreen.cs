/*
 * Builds the page shown after a hole and connects it to a PostPlay, with a ChallengeUI, a
 * CrowdPlayResults and a replay handler beside it. Build creates those components first, because
 * the helpers read them from the screen and write their labels, buttons and animators into them.
 * The finished tree then has the components attached to it. RaceRow is shared: Ranking uses it for
 * the player's own row, and a template in SwingParts uses it for opponents.
 */
using GameUI;
using Menu;
using Ormel.UI;
using static Vessic.Scenes.HudKit;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The results of a hole: its map with every shot, the golfers or the challenge, and the ways on.</summary>
internal static class ResultsScreen
{
    /// <summary>
    /// Takes no argument and makes its own PostPlay, so a caller reaches the components through the
    /// returned element.
    /// </summary>
    public static UiRect Build()
    {
        var screen = new PostPlay { ChangeBagOverlayPrefab = PreGameScreen.Overlay, ChallengeUI = new ChallengeUI() };
        var race = new CrowdPlayResults { Opponent = SwingParts.RaceRow, RemainingStrokeMinTime = 8, RemainingStrokeMaxTime = 16 };
        // Must be assigned before the tree is built: SideButtons binds a method of this handler
        // and stores a button in it, and would fail on null.
        screen.postPlayReplayHandler = new PostPlayReplayHandler
        {
            postPlay = screen,
            SaveReplayOverlayPrefab = ReplayScreens.SavedReplays,
            UploadingReplayOverlayPrefab = ReplayScreens.Uploading,
        };
        // The hole card, the challenge panel and the column of golfers slide in and also join
        // screen.Animators, in that order. The ranking slides in with the same delay of 0.5 as the
        // last two, but is stored in race.UI and stays out of that list.
        return Holder("Post Play", screen,
            Group(
                Shape(new BoxStyle(Palette.Night.WithAlpha(0.15f), Palette.Night.WithAlpha(0.9f))).Stretch().FadesIn(seconds: 0.5f),
                Page(
                    Gap(170),
                    Spacer(),
                    HoleCard(screen).SlidesIn(0, -50, delay: 0.3f).AddTo(screen.Animators),
                    ChallengePanel.Build(screen.ChallengeUI).SlidesIn(0, -50, delay: 0.5f).AddTo(screen.Animators),
                    Ranking(race),
                    Column(Space.S, screen.PlayerInfo = Golfer(Theme.Action), screen.OpponentInfo = Golfer(Theme.Alert))
                        .SlidesIn(0, -50, delay: 0.5f).AddTo(screen.Animators),
                    Spacer(),
                    SideButtons(screen),
                    MainButtons(screen)).Padding(Space.L))
            .Named("Results").Stretch().Into(out screen.UIGroup))
            .Attach(screen.ChallengeUI).Attach(race).Attach(screen.postPlayReplayHandler);
    }

    /// <summary>
    /// Fills the row's avatar, name and time as it lays them out. The style is a parameter so that
    /// the player's row can be highlighted while opponents' rows use the plain list style.
    /// </summary>
    public static Box RaceRow(CrowdPlayResultsPlayer row, PanelStyle style) => ListRow(style,
        Avatar(40, row.Avatar = Picture(36, 36)),
        row.Name = Label(Theme.Strong).Verbatim().Align(Anchor.Left).Flex(),
        row.Time = Label(Theme.Number)).MinHeight(52);

    /// <summary>
    /// The stroke map is 154 high in a well of 170, and the well is clipped so that nothing drawn
    /// in it spills past the rounded corners.
    /// </summary>
    private static Box HoleCard(PostPlay screen) => Panel(Theme.Card,
        Column(Space.S,
            Row(Space.L,
                screen.CourseLogo = Picture(220, 56),
                Spacer(),
                Figure("Hole", screen.HoleNumber = Label(Theme.Heading)),
                Figure("Par", screen.HolePar = Label(Theme.Heading))).Padding(Space.S, 0),
            Shape(Theme.Well, screen.StrokeMapper = HoleMaps.Strokes(440, 154).At(Anchor.Center)).Padding(Space.S).Height(170).Clipped(12)));

    /// <summary>
    /// Makes one golfer's row and returns the component attached to it, which the caller stores as
    /// PlayerInfo or OpponentInfo. Each row contains every outcome pill, sorted into a list per
    /// outcome; which of them applies is not decided here. The role only colours the box behind the
    /// score.
    /// </summary>
    private static GamePlayUserInfo Golfer(BoxStyle role)
    {
        var info = new GamePlayUserInfo();
        ListRow(Theme.Card,
            Group(info.Avatar = Portrait(60)).Pulses(scale: 1.1f).Into(out info.AvatarAnimator),
            Lines(info.Name = Label(Theme.Heading).Verbatim()),
            Pill(Theme.Gold, "WINNER").AddTo(info.VictoryObjects),
            Pill(Theme.Quiet, "DEFEATED").AddTo(info.LoseObjects),
            Pill(Theme.Teal, "TIED").AddTo(info.TieObjects),
            Pill(Theme.Purple, "DUEL SENT").AddTo(info.DuelStartObjects),
            Score(info, role)).Named("Golfer").Attach(info);
        return info;
    }

    /// <summary>The golfer's strokes, with the hole's par as a tab over them, so that the par does not read as a second score.</summary>
    private static ColumnLayout Score(GamePlayUserInfo info, BoxStyle role) => Column(
        2,
        info.ParTab = Label(Theme.Overline).Align(Anchor.Center),
        Shape(role, Label(Theme.Title).AddTo(info.ParValues)).Padding(10, 0).Height(56).MinWidth(60)).Align(Anchor.Center);

    /// <summary>
    /// Puts just the player's row in the list. Opponents' rows are not made here; their template
    /// was given to race.Opponent in Build.
    /// </summary>
    private static ScrollView Ranking(CrowdPlayResults race)
    {
        // The row's component has to exist before RaceRow fills it, and the same instance is then
        // attached to the row, so race.Player and the visible row stay one.
        race.Player = new CrowdPlayResultsPlayer();
        return ScrollList(Space.XS, RaceRow(race.Player, Theme.Highlight).Attach(race.Player)).Named("Ranking").Height(260)
            .SlidesIn(0, -50, delay: 0.5f).Into(out race.UI);
    }

    /// <summary>
    /// The save button is stored on the replay handler as an element, while the other three are
    /// stored on the screen as pop-in controllers. Share is kept twice, as its controller and as
    /// ShareToClubhouseButtonBackground.
    /// </summary>
    private static RowLayout SideButtons(PostPlay screen)
    {
        PostPlayReplayHandler replays = screen.postPlayReplayHandler;
        return Row(Space.S,
            Button(Theme.Quiet, "Save Replay", "MovieOpen").Small().OnClick(replays.SaveReplayButtonPressed).PopsIn()
                .Into(out replays.SaveReplayButton),
            screen.TakeABreakPopInController = Side(Theme.Quiet, "Take a Break", "Pause", screen.TakeABreakButtonPressed),
            screen.RematchPopInController = Side(Theme.Action, "Rematch", "SwordCross", screen.DuelRematchButtonPressed),
            screen.ShareToClubhousePopInController = Side(Theme.Teal, "Share", "ShareVariant", screen.ShareToClubhouseButtonPressed)
                .Into(out screen.ShareToClubhouseButtonBackground)).Height(40);
    }

    /// <summary>
    /// AsDot is applied to a group round the button, and yields the controller that the caller
    /// keeps for showing and hiding it.
    /// </summary>
    private static DotPopInPopOut Side(BoxStyle role, string caption, string icon, Action press) =>
        Group(Button(role, caption, icon).Small().Silent().OnClick(press)).AsDot();

    /// <summary>
    /// The three buttons share one place in a Group instead of standing in a row, so they overlap
    /// if more than one is active. "Next Hole" and "Submit" call the same handler and differ only
    /// in caption and field.
    /// </summary>
    private static UiRect MainButtons(PostPlay screen) => Group(
        Main("Continue", screen.ContinueButtonPressed).Into(out screen.ContinueButton),
        Main("Next Hole", screen.ContinueTournamentButtonPressed).Into(out screen.ContinueTournamentButton),
        Main("Submit", screen.ContinueTournamentButtonPressed).Into(out screen.SubmitTournamentButton)).Height(72);

    /// <summary>
    /// The caption is enlarged after the button is built, by looking up its Label. The lookup is
    /// taken to succeed, so a button made without a Label would fail here.
    /// </summary>
    private static UiRect Main(string caption, Action press) =>
        Group(Button(Theme.Go, caption).Large().Height(72).Silent().OnClick(press)
            .Do(button => button.GetInChildren<Label>()!.TextSize(32))).PopsIn();
}
