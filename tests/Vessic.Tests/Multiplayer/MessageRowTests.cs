/*
 * Checks how a message row presents an inbox or sent entry and how it lets go of a deleted one.
 * Each test instantiates the row with NewRow, feeds it a message built by Entry through
 * SetDisplayedItem, and reads the row's texts, colours and active flags.
 */
using Menu;
using Network;
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Multiplayer;

public sealed class MessageRowTests : Managers.ManagerTest
{
    [Theory]
    [InlineData("inbox", "p-bob", "challenge", "From: ", true)]
    [InlineData("inbox", "", "text", "System Message", false)]
    [InlineData("sent", "p-bob", "challenge", "", false)]
    public void An_entry_names_its_sender_by_box_and_offers_to_play_only_a_challenge_received(string box, string from, string type, string sender, bool canAccept)
    {
        var row = NewRow();
        var entry = Entry(box, from, type);

        row.SetDisplayedItem(entry);

        // A bare "From: " in the test data stands for that prefix followed by the sender's name.
        // Name and text both carry tags, so a row that showed them without MarkupText.Plain would
        // fail here.
        var shownSender = sender == "From: " ? sender + MarkupText.Plain("<b>Bob</b>") : sender;
        Assert.Equal(shownSender, row.From!.Text);
        Assert.Equal(MarkupText.Plain("<i>Good</i> luck"), row.Text!.Text);
        // The background depends on whether there is a sender id, not on the box: the sent entry
        // from "p-bob" has the normal colour too.
        Assert.Equal(from.Length > 0 ? row.NormalMessageColor : row.SystemMessageColor, row.Background!.Color);
        Assert.Equal(row.UnreadIndicatorColor, row.Unread!.Color);
        Assert.Equal(canAccept, row.AcceptChallengeButton!.ActiveSelf);
        Assert.Same(entry, row.DisplayedItem);
    }

    [Fact]
    public void A_deleted_entry_hides_its_row_at_the_end_of_the_list_and_is_let_go()
    {
        var list = RootCanvas(0).Transform;
        var row = NewRow(list);
        // Without this second row the first would already be the last child, and the index check
        // would pass even if nothing moved.
        NewRow(list);
        row.SetDisplayedItem(Entry("inbox", "p-bob", "text"));

        row.Deleted(row.DisplayedItem!);

        Assert.False(row.SceneObject.ActiveSelf);
        Assert.Equal(list.ChildCount - 1, row.Transform.SiblingIndex);
        Assert.Null(row.DisplayedItem);
    }

    private MessageRow NewRow(Transform? parent = null)
    {
        var row = DuelScreens.Message.Instantiate(parent ?? RootCanvas(0).Transform);
        (row.NameReplacer, row.VideDizora) = (Services.Resolve<INameReplacer>(), Config);
        return row;
    }

    /// <summary>
    /// Every entry carries a game address and a duel id, so the accept button can differ only by
    /// box, sender and type.
    /// </summary>
    private static DuelMessageItem Entry(string box, string from, string type) => new()
    {
        msgbox = box,
        msgId = "m1",
        message = new DuelMessageData
        {
            sentAt = 1_800_000_000_000,
            from = new MessageSource { id = from, name = "<b>Bob</b>" },
            to = ["p-ann"],
            content = new DuelMessageContentContainer { type = type, text = "<i>Good</i> luck", gameUrl = "https://example.invalid/game", duelId = "d1" },
        },
    };
}
