/*
 * Builds the achievement and leaderboard windows, their rows and the unlock notice as templates. A
 * template runs its lambda on a view object, draws the interface round it and stores the labels
 * and containers that change in that object's fields. The lists are built empty: a window receives
 * a container together with the template for what goes in it, and a board section does the same
 * one level down with score rows. Fixed captions are written here, while names, points and
 * progress come through the stored fields.
 */
using Network;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The game services' own screens, as the desktop stand-in draws them: achievements, leaderboards and the unlock notice.</summary>
public static class GameServicesScreens
{
    /// <summary>
    /// Copies the card style's box and replaces its colours, radius and border, so whatever is not
    /// named here still follows the theme.
    /// </summary>
    private static readonly BoxStyle NoticeGround = Theme.Card.Box with
    {
        Top = Palette.Deep,
        Bottom = Palette.Ink,
        Radius = 20,
        Border = 2,
        BorderColor = Palette.Gold.WithAlpha(0.8f),
    };

    /// <summary>
    /// The trophy and the lock disc share one group of 48, so they lie on the same spot. The row
    /// holds a reference to both, and switching between them is left to the code that has the row.
    /// </summary>
    public static readonly Template<GameServicesAchievementRow> AchievementRow = new("Game Services Achievement Row", row => Panel(
        Theme.ListItem,
        Row(
            Space.M,
            Group(
                Disc(Theme.Gold, 48, Icon("Trophy", 28)).Into(out row.Earned),
                Disc(Theme.Quiet, 48, Icon("Lock", 24)).Into(out row.Locked)).Size(48),
            Column(
                Space.XS,
                row.Title = Label(Theme.Strong).Verbatim().Align(Anchor.Left),
                row.Description = Label(Theme.Caption with { Color = Palette.Muted }).Verbatim().Wrapped().Align(Anchor.Left),
                row.Progress = Bar(Theme.Action, height: 10)).Flex(1),
            Column(Space.None, row.Points = Label(Theme.Number).Align(Anchor.Center), Label(Theme.Tag, "POINTS").Align(Anchor.Center)).Width(64)))
        .Padding(12));

    public static readonly Template<GameServicesAchievementsWindow> Achievements = new("Game Services Achievements", window =>
        Modal(Frame(
            Label(Theme.Heading, "Achievements"),
            CloseButton().Named("Close Achievements Button").OnClick(window.Close),
            StandInHeader(window.Summary = Label(Theme.Body).Align(Anchor.Center)),
            ScrollList(Space.S).Named("Achievement List").ContentInto(out window.Rows).Height(560)))
        .Do(_ => window.RowTemplate = AchievementRow)
        .Attach(window));

    /// <summary>
    /// The value hugs its own width and the name flexes into what is left, so a long name gives way
    /// before the score does.
    /// </summary>
    public static readonly Template<GameServicesScoreRow> ScoreRow = new("Game Services Score Row", row => Panel(
        Theme.ListItem,
        Row(
            Space.M,
            Disc(Theme.Action, 36, row.Rank = Label(Theme.Strong).Align(Anchor.Center)),
            row.Name = Label(Theme.Strong).Verbatim().Align(Anchor.Left).Flex(1),
            row.Value = Label(Theme.Number).Align(Anchor.Right).Hug()))
        .Padding(10));

    /// <summary>
    /// The "No scores yet." label starts visible, and the section holds it as Empty beside Rows.
    /// </summary>
    public static readonly Template<GameServicesBoardSection> BoardSection = new("Game Services Board", section => Column(
        Space.S,
        section.Title = Label(Theme.Subheading).Align(Anchor.Left),
        Column(Space.XS).Into(out section.Rows),
        Label(Theme.Caption with { Color = Palette.Muted }, "No scores yet.").Align(Anchor.Left).Into(out section.Empty))
        .Do(_ => section.RowTemplate = ScoreRow)
        .Attach(section));

    /// <summary>
    /// Templates nest here: the window gets BoardSection for its list, and a section made from that
    /// brings ScoreRow for its own rows.
    /// </summary>
    public static readonly Template<GameServicesLeaderboardsWindow> Leaderboards = new("Game Services Leaderboards", window =>
        Modal(Frame(
            Label(Theme.Heading, "Leaderboards"),
            CloseButton().Named("Close Leaderboards Button").OnClick(window.Close),
            StandInHeader(Label(Theme.Body, "The best scores of all time.").Align(Anchor.Center)),
            ScrollList(Space.M).Named("Leaderboard List").ContentInto(out window.Sections).Height(560)))
        .Do(_ => window.SectionTemplate = BoardSection)
        .Attach(window));

    /// <summary>
    /// LeaveState slides the notice out and calls Finished at its end, so that is the state to play
    /// for a proper goodbye. The slide of 120 is longer than the 80 of height plus the 24 of gap,
    /// 104 together, which carries the notice past the top edge.
    /// </summary>
    public static readonly Template<GameServicesUnlockNotice> UnlockNotice = new("Game Services Unlock Notice", notice => Group(
        Shape(NoticeGround).Stretch(),
        Row(
            Space.M,
            Group(Glow(Palette.Gold, 90), Disc(Theme.Gold, 52, Icon("Trophy", 30)).At(Anchor.Center)).Size(56),
            Column(
                Space.None,
                Label(Theme.Overline with { Color = Palette.Gold }, "ACHIEVEMENT UNLOCKED").Align(Anchor.Left),
                notice.Title = Label(Theme.Strong).Verbatim().Align(Anchor.Left)).Flex(1),
            notice.Points = Label(Theme.Number with { Color = Palette.Gold }).Align(Anchor.Right).Hug())
            .Stretch(new Insets(16, 10)))
        .Size(440, 80).At(Anchor.Top, 0, -24).IgnoresPointer()
        .SlidesIn(0, 120).SlidesOut(0, 120, GameServicesUnlockNotice.LeaveState).Into(out notice.Animator)
        .Animate(GameServicesUnlockNotice.LeaveState, state => state.AtEnd(notice.Finished))
        .Attach(notice));

    private static RowLayout StandInHeader(Label line) =>
        Row(Space.S, Pill(Theme.Role(Palette.Muted), "Local stand-in"), line.Flex(1)).Align(Anchor.Center);
}
