/*
 * Declares the friend list overlay and the profile overlay of a single friend, both as templates
 * that lay out elements around a controller. List stores Profile on its controller as the overlay
 * for a friend, and builds one FriendRow as the pattern row of its FriendList. The FriendList
 * object links the parts: it holds the row's button, the scroll view, the visibility threshold,
 * the notice for an empty list and the figures for its height. It must therefore be created before
 * the layout that fills those fields.
 */
using Network;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The friend list with its rows and the button that finds friends, and a friend's profile with the remove button.</summary>
public static class FriendScreens
{
    /// <summary>
    /// Used both for the row itself and for HeightPerEntry, so the two cannot disagree. For n rows
    /// the content is 2 × Space.S of padding, n × 76 of rows and n - 1 gaps, which equals
    /// BaseHeight + n × HeightPerEntry.
    /// </summary>
    private const float FriendRowHeight = 76;
    /// <summary>
    /// Five rows take 5 × 76 = 380, which leaves 40 for padding and gaps. Six rows would need 456
    /// before any gap, so from there on the list has to scroll.
    /// </summary>
    private const float FriendListHeight = 420;
    /// <summary>
    /// The centred spinner is 48 high, so this starting height leaves 24 above and below it.
    /// </summary>
    private const float LoadingHeight = 96;

    public static readonly Template<FriendOverlayController> Profile = new("Friend Overlay", profile =>
    {
        var portrait = Portrait(96);
        profile.AvatarImage = portrait;
        var header = Row(Space.M,
            Group(portrait).Size(96),
            Column(2,
                PlayerProfileParts.Name(profile),
                PlayerProfileParts.LevelAndRank(profile),
                (profile.LastLoginTimeText = Label(Theme.Caption)).Align(Anchor.Left).Into(out profile.LastLoginTimeObject)).Flex());
        // No placeholder is passed for the summary values here, unlike in the clubhouse member's
        // profile, which passes "---".
        var stats = Grid(
            2, Space.XS,
            PlayerProfileParts.SummaryStats(profile)).Do(grid => grid.CellSize = new Vec2(210, 44));
        var challenge = Button(Theme.Go, "Challenge to a Duel", "SwordCross").Named("Challenge Button").Inactive().Into(out profile.VersusPlayerButton);
        // Added after the declaration because the handler needs the button's own rectangle, which
        // it reads at the time of the tap.
        challenge.OnClick(() => profile.ChallengePlayer(challenge.UiRect));
        var frame = Frame(
            Label(Theme.Heading, "Friend"),
            CloseButton().OnClick(profile.DismissOverlay),
            header,
            stats,
            challenge,
            Button(Theme.Alert, "Remove Friend", "AccountRemove").Named("Unfriend Button").OnClick(profile.Unfriend).Into(out profile.UnfriendButton));
        return Kit.Overlay(profile, frame);
    });

    public static readonly Template<FriendListOverlayController> List = new("FriendsOverlay", overlay =>
    {
        // Profile is declared above List, so it is already initialized whenever this function
        // runs.
        overlay.FriendOverlayController = Profile;
        // The list fits its friends, up to the height of five rows, and has room for its spinner while it loads.
        overlay.FriendList = new FriendList
        {
            ContentBoxPrefab = PlayerListParts.ContentBox,
            HandlesRectResizing = true,

            // The scrolled column's padding above and below its rows, less the gap that each row brings with it.
            BaseHeight = (2 * Space.S) - Space.XS,
            HeightPerEntry = FriendRowHeight + Space.XS,
            MaxHeight = FriendListHeight,
        };
        // The row's button is stored in the FriendList as it is made, and the scroll view is
        // linked afterwards because it needs the rows first.
        var rows = Column(Space.XS, FriendRow(overlay.FriendList.FirstMemberButton = new FriendButton { ShortRank = true }).Named("Friend Row Template"));
        var list = Scroll(rows).Height(FriendListHeight).Named("Friend List");
        overlay.FriendList.ContainingScrollRect = list;
        // Despite its variable name, this is the hint that stays in the frame whether or not there
        // are friends. The notice for an empty list comes from NoFriends and starts inactive.
        var empty = Label(Theme.Body, "Your friends who play, by season rank. Tap one to see their profile.").Wrapped().Tinted(Palette.Muted).Named("Friends Hint");
        // FriendList is attached to the group that holds the scroll view, threshold and spinner,
        // and that group starts at LoadingHeight, not at the list's full height.
        var frame = Frame(
            Label(Theme.Heading, "Friends"),
            CloseButton().OnClick(overlay.DismissOverlay),
            empty,
            NoFriends(overlay.FriendList),
            Group(
                list.Stretch(),
                overlay.FriendList.VisibilityThreshold = PlayerListParts.VisibilityThreshold(),
                Group(Spinner(48).At(Anchor.Center)).Stretch().IgnoresPointer().Into(out overlay.ActivityIndicator)).Height(LoadingHeight).Attach(overlay.FriendList),
            Button(Theme.Go, "Add Friends", "AccountMultiplePlus").Named("Add Friends Button").OnClick(overlay.AddFriends));
        return Kit.Overlay(overlay, frame);
    });

    /// <summary>What the list shows once it has loaded with nobody on it.</summary>
    private static Box NoFriends(FriendList list) =>
        Panel(Theme.Well,
            Row(Space.M,
                Icon("AccountMultiple", 40).Tinted(Palette.Muted),
                Column(2,
                    Label(Theme.Strong, "No friends yet").Align(Anchor.Left),
                    Label(Theme.Caption, "Friends you add show up here, ranked by season.").Wrapped().Tinted(Palette.Muted).Align(Anchor.Left)).Flex()))
            .Named("No Friends Notice").Inactive().Into(out list.EmptyNotice);

    /// <summary>One friend's row: place, portrait, name with clubhouse role and key, level and season rank.</summary>
    public static Button FriendRow(FriendButton row)
    {
        // The portrait and the level block are built by helpers shared with the clubhouse's member
        // rows. This row differs in that it always has a place column and shows a key where a
        // member's row shows the last login.
        var portrait = PlayerListParts.RowPortrait(row);
        return ListRow(
                (row.PlayerPlace = Label(Theme.Number, "")).Named("Friend Place").Width(32),
                portrait,
                Lines(
                    row.PlayerName = Label(Theme.Strong with { Size = 18 }).WithEmoji().Named("Friend Name"),
                    row.PlayerRole = Label(Theme.Caption).Named("Friend Role"),
                    row.GroupKey = Label(Theme.Caption with { Size = 12 }).Tinted(Palette.Muted.WithAlpha(0.8f)).Named("Friend Key")),
                PlayerListParts.LevelAndRank(row))
            .Named("Friend Row").Height(FriendRowHeight).Attach(row).Clickable();
    }
}
