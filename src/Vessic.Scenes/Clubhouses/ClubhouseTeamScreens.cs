/*
 * Declares the templates for the clubhouse's overlays and level blocks, each pairing a name with a
 * function that builds the layout for a given controller. Every overlay function follows the same
 * path: it creates helper objects on the controller, builds elements that are stored in the
 * controller's fields, collects them in a frame and passes both to Kit.Overlay. MemberRow supplies
 * the rows for the team list and for the choice of a new Captain, and it is public because the
 * clubhouse page uses it too. Ladder and LevelBlock share the block width, which ties the strip's
 * starting position to the size of its blocks.
 */
using Menu;
using Network;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The clubhouse's team overlay, its member rows, a member's profile, the rules and the choice of a new Captain.</summary>
public static class ClubhouseTeamScreens
{
    // A reader has no edit buttons: the shorter window sits a little higher, and its background is shorter too.
    private const float ReaderContentOffset = 24;
    /// <summary>
    /// This is a vertical scale factor, not a length like the offset above: it is paired with a
    /// horizontal scale of 1, so the background keeps its width and 85% of its height.
    /// </summary>
    private const float ReaderBackgroundHeight = 0.85f;

    /// <summary>
    /// Four level blocks and their gaps fit inside the overlay's strip with a margin on each side; the reached level starts
    /// as the first of them, so no block is cut at either edge until the player drags the strip.
    /// </summary>
    private const float LevelBlockWidth = 96;

    /// <summary>
    /// Four equal blocks centred on the strip have their centres at -1.5, -0.5, 0.5 and 1.5 steps,
    /// and a step is one block plus one gap. The first is therefore at -1.5 × (96 + Space.S). The
    /// gap must match the Spacing given to the scroller in Team, or the first block drifts from its
    /// place.
    /// </summary>
    private const float LevelStartOffset = -1.5f * (LevelBlockWidth + Space.S);

    /// <summary>
    /// Static fields are initialized in textual order, so the two styles stand before the level
    /// templates that use them, and those stand before Team.
    /// </summary>
    private static readonly BoxStyle Reached = new(Color.Hex("#30C6BB"), Color.Hex("#147E80")) { Radius = 14, Gloss = 0.2f };
    private static readonly BoxStyle Ahead = new(Color.Hex("#173B5D"), Color.Hex("#102F4D")) { Radius = 14, Border = 1.5f, BorderColor = Palette.Muted.WithAlpha(0.3f) };

    /// <summary>
    /// The two level templates differ only in name and style. Both go through LevelBlock, so their
    /// size and labels cannot diverge.
    /// </summary>
    public static readonly Template<ClubhouseLevelTierDisplayer> UnlockedLevel = new("Unlocked Clubhouse Level", level => LevelBlock(level, Reached));

    public static readonly Template<ClubhouseLevelTierDisplayer> LockedLevel = new("Locked Clubhouse Level", level => LevelBlock(level, Ahead));

    public static readonly Template<ClubhouseTeamOverlayController> Team = new("Clubhouse Team Overlay", team =>
    {
        // The member list has to exist before the rows are built, because the rows store their
        // buttons in its fields.
        team.MemberList = new ClubhouseMemberList { ContentBoxPrefab = PlayerListParts.ContentBox };
        // One scroller is stored under two names, ClubhouseLevels and Scroller. Replacing just one
        // of them later would leave the controller holding two different scrollers.
        team.ClubhouseLevels = team.Scroller = new ClubhouseLevelScroller { UnlockedTemplate = UnlockedLevel, LockedTemplate = LockedLevel, Spacing = Space.S };
        // Two separate rows are built, one for FirstMemberButton and one for LocalMemberButton,
        // each with its own button object. Neither is made inactive here, unlike the candidate row
        // in OwnerReplacement.
        var rows = Column(Space.XS,
            MemberRow(team.MemberList.FirstMemberButton = new ClubhouseMemberButton { ShortRank = true }).Named("Member Row Template"),
            MemberRow(team.MemberList.LocalMemberButton = new ClubhouseMemberButton { ShortRank = true }).Named("Local Member Row Template"));
        var list = Scroll(rows).Named("Team List");
        // This link can only be made now: the scroll view needs the rows, and the rows needed the
        // member list.
        team.MemberList.ContainingScrollRect = list;
        // In the list's group the spinner's layer stretches over the whole list, and it ignores
        // the pointer so that it does not take the touches meant for the rows beneath. The member
        // list component is attached to that group, not to the scroll view inside it.
        var frame = Frame(
            Label(Theme.Heading, "Your Team"),
            CloseButton().OnClick(team.DismissOverlay),
            Ladder(team.ClubhouseLevels),
            Row(Space.S,
                Panel(Theme.Well, Row(Space.S, Label(Theme.Overline, "KEY"), team.ClubhouseKeyText = Label(Theme.Heading).Named("Clubhouse Key"))).Flex(),
                IconButton(Theme.Action, "ShareVariant", 48).Named("Share Key Button").OnClick(team.ShareClubhouseKey).Into(out team.ShareButton))
                .Into(out team.ClubhouseKeyContainer),
            Row(Space.S, Label(Theme.Overline, "MEMBERS").Align(Anchor.Left).Flex(), team.MemberCount = Label(Theme.Number).Named("Member Count")),
            Group(
                list.Stretch(),
                team.MemberList.VisibilityThreshold = PlayerListParts.VisibilityThreshold(),
                Group(Spinner(48).At(Anchor.Center)).Stretch().IgnoresPointer().Into(out team.ActivityIndicator)).TallerOnTallScreens(300).Attach(team.MemberList),
            Row(Space.S,
                Button(Theme.Quiet, "Settings", "Cog").Small().Named("Adjust Button").OnClick(team.EditClubhouse).Into(out team.AdjustButton).Flex(),
                Button(Theme.Quiet, "Rules", "BookOpenVariant").Small().Named("Team Rules Button").OnClick(team.OpenRules).Into(out team.RulesButton).Flex(),
                Button(Theme.Alert, "Leave", "ExitRun").Small().Named("Leave Button").OnClick(team.LeaveClubhouses).Into(out team.LeaveButton).Flex()));
        return Kit.Overlay(team, frame);
    });

    public static readonly Template<ClubhouseMemberOverlayController> Member = new("Clubhouse Member Overlay", profile =>
    {
        // Created before the frame, which passes it to the small clubhouse card further down.
        profile.ClubhouseInfo = new ClubhouseVitalsDisplayer();
        profile.SavedReplaysOverlayPrefab = ReplayScreens.SavedReplays;
        profile.FriendListOverlayController = FriendScreens.List;
        var portrait = Portrait(96);
        profile.AvatarImage = portrait;
        // The group is fixed at 96, the portrait's own size, so the pencil button is anchored to
        // the portrait's corner. The season place starts as "---" inside an inactive group.
        var header = Row(Space.M,
            Group(portrait, IconButton(Theme.Action, "Pencil", 32).Named("Edit Avatar Button").At(Anchor.BottomRight, 4, -4).OnClick(profile.AvatarClicked)
                .Into(out profile.AvatarEditButton)).Size(96),
            Column(2,
                PlayerProfileParts.Name(profile),
                PlayerProfileParts.LevelAndRank(profile),
                (profile.MemberType = Label(Theme.Caption).Named("Member Type")).Align(Anchor.Left),
                Row(Space.XS, Label(Theme.Overline, "SEASON PLACE"), (profile.GlobalLeaderboardRank = Label(Theme.Strong, "---")).Named("Global Rank"), Spacer())
                    .Named("Global Rank Group").Inactive().Into(out profile.GlobalLeaderboardRankGroup)).Flex());
        // The shared summary lines come first and the five golf results follow, filling two
        // columns. Each label is assigned to the profile as it is placed, so a new line needs both
        // a field and an entry here.
        var stats = Grid(
            2, Space.XS,
            [
                .. PlayerProfileParts.SummaryStats(profile, "---"),
                PlayerProfileParts.StatLine("Pars", profile.Pars = Label(Theme.Strong)),
                PlayerProfileParts.StatLine("Birdies", profile.Birdies = Label(Theme.Strong)),
                PlayerProfileParts.StatLine("Eagles", profile.Eagles = Label(Theme.Strong)),
                PlayerProfileParts.StatLine("Albatrosses", profile.Albatrosses = Label(Theme.Strong)),
                PlayerProfileParts.StatLine("Holes in one", profile.HolesInOne = Label(Theme.Strong)),
            ]).Do(grid => grid.CellSize = new Vec2(210, 44));
        // Promote and Kick call Into twice because one button fills two fields, a label and a
        // button. Demote fills only its button field.
        var actions = Row(Space.S,
            Button(Theme.Go, "Promote", "ArrowUpBold").Small().Named("Promote Button").OnClick(profile.Promote).Into(out profile.PromoteLabel).Into(out profile.PromoteButton),
            Button(Theme.Quiet, "Demote", "ArrowDownBold").Small().Named("Demote Button").OnClick(profile.Demote).Into(out profile.DemoteButton),
            Button(Theme.Alert, "Kick", "AccountRemove").Small().Named("Kick Button").OnClick(profile.Kick).Into(out profile.KickLabel).Into(out profile.KickButton),
            Button(Theme.Action, "Saved Replays", "MovieOpen").Small().Named("Saved Replays Button").OnClick(profile.OpenSavedReplaysOverlay)
                .Into(out profile.SavedReplaysButton),
            Button(Theme.Teal, "Friends", "AccountMultiple").Small().Named("Friends Button").OnClick(profile.OpenFriendsList).Into(out profile.FriendsButton));
        var challenge = Button(Theme.Go, "Challenge to a Duel", "SwordCross").Named("Challenge Button").Inactive().Into(out profile.VersusPlayerButton);
        // The handler is added in its own statement because it refers to the button, which cannot
        // be used inside its own declaration. The rectangle is read when the button is tapped, not
        // when the overlay is built.
        challenge.OnClick(() => profile.ChallengePlayer(challenge.UiRect));
        // This covers the row of five small buttons only; the challenge button is a separate
        // element above it.
        profile.ButtonHolderRT = actions.UiRect;
        // The clubhouse card is the shared small one, so its button is switched off here. The
        // lookup expects the card to contain a Button and would throw if it were ever built
        // without one.
        var frame = Frame(
            Label(Theme.Heading, "Player"),
            CloseButton().OnClick(profile.DismissOverlay),
            header,
            (profile.LastLoginTimeText = Label(Theme.Caption)).Align(Anchor.Left).Into(out profile.LastLoginTimeObject),
            stats,
            LoginWarning(out profile.LoginWarningIndicator),
            ClubhouseCards.Small(profile.ClubhouseInfo, "View").Named("Member Clubhouse").Do(card => card.GetInChildren<Button>()!.SceneObject.SetActive(false)),
            challenge,
            actions);
        return Kit.Overlay(profile, frame);
    });

    /// <summary>
    /// The sign-in reminder of the player's own card: the overlay shows its holder for the local player, and the holder shows
    /// the line only while an account linked to this game is signed out.
    /// </summary>
    private static ColumnLayout LoginWarning(out SceneObject holder)
    {
        var line = Label(Theme.Caption, "Sign in from your profile to play with a clubhouse.").Wrapped().Tinted(Palette.Gold).Named("Login Warning").Inactive();
        // The reminder has two switches, both off at first: the holder returned to the caller, and
        // the line given to the indicator. The text shows only when both are on, so the two
        // conditions never overwrite each other.
        var column = Column(0, line).Attach(new LoginWarningIndicator { Indicator = line.SceneObject }).Named("Login Warning Holder").Inactive();
        holder = column.SceneObject;
        return column;
    }

    public static readonly Template<ClubhouseRulesOverlay> Rules = new("Clubhouse Rules Overlay", rules =>
    {
        var edit = (rules.InputField = TextField("Write the rules of your clubhouse", limit: 600, lines: 8).Named("Rules Field"));
        var read = Panel(Theme.Well, rules.RulesTextMember = Label(Theme.Body).Wrapped().KeepsItsSize().WithEmoji().Align(Anchor.TopLeft).Named("Rules Text")).MinHeight(220);
        // This is the input field's own label, not a second copy of the text.
        rules.RulesTextAdministrative = edit.TextLabel;
        // The field and the reading panel sit one above the other in the same frame, and both are
        // active as built. Registering each in the list for its mode is what lets them be shown
        // separately, so a new element for one mode must be added to its list as well.
        rules.AdministrateModeObjects.Add(edit.SceneObject);
        rules.MemberModeObjects.Add(read.SceneObject);
        var frame = Frame(
            Label(Theme.Heading, "Clubhouse Rules"),
            CloseButton().OnClick(rules.Dismiss),
            edit,
            read,
            Row(Space.S,
                Button(Theme.Quiet, "Preview").Named("Switch Mode Button").OnClick(rules.SwitchModeButtonPressed).Into(out rules.SwitchModeText).Into(out rules.SwitchModeButton).Flex(),
                Button(Theme.Go, "Save Rules").Named("Save Rules Button").OnClick(rules.Submit).Into(out rules.SubmitButton).Flex()));
        // The holder is the finished frame's rectangle, so it can be set only after the frame
        // exists. The values below are the reader's: an offset of (0, 24) and a scale of (1,
        // 0.85).
        rules.ContentHolder = frame.Rect();
        (rules.MemberContentOffset, rules.MemberBackgroundScale) = (new Vec2(0, ReaderContentOffset), new Vec2(1, ReaderBackgroundHeight));
        return Kit.Overlay(rules, frame);
    });

    public static readonly Template<ClubhouseOwnerReplacementOverlayController> OwnerReplacement = new("Clubhouse Owner Replacement Overlay", overlay =>
    {
        // A single row is built and kept as FirstButton. It starts inactive, so no blank candidate
        // is visible before the overlay has filled the list.
        var rows = Column(Space.XS, MemberRow(overlay.FirstButton = new ClubhouseMemberButton { ShortRank = true }).Named("Candidate Row").Inactive());
        var frame = Frame(
            Label(Theme.Heading, "Choose a New Captain"),
            CloseButton().OnClick(overlay.DismissOverlay),
            Label(Theme.Body, "Before you leave, hand the clubhouse to one of your team. They become its Captain.").Wrapped().Tinted(Palette.Muted),
            Scroll(rows).TallerOnTallScreens(380));
        return Kit.Overlay(overlay, frame);
    });

    /// <summary>One member's row: place, portrait, name and role, level and rank.</summary>
    /// <summary>A member's row; one that stands alone, outside a ranked list, has no place to show and leaves out its column.</summary>
    public static Button MemberRow(ClubhouseMemberButton row, bool placed = true)
    {
        var portrait = PlayerListParts.RowPortrait(row);
        var background = PlayerListParts.RankStripe(row);
        // With placed set to false a null takes the place column's position, and row.PlayerPlace
        // is not assigned here, so code that writes a place must allow for such rows.
        return ListRow(
                background,
                placed ? (row.PlayerPlace = Label(Theme.Number, "")).Width(32) : null,
                portrait,
                Lines(
                    row.PlayerName = Label(Theme.Strong with { Size = 18 }).WithEmoji().Named("Member Name"),
                    row.PlayerRole = Label(Theme.Caption).Named("Member Role"),
                    row.LastLoginTimeText = Label(Theme.Caption with { Size = 12 }).Tinted(Palette.Muted.WithAlpha(0.8f)).Named("Member Seen")),
                PlayerListParts.LevelAndRank(row))
            .Named("Member Row").Height(76).Attach(row).Clickable();
    }

    private static UiRect Ladder(ClubhouseLevelScroller scroller)
    {
        // The offset is set before the strip is built from this scroller.
        scroller.StartOffset = LevelStartOffset;
        var look = new TierStripLook("Level Ladder", "Clubhouse Points", Theme.Teal, 150);
        return TierStrip.Build(scroller, look).Windowed(scroller);
    }

    private static Box LevelBlock(ClubhouseLevelTierDisplayer level, BoxStyle look)
    {
        var content = Column(
            2,
            Label(Theme.Overline, "LEVEL"),
            level.TierText = Label(Theme.Heading with { Size = 30 }),
            level.PointsText = Label(Theme.Tag with { Size = 12 }),
            level.AddedMembersCount = Label(Theme.Caption with { Size = 12, Color = Palette.White })).Align(Anchor.Center).Stretch(new Insets(4, 8));
        // The width must stay LevelBlockWidth, since the starting offset is computed from it.
        // Blocks ignore the pointer, which leaves dragging to the strip behind them.
        return Shape(look, content).Named("Level Block").At(Anchor.Center, 0, -2).Size(LevelBlockWidth, 100).IgnoresPointer();
    }
}
