/*
 * Builds the menu's clubhouse page by creating its controller first and then laying out elements
 * that are stored in that controller's fields as they are made. Build hands the controller to
 * Loading, Unavailable and Display, whose blocks share one column in that order. Display goes a
 * level deeper: it joins the team card, the member section and the pending request, and points the
 * tutorial at finished elements of the first two. The controller is the state shared by these
 * methods, so whatever one of them reads from it must have been stored there earlier.
 */
using Menu;
using Network;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The clubhouse page of the menu wheel, in each of its states.</summary>
public static class ClubhousePage
{
    public static ClubhousePageController Build()
    {
        // ClubhouseVitalsDisplayer must be set here, before any layout, because Display reads it
        // back from the page to build the team card.
        var page = new ClubhousePageController
        {
            PageType = NavigationDotViewModel.PageType.Clubhouse,
            ClubhouseSelectionOverlayPrefab = ClubhouseBrowserScreen.Overlay,
            ClubhouseCreationOverlayPrefab = ClubhouseCreationScreen.Overlay,
            ClubhouseRulesOverlayPrefab = ClubhouseTeamScreens.Rules,
            ClubhouseMemberOverlayController = ClubhouseTeamScreens.Member,
            ClubhouseOwnerReplacementOverlayPrefab = ClubhouseTeamScreens.OwnerReplacement,
            ClubhouseTeamViewer = ClubhouseTeamScreens.Team,
            ClubhouseEventOverlayPrefab = ClubhouseEventScreens.Event,
            ClubhouseVitalsDisplayer = new ClubhouseVitalsDisplayer(),
        };
        // None of the three state blocks starts inactive. Each is stored in its own field of the
        // page, and those handles are what a change of state has to work with.
        return page.AsPage(
            "HomeGroup",
            Page(
                Row(Space.S, Label(Theme.Title, "CLUBHOUSE").Align(Anchor.Left).Flex()).Height(48),
                Loading(page),
                Unavailable(page),
                Display(page),
                Spacer(0.01f)).Padding(new Insets(16, 8, 16, 8)).Do(column => column.Spacing = 12));
    }

    private static ColumnLayout Loading(ClubhousePageController page) =>
        Column(Space.M, Gap(120), Spinner(56), Label(Theme.Body, "Opening the clubhouse…").Tinted(Palette.Muted))
            .Align(Anchor.Center).Named("Clubhouse Loading").Into(out page.ClubhousesLoading);

    /// <summary>
    /// The assignment inside the argument list yields the label itself, so the heading on screen
    /// and page.ClubhouseAvailableLevel are the same object.
    /// </summary>
    private static ColumnLayout Unavailable(ClubhousePageController page) =>
        Column(
                Space.M,
                MenuPages.Emblem(Theme.Teal, "HomeGroup"),
                page.ClubhouseAvailableLevel = Label(Theme.Heading, "Join a clubhouse now!").Named("Clubhouse Availability"),
                Label(Theme.Body, "Team up with other players, share a Power Hour and climb the clubhouse levels together.").Wrapped().Tinted(Palette.Muted),
                Gap(Space.S),
                Button(Theme.Go, "Find a Clubhouse", "Magnify").Named("Find Clubhouse Button").Large().OnClick(page.ActivateClubhouses)
                    .Into(out page.ActivateClubhousesButton))
            .Align(Anchor.Center).Width(460).Named("No Clubhouse").Into(out page.ClubhousesUnavailable);

    private static ColumnLayout Display(ClubhousePageController page)
    {
        var team = ClubhouseCards.Large(page.ClubhouseVitalsDisplayer);
        // Member must run before the tutorial is made, since its three out values are the elements
        // that the tutorial's later steps point at.
        var member = Member(page, out var powerHour, out var challenge, out var members);
        // All four arguments are of type UiRect, so swapping two would still compile but put a
        // step's text on the wrong element. Keep them in the order team, Power Hour, challenge,
        // members.
        page.ClubhouseTutorial = ClubhouseTutorials.Page(team.UiRect, powerHour.UiRect, challenge.UiRect, members.UiRect);
        return Column(Space.M, team, member, Pending(page))
            .Named("Clubhouse Display").Flex().Into(out page.ClubhouseDisplayPanel).Attach(page.ClubhouseTutorial);
    }

    /// <summary>
    /// The out parameters are filled while the column's arguments are evaluated. The value of
    /// members is the whole Team button chain, including the badge, which starts inactive with "0".
    /// The row at the end is built with placed: false, so it has no place column, and it starts
    /// inactive too.
    /// </summary>
    private static ColumnLayout Member(ClubhousePageController page, out Box powerHour, out ColumnLayout challenge, out Button members) =>
        Column(
                Space.M,
                Perks(page),
                powerHour = Countdown(),
                challenge = Column(Space.S, ClubhouseEventScreens.EventRow(page.EventOverview = new ClubhouseEventOverviewDisplayer())).Named("Event Rows"),
                Row(Space.S,
                    members = Button(Theme.Action, "Team", "AccountGroup").Named("Team Button").OnClick(page.ShowTeam).Flex()
                        .With(Badge("0").Named("Requests Badge").Inactive().Into(out page.RequestsBadge)),
                    Button(Theme.Quiet, "Rules", "BookOpenVariant").Named("Rules Button").OnClick(page.OpenRules).Flex()),
                ClubhouseChatLog.Build(new ClubhouseChatDisplayer()).Flex().Into(out page.StandardClubhouseChatLog),
                ClubhouseTeamScreens.MemberRow(page.AutoClubhouseYou = new ClubhouseMemberButton { ShowLocalPlayerName = true, ShortRank = true }, placed: false)
                    .Named("Auto Clubhouse You").Inactive())
            .Named("In Clubhouse").Flex().Into(out page.InClubhouse);

    private static Box Countdown()
    {
        // Two components share this panel: the timer owns the number label and the countdown owns
        // the line above it. The timer's label is created in its initializer, so it exists by the
        // time the column below places it.
        var countdown = new ClubhouseHappyHourCountdown();
        var timer = new CountdownTimer { Text = Label(Theme.Number with { Size = 26, Color = Palette.Gold }).Named("Power Hour Countdown"), UseTimeUtil = true, UnitsToDisplay = 2 };
        return Panel(Theme.Highlight, Row(Space.M,
                Disc(Theme.Gold, 48, Icon("LightningBolt", 30).Tinted(Palette.Night)),
                Column(0, (countdown.StateText = Label(Theme.Overline, "POWER HOUR IN")).Align(Anchor.Left), timer.Text.Align(Anchor.Left)).Flex(),
                Label(Theme.Caption, "Points ×2").Tinted(Palette.Gold)))
            .Named("Power Hour").Attach(timer).Attach(countdown);
    }

    /// <summary>
    /// Withdrawing a request runs page.LeaveClubhouses, so a change to that handler also changes
    /// what this button does.
    /// </summary>
    private static ColumnLayout Pending(ClubhousePageController page) =>
        Column(
                Space.M,
                Pill(Theme.Gold, "REQUEST SENT").Height(30),
                Label(Theme.Body, "The clubhouse's Captain will answer your request. You can play on meanwhile.").Wrapped().Tinted(Palette.Muted),
                Button(Theme.Alert, "Withdraw Request", "Close").Named("Withdraw Request Button").OnClick(page.LeaveClubhouses))
            .Align(Anchor.Center).Named("Pending Clubhouse").Into(out page.PendingClubhouse);

    private static UiRect Perks(ClubhousePageController page) =>
        ClubhouseEventScreens.Perks(page.ClubhousePurchasePerksDisplay = new ClubhousePurchasePerksDisplay());
}
