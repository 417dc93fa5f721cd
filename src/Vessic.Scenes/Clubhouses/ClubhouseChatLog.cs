/*
 * Builds the clubhouse page's chat panel: a scrolling log above an input row. Build hangs
 * everything on a ClubhouseChatDisplayer, whose FirstDay is a day block made by Day, and Day in
 * turn holds one row for every kind of line the chat can show. The row builders create a row
 * component, lay out its visuals, attach the component to them and return the component, so
 * callers can both store it in a field and place it in a layout. Nothing here reads messages;
 * sending and replay requests go to methods of the displayer and the rows.
 */
using Menu;
using Network;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The team chat of the clubhouse page: a scrolling log of day blocks, each with its lines (the player's own on the right,
/// other members' on the left with their portrait, the clubhouse's news in the middle, duels and shared replays as cards),
/// and the field to write in with its character count.
/// </summary>
public static class ClubhouseChatLog
{
    /// <summary>
    /// The log takes whatever height the page leaves over, but is not squeezed below this.
    /// </summary>
    private const float MinLogHeight = 80;
    /// <summary>
    /// A cap and not a fixed width: short messages get a narrow bubble, long ones wrap at 340.
    /// </summary>
    private const float BubbleWidth = 340;

    public static Box Build(ClubhouseChatDisplayer chat)
    {
        // FirstDay is assigned inside the argument list, so the same day block is both placed in
        // the log and known to the displayer.
        var log = Scroll(Column(Space.S, chat.FirstDay = Day()).Padding(0, Space.S)).Named("Chat Scroll");
        chat.Scroll = log;
        // Lies over the middle of the log while the chat opens, and lets touches through to the
        // scroll area beneath.
        var waiting = Column(Space.S, Spinner(36), Label(Theme.Caption, "Opening the team chat…")).Align(Anchor.Center).At(Anchor.Center)
            .Named("Chat Loading").IgnoresPointer().Into(out chat.Loading);
        return Panel(
                Theme.Card,
                Column(
                    Space.S,
                    Group(log.Stretch(), waiting).MinHeight(MinLogHeight).Flex().Clipped(10),
                    Input(chat)))
            .Named("Chat Log").Attach(chat);
    }

    /// <summary>
    /// The field's limit of 200 and the counter's starting text "0/200" state the same number twice
    /// and must be changed together. The whole row goes to InputRow, so the displayer can treat
    /// field, counter and button as one.
    /// </summary>
    private static RowLayout Input(ClubhouseChatDisplayer chat) =>
        Row(
                Space.S,
                (chat.ChatField = TextField("Say something to your team", limit: 200)).Named("Chat Field").Flex(),
                (chat.CharacterCount = Label(Theme.Caption, "0/200")).Named("Character Count").Width(64),
                IconButton(Theme.Go, "Send", 48).Named("Send Chat Button").OnClick(chat.SendTypedMessage))
            .Named("Chat Input").Into(out chat.InputRow);

    /// <summary>
    /// The day has seven message rows, one for each field. Both duel rows with a winner use the
    /// verb "beat", because the layout puts the winner first whether the sender or the receiver
    /// won; only the tie needs other words.
    /// </summary>
    private static ClubhouseChatDayRow Day()
    {
        var day = new ClubhouseChatDayRow();
        // The column itself is not returned: attaching the day ties the two together, and Build
        // places the column by way of the component.
        Column(
                Space.S,
                Row(Space.S, Divider().Flex(), Pill(Theme.Quiet).Into(out day.DateText).Named("Chat Date"), Divider().Flex()).Padding(Space.M, 0),
                day.RemoteMessage = Remote(),
                day.LocalMessage = Local(),
                day.SystemMessage = SystemLine(),
                day.DuelResultSenderWonMessage = Duel("beat"),
                day.DuelResultReceiverWonMessage = Duel("beat"),
                day.DuelResultTieMessage = Duel("tied with"),
                day.SharedReplayMessage = SharedReplay())
            .Named("Chat Day").Attach(day);
        return day;
    }

    private static ClubhouseChatMessageRow Remote()
    {
        // The member button is made before the row, which takes it in its initialiser; both are
        // attached to the same line at the end.
        var member = new ClubhouseMemberButton { SuppressRemovalHiding = true };
        var row = Colours(new ClubhouseChatMessageRow { MemberButton = member });
        var portrait = Portrait(40);
        member.PlayerAvatarImage = portrait.Avatar;
        // The spacer comes last and takes up the spare width, which keeps the portrait and bubble
        // on the left. Local puts its spacer first for the opposite effect.
        Row(
                Space.S,
                Group(portrait).Size(40).Align(Anchor.Top),
                Panel(
                    new PanelStyle(Theme.Quiet with { Gloss = 0 }, new Insets(12, 8)),
                    Column(
                        2,
                        (member.PlayerName = Label(Theme.Strong with { Size = 15, Color = Palette.Sky })).WithEmoji().Named("Chat Sender").Align(Anchor.Left),
                        row.Text = Label(Theme.Body with { Size = 17 }).WithEmoji().Named("Chat Text").Wrapped().KeepsItsSize().Align(Anchor.Left),
                        row.Time = Label(Theme.Caption with { Size = 12 }).Named("Chat Time").Align(Anchor.Left))).MaxWidth(BubbleWidth),
                Spacer())
            .Named("Remote Chat Line").Attach(member).Attach(row);
        return row;
    }

    /// <summary>
    /// The player's own line has no portrait, name or member button, so its row is created without
    /// a MemberButton and code that handles both kinds of row must allow for that.
    /// </summary>
    private static ClubhouseChatMessageRow Local()
    {
        var row = Colours(new ClubhouseChatMessageRow());
        Row(
                Space.S,
                Spacer(),
                Panel(
                    new PanelStyle(Theme.Action with { Gloss = 0 }, new Insets(12, 8)),
                    Column(
                        2,
                        row.Text = Label(Theme.Body with { Size = 17, Color = Palette.White }).WithEmoji().Named("Chat Text").Wrapped().KeepsItsSize().Align(Anchor.Right),
                        row.Time = Label(Theme.Caption with { Size = 12, Color = Palette.White.WithAlpha(0.75f) }).Named("Chat Time").Align(Anchor.Right)))
                    .MaxWidth(BubbleWidth))
            .Named("Local Chat Line").Attach(row);
        return row;
    }

    /// <summary>
    /// News of the clubhouse has no bubble and no sender; it is centred, with padding at the sides
    /// in place of a width cap.
    /// </summary>
    private static ClubhouseChatMessageRow SystemLine()
    {
        var row = Colours(new ClubhouseChatMessageRow());
        Column(
                0,
                row.Text = Label(Theme.Strong with { Size = 15, Color = Palette.Muted }).WithEmoji().Named("Chat Text").Wrapped().KeepsItsSize(),
                row.Time = Label(Theme.Caption with { Size = 12 }).Named("Chat Time").Tinted(Palette.Muted.WithAlpha(0.7f)))
            .Align(Anchor.Center).Padding(Space.L, 2).Named("System Chat Line").Attach(row);
        return row;
    }

    /// <summary>
    /// Sets the two colours and returns the same row, so a builder can wrap it round the
    /// constructor. Remote, Local and SystemLine share it, which keeps good and bad news in the
    /// same colours in all three.
    /// </summary>
    private static ClubhouseChatMessageRow Colours(ClubhouseChatMessageRow row)
    {
        (row.PositiveMessage, row.NegativeMessage) = (Palette.Lime, Palette.Coral);
        return row;
    }

    /// <summary>
    /// Builds a card reading winner, verb, loser, with a score under either name and a replay
    /// button at the end. A tie fills the same Winner and Loser fields, though there the order
    /// carries no result.
    /// </summary>
    private static ClubhouseDuelResultMessageRow Duel(string verb)
    {
        var row = new ClubhouseDuelResultMessageRow
        {
            Winner = new ClubhouseMemberButton { SuppressRemovalHiding = true },
            Loser = new ClubhouseMemberButton { SuppressRemovalHiding = true },
            PlayIconColorActive = Palette.Go,
            PlayIconColorInactive = Palette.Muted.WithAlpha(0.4f),
        };
        // Both member buttons and the row sit on one panel. A search by type would find two member
        // buttons there, so go through the row's Winner and Loser to tell them apart.
        Panel(
                Theme.ListItem,
                Row(
                    Space.S,
                    Disc(Theme.Purple, 36, Icon("Sword", 22)),
                    Side(row.Winner, out row.WinScore),
                    Label(Theme.Caption, verb),
                    Side(row.Loser, out row.LoseScore),
                    Shape(Theme.Go with { Radius = Corners.Round, Gloss = 0 }, Icon("Play", 26).At(Anchor.Center)).Size(40).Into(out row.PlayIconBackground)
                        .Into(out row.PlayIcon).Clickable().OnClick(row.AskToWatchReplay).Named("Watch Duel Button")))
            .Named("Duel Result Line").Attach(row.Winner).Attach(row.Loser).Attach(row);
        return row;
    }

    /// <summary>
    /// Fills the member's name label and hands the score label back through the out parameter, so
    /// one call sets up a player's half of the card. Both halves flex, which shares the spare width
    /// between them and keeps the verb between the two.
    /// </summary>
    private static ColumnLayout Side(ClubhouseMemberButton member, out Label score)
    {
        score = Label(Theme.Number with { Size = 18, Color = Palette.Gold });
        return Column(0, (member.PlayerName = Label(Theme.Strong with { Size = 15 })).Named("Duel Player"), score).Flex();
    }

    /// <summary>
    /// The spacer beside the course logo takes the rest of the line, so the picture keeps to the
    /// left at its size of 144 by 36.
    /// </summary>
    private static ClubhouseSharedReplayMessageRow SharedReplay()
    {
        var row = new ClubhouseSharedReplayMessageRow { Player = new ClubhouseMemberButton { SuppressRemovalHiding = true } };
        Panel(
                Theme.ListItem,
                Row(
                    Space.S,
                    Column(0, Label(Theme.Overline, "HOLE"), row.HoleName = Label(Theme.Number).Named("Replay Hole")).Width(48),
                    Column(
                        2,
                        Label(Theme.Overline, "SHARED REPLAY").Align(Anchor.Left),
                        (row.Player.PlayerName = Label(Theme.Strong with { Size = 16 })).Named("Replay Player").Align(Anchor.Left),
                        Row(0, (row.CourseLogo = Picture(144, 36)).Named("Replay Course"), Spacer())).Flex(),
                    IconButton(Theme.Go, "Play", 44).Named("Watch Replay Button").OnClick(row.AskToWatchReplay)))
            .Named("Shared Replay Line").Attach(row.Player).Attach(row);
        return row;
    }
}
