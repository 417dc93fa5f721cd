/*
 * Builds the duels overlay as three scrolling pages under one tab bar, together with the message
 * and status templates. Overlay creates a component for each page, passes it to StartPage,
 * ActivePage or ResultsPage, and lets Page wrap the returned list with its slides and enter it in
 * the overlay's lists. The row builders take a player button made by the caller, fill its fields
 * with the parts they draw and attach it to the finished panel. Fields are assigned inside the
 * layout expressions, so the order of arguments is also the order in which the objects are made.
 */
using Ads;
using Menu;
using Network;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Util;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The duels overlay: its start, active and results pages, and the row of one friend or team-mate on them.</summary>
public static class DuelScreens
{
    /// <summary>
    /// Goes to TallerOnTallScreens for the group around the three pages. The pages stretch to fill
    /// that group, so none of them sets a height of its own.
    /// </summary>
    public const float PageHeight = 600;
    /// <summary>
    /// Applies to StartRow alone; ActiveRow and ResultRow set no height.
    /// </summary>
    private const float StartRowHeight = 76;

    /// <summary>
    /// The four styles share a radius of 10, so a badge that changes from one to another keeps its
    /// outline and changes only its colours and gloss. Sent is also the style a badge is built
    /// with.
    /// </summary>
    private static readonly BoxStyle Sent = new(Color.Hex("#2E6FB8"), Color.Hex("#1F4F86")) { Radius = 10, Gloss = 0.18f };
    private static readonly BoxStyle Win = new(Color.Hex("#34C46A"), Color.Hex("#1F8A48")) { Radius = 10, Gloss = 0.22f };
    private static readonly BoxStyle Tie = new(Color.Hex("#E9B43A"), Color.Hex("#B7831B")) { Radius = 10, Gloss = 0.22f };
    private static readonly BoxStyle Lose = new(Color.Hex("#D9534F"), Color.Hex("#9E302D")) { Radius = 10, Gloss = 0.22f };

    public static readonly Template<DuelsOverlayController> Overlay = new("Duels Overlay", overlay =>
    {
        // These two templates and the three page components are set before any layout is built,
        // since the page builders write into the components and the pages are entered in the
        // overlay as they are made.
        overlay.FriendOverlayTemplate = FriendScreens.Profile;
        overlay.PlayerProfileOverlayTemplate = ClubhouseTeamScreens.Member;
        var start = new DuelsStartPage { Owner = overlay, ClubhouseSelectionOverlayTemplate = ClubhouseBrowserScreen.Overlay };
        var active = new DuelsActivePage { Owner = overlay };
        var results = new DuelsResultsPage { Owner = overlay };
        var tabs = overlay.ToggleAnimator = ToggleBar("Start", "Active", "Results");
        // Each turn of the loop has its own index, which the handler keeps: a click on "Active"
        // calls ChangePage(1). Page enters the active page second, so the captions here and the
        // pages below must stay in one order.
        foreach (var (index, button) in tabs.Buttons.Index())
        {
            button.BackgroundImage!.Get<Button>()!.Clicked += () => overlay.ChangePage(index);
        }

        // One badge goes into both fields, so the count and the mark that shows or hides it are
        // the same element. It starts inactive, which keeps the "0" from view. The number in
        // brackets is the tab's place in the bar, so a new tab before it would move the badge.
        tabs.Buttons[1].BackgroundImage!.With(Badge("0").Named("Active Badge").Inactive().Into(out overlay.ActiveTabUnreadsText).Into(out overlay.ActiveTabUnreadsIndicator));
        tabs.Buttons[2].BackgroundImage!.With(Badge("0").Named("Results Badge").Inactive().Into(out overlay.ResultsTabUnreadsText).Into(out overlay.ResultsTabUnreadsIndicator));
        // Arguments are evaluated from left to right, and each Page call appends to the overlay's
        // lists. Swapping two of these lines would therefore change the page indices as well as
        // the order of the children.
        var pages = Group(
            Page(overlay, StartPage(start), "Start Page"),
            Page(overlay, ActivePage(active), "Active Page"),
            Page(overlay, ResultsPage(results), "Results Page")).TallerOnTallScreens(PageHeight).Clipped(12);
        var frame = Frame(Label(Theme.Heading, "Duels"), CloseButton().OnClick(overlay.DismissOverlay), tabs.Rect(), pages);
        return Kit.Overlay(overlay, frame);
    });

    /// <summary>One entry of a message box: its unread mark, sender and date, text, and the buttons to take it up or delete it.</summary>
    public static readonly Template<MessageRow> Message = new("Message Row", row =>
    {
        (row.SystemMessageColor, row.NormalMessageColor) = (Palette.Epic, Palette.White);
        (row.UnreadIndicatorColor, row.ReadIndicatorColor) = (Palette.Alert, Palette.Muted.WithAlpha(0.4f));
        var accept = Button(Theme.Go, "Play", "GolfTee").Small().Named("Accept Challenge Button");
        // The fields of the row are assigned while the panel is being built, and Attach comes
        // last, so the component joins its object with the labels, button and background already
        // in place. The middle column flexes, leaving the mark and the two buttons at their own
        // widths.
        return Panel(
                Theme.ListItem,
                Row(
                    Space.M,
                    row.Unread = Circle(Palette.Alert, 12).Named("Unread Mark"),
                    Column(
                        Space.XS,
                        Row(Space.S, (row.From = Label(Theme.Strong).Verbatim().Named("Message From")).Align(Anchor.Left).Flex(), row.Date = Label(Theme.Caption).Tinted(Palette.Muted)),
                        (row.Text = Label(Theme.Body).Verbatim().Wrapped().Named("Message Text")).Align(Anchor.Left)).Flex(),
                    accept.Into(out row.AcceptChallengeButton),
                    IconButton(Theme.Alert, "Delete", 40).Named("Delete Message Button").OnClick(row.DeleteMessage)))
            .Padding(12).Into(out row.Background).Attach(row);
    });

    /// <summary>The strip that opens beneath a row: why it waits, or why there is no replay, and a button that removes it.</summary>
    public static readonly Template<DuelsStatusMessage> StatusMessage = new("Duel Status Message", message =>
        Shape(new BoxStyle(Palette.Deep) { Radius = 8 },
                Row(Space.S,
                    Icon("InformationOutline", 18).Tinted(Palette.Sky),
                    (message.text = Label(Theme.Caption).Wrapped().Named("Status Text")).Align(Anchor.Left).Flex(),
                    message.DeleteButton = IconButton(Theme.Quiet, "Delete", 28).Named("Delete Status Button")).Padding(10, 3))
            .Height(36).Named("Status Message").Attach(message));

    /// <summary>A start page row: portrait, name, last activity and the duel record, with the place of a team-mate.</summary>
    public static Button StartRow<TPlayer>(PlayerButton<TPlayer> row, string name)
        where TPlayer : class, IPlayer =>
        Panel(Theme.ListItem, Row(12, Identity(row), Place(row))).Named(name).Height(StartRowHeight).Attach(row).Clickable();

    /// <summary>An active page row: a challenge received, to play or delete, or one sent, whose badge opens its waiting strip.</summary>
    public static Button ActiveRow<TPlayer>(PlayerButton<TPlayer> row, string name)
        where TPlayer : class, IPlayer
    {
        row.DuelsStatusMessagePrefab = StatusMessage;
        // Clickable yields the button kept in StatusButton, while this variable still holds the
        // box that is laid out in the row. As the box starts inactive, there is nothing to press
        // until the badge is shown.
        var badge = StatusBadge(row);
        badge.Clickable().Into(out row.StatusButton);
        // Both buttons are built for a received and a sent challenge alike; nothing here chooses
        // between the two forms, so that is left to whoever uses ReturnDuelButton and
        // DeleteDuelButton.
        var actions = Row(Space.XS,
            Button(Theme.Go, "Play", "GolfTee").Small().Named("Play Duel Button").Into(out row.ReturnDuelButton),
            IconButton(Theme.Alert, "Delete", 40).Named("Delete Duel Button").Into(out row.DeleteDuelButton)).Hug();
        // The whole panel is clickable too, and its button is what the method returns; the badge
        // and the actions are separate buttons lying inside it.
        return Panel(Theme.ListItem, Row(12, Identity(row), UnreadDot(row), badge, actions)).Named(name).Attach(row).Clickable();
    }

    /// <summary>A results page row: the result's badge and the button that opens its replay beneath the row.</summary>
    public static Button ResultRow<TPlayer>(PlayerButton<TPlayer> row, string name)
        where TPlayer : class, IPlayer
    {
        row.DuelsStatusMessagePrefab = StatusMessage;
        // The row holds the template, not a display made from it, so building a list of results
        // builds no replay maps.
        row.ReplayPrefab = ReplayScreens.DuelResult;
        var replay = IconButton(Theme.Action, "MoviePlayOutline", 44).Named("Replay Button").Into(out row.ReplayButton);
        // The badge gets no Clickable here and StatusButton is left unassigned, unlike in
        // ActiveRow; the replay button and the row itself are what can be pressed.
        return Panel(Theme.ListItem, Row(12, Identity(row), UnreadDot(row), StatusBadge(row), replay)).Named(name).Attach(row).Clickable();
    }

    /// <summary>Portrait, name, last activity and the duels won and lost against the player.</summary>
    private static RowLayout Identity<TPlayer>(PlayerButton<TPlayer> row)
        where TPlayer : class, IPlayer
    {
        var portrait = PlayerListParts.RowPortrait(row);
        // The closing spacer takes up the spare width, which keeps the letters and counts together
        // at the left. The two count labels start without text and are filled through the row's
        // fields.
        var record = Row(Space.XS,
            Label(Theme.Caption, "W").Tinted(Palette.Sky),
            row.DuelsWinsText = Label(Theme.Caption).Tinted(Palette.Sky).Named("Duel Wins"),
            Label(Theme.Caption, "·").Tinted(Palette.Sky),
            Label(Theme.Caption, "L").Tinted(Palette.Sky),
            row.DuelsLossesText = Label(Theme.Caption).Tinted(Palette.Sky).Named("Duel Losses"),
            Spacer()).Named("Duel Record");
        var lines = Column(Space.None,
            (row.PlayerName = Label(Theme.Strong with { Size = 18 }).WithEmoji().Named("Duel Player Name")).Align(Anchor.Left),
            (row.LastLoginTimeText = Label(Theme.Caption with { Size = 12 }).Tinted(Palette.Muted).Named("Duel Time")).Align(Anchor.Left),
            record).Named("Lines").Flex();
        // The flexible width pushes whatever a row adds after this, such as a place, badge or
        // button, to the right-hand end.
        return Row(12, portrait, lines).Flex();
    }

    /// <summary>
    /// StartRow is the one caller, so PlayerPlace is assigned on start rows and left alone by
    /// ActiveRow and ResultRow.
    /// </summary>
    private static ColumnLayout Place<TPlayer>(PlayerButton<TPlayer> row)
        where TPlayer : class, IPlayer =>
        Column(0, Label(Theme.Overline, "PLACE"), row.PlayerPlace = Label(Theme.Number)).Hug().Named("Place");

    /// <summary>
    /// The assignment is also the returned value, so the object laid out in the row is the one that
    /// UnreadDot switches on and off.
    /// </summary>
    private static SceneObject UnreadDot<TPlayer>(PlayerButton<TPlayer> row)
        where TPlayer : class, IPlayer => row.UnreadDot = Circle(Palette.Alert, 12).Named("Unread Dot").SceneObject;

    /// <summary>
    /// Sent, or won, tied or lost with both scores, and the day; hidden until a duel form shows it. The lines stand in the
    /// badge's middle, so that the two of a sent duel sit as squarely as the three of a finished one.
    /// </summary>
    private static Box StatusBadge<TPlayer>(PlayerButton<TPlayer> row)
        where TPlayer : class, IPlayer
    {
        // The row and the badge share this one component: what is set through the row's
        // DuelStatusDisplay appears on the badge built below. DisplayImage is taken from the
        // badge's own shape, the part that carries the Sent style at first.
        var status = row.DuelStatusDisplay = new DuelStatusDisplay { SentSprite = Sent, WinSprite = Win, TieSprite = Tie, LoseSprite = Lose };
        return Shape(Sent,
                Column(0,
                    Spacer(),
                    status.DisplayText = Label(Theme.Tag).Named("Duel Result"),
                    status.DateText = Label(Theme.Caption with { Size = 12 }).Tinted(Palette.White.WithAlpha(0.8f)).Named("Duel Date"),
                    Spacer()))
            .Padding(8, 4).Size(86, 52).Named("Duel Badge").Attach(status).Into(out status.DisplayImage).Inactive();
    }

    /// <summary>
    /// Wraps a list in a group that can slide, so the movement acts on the wrapper and leaves the
    /// list's own scrolling alone. The state names are plain strings and must match those by which
    /// the animations are played.
    /// </summary>
    private static UiRect Page(DuelsOverlayController overlay, ScrollView list, string name)
    {
        var page = Group(list.Stretch()).Stretch().Named(name)
            .Shown("Idle")
            .SlidesIn(-520, 0, "Tab Pagination In Left")
            .SlidesIn(520, 0, "Tab Pagination In Right");
        // These two states refer to the page itself, so they can be added only once the chain
        // above has been assigned. The page is switched off at the end of the slide and not
        // before, or it would vanish instead of moving out.
        page.Animate("Tab Pagination Out Left", state => state.SlideOut(page, new Vec2(-520, 0)).AtEnd(() => page.SceneObject.SetActive(false)));
        page.Animate("Tab Pagination Out Right", state => state.SlideOut(page, new Vec2(520, 0)).AtEnd(() => page.SceneObject.SetActive(false)));
        // The animator is looked up after the states have been added. Both lists grow in the same
        // call, so one index finds the animator and the scroll view of the same page: 0 for start,
        // 1 for active, 2 for results.
        overlay.Pages.Add(page.Get<Animator>()!);
        overlay.PageScrollRects.Add(list);
        return page;
    }

    /// <summary>
    /// Puts friends and team-mates in one scroll view, each group run by its own list component
    /// attached to the column of its rows.
    /// </summary>
    private static ScrollView StartPage(DuelsStartPage page)
    {
        var friends = page.FriendList = new FriendList { ContentBoxPrefab = PlayerListParts.ContentBox };
        var members = page.MemberList = new ClubhouseMemberList { ContentBoxPrefab = PlayerListParts.ContentBox };
        var incentive = page.FriendsIncentiveDisplay = new CheckboxIncentiveDisplay();
        // The row is given no info element; the explanation is a label of this card instead,
        // reached through the page's IncentiveInfoBubble.
        var content = Column(Space.S,
                (incentive.PrizeName = Label(Theme.Subheading, "Silver Pack").Named("Prize Name")).Align(Anchor.Left),
                CheckboxIncentiveRow.Build(incentive, info: null),
                (page.IncentiveInfoBubble = Label(Theme.Caption).Wrapped().Tinted(Palette.Muted).Named("Incentive Explanation")).Align(Anchor.Left))
            .Named("Friend Duel Incentive Scroll");
        var card = Panel(Theme.Card, CheckboxIncentiveRow.Scrolls(content, incentive)).Attach(incentive).Named("Friend Duel Incentive");
        // Starts inactive, so the invitation takes no part in the page until ClubhouseFinderAd is
        // switched on.
        var finder = Panel(Theme.Well,
            Column(Space.S,
                Label(Theme.Body, "Join a clubhouse to duel your team-mates.").Wrapped(),
                Button(Theme.Action, "Find a Clubhouse", "Magnify").Small().Named("Find Clubhouse Button").OnClick(page.FindClubhouseButtonClicked)
                    .Into(out page.ClubhouseFinderButton)))
            .Named("Clubhouse Finder").Inactive().Into(out page.ClubhouseFinderAd);
        // The first row of each column is assigned to FirstMemberButton as it is built, so both
        // list components must exist before this expression runs.
        var list = ScrollList(Space.S,
            card,
            Section("FRIENDS"),
            (page.FriendsCallToAction = Label(Theme.Caption).Wrapped().Tinted(Palette.Muted).Named("Friends Call To Action")).Align(Anchor.Left),
            Button(Theme.Quiet, "Add Friends", "AccountPlus").Small().Named("Add Friends Button").OnClick(page.AddFriends),
            Column(Space.XS, StartRow(friends.FirstMemberButton = new FriendButton(), "Friend Row Template")).Named("Friend Rows").Attach(friends),
            Section("CLUBHOUSE"),
            finder,
            Column(Space.XS, StartRow(members.FirstMemberButton = new ClubhouseMemberButton(), "Member Row Template")).Named("Member Rows").Attach(members));
        // Both lists sit in the same scroll view and so share one threshold. It can be added and
        // handed out only now, because the rows that belong to the lists are built within the
        // scroll view itself.
        var threshold = PlayerListParts.VisibilityThreshold();
        list.With(threshold);
        (friends.ContainingScrollRect, friends.VisibilityThreshold) = (list, threshold);
        (members.ContainingScrollRect, members.VisibilityThreshold) = (list, threshold);
        page.MasterRT = list.Content;
        page.RootVerticalFitter = list.Content.SceneObject;
        return list.Attach(page);
    }

    private static ScrollView ActivePage(DuelsActivePage page)
    {
        // The type of each prototype settles TPlayer, so the one ActiveRow serves friends and
        // team-mates. Each kind has a column to itself, which keeps copies of one prototype apart
        // from those of the other.
        var list = ScrollList(Space.S,
            Label(Theme.Caption, "Challenges you received, then those you sent.").Wrapped().Tinted(Palette.Muted),
            Column(Space.XS, ActiveRow(page.ActiveTabFriendButtonPrototype = new FriendButton(), "Active Friend Row Template")).Named("Active Friend Rows"),
            Column(Space.XS, ActiveRow(page.ActiveTabClubhouseMemberButtonPrototype = new ClubhouseMemberButton(), "Active Member Row Template")).Named("Active Member Rows"),
            EmptyState("SwordCross", Label(Theme.Body, "No duels in progress. Challenge a friend or a team-mate from Start.")).Named("Active Empty").Inactive()
                .Into(out page.EmptyState));
        page.RootVerticalFitter = list.Content.SceneObject;
        return list.Attach(page);
    }

    private static ScrollView ResultsPage(DuelsResultsPage page)
    {
        // Follows the active page's arrangement of one prototype and one column for each kind of
        // player, with a heading that also holds the capacity figure. The empty state starts
        // hidden, so an unfilled page does not claim to have no results.
        var list = ScrollList(Space.S,
            Row(Space.S, Label(Theme.Overline, "FINISHED DUELS").Align(Anchor.Left).Flex(), page.CapacityText = Label(Theme.Number).Named("Results Capacity")),
            Column(Space.XS, ResultRow(page.ResultsTabFriendButtonPrototype = new FriendButton(), "Result Friend Row Template")).Named("Result Friend Rows"),
            Column(Space.XS, ResultRow(page.ResultsTabClubhouseMemberButtonPrototype = new ClubhouseMemberButton(), "Result Member Row Template")).Named("Result Member Rows"),
            EmptyState("Trophy", Label(Theme.Body, "Finished duels show here, with their replays.")).Named("Results Empty").Inactive()
                .Into(out page.EmptyState));
        page.ResultsScrollRect = list;
        // An empty strip one unit high along the foot, which serves as a position to measure
        // against and draws nothing. It belongs to this page alone, whereas the start page shares
        // one between two lists.
        page.VisibilityThresholdRectTransform = Group().Named("Visibility Threshold").Dock(Anchor.Bottom).Height(1);
        list.With(page.VisibilityThresholdRectTransform);
        page.RootVerticalFitter = list.Content.SceneObject;
        return list.Attach(page);
    }
}
