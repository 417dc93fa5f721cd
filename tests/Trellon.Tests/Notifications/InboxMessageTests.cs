/*
 * Tests the inbox from message JSON to the list a player sees. GenerateContentList turns the JSON
 * into messages, and MergeContent makes them the current list while carrying over the state of
 * those already known. Reading, deleting and saving then act on the messages in ContentList.
 * Host.Log shows what was reported about messages that could not be built.
 */
using Trellon.Pelmar;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.Notifications;

public sealed class InboxMessageTests : HostedTest
{
    private readonly InboxManager inbox = new([]);

    [Fact]
    public void Messages_sort_newest_first_then_by_id_and_a_false_condition_keeps_a_message_out_of_sight()
    {
        // The two April messages share a date, so id 3 comes before id 9. The entry without an id
        // is logged and left out, and does not stop the others.
        var list = inbox.GenerateContentList(Messages(
            """{"messageID":7,"messageDate":"2026-03-01","title":"Older"}""",
            """{"messageID":9,"messageDate":"2026-04-01","title":"Later, higher id"}""",
            """{"messageID":3,"messageDate":"2026-04-01","title":"Later"}""",
            """{"messageID":5,"messageDate":"2026-05-01","title":"Hidden","evaluator":"0"}""",
            """{"title":"No id"}"""));
        inbox.MergeContent(list);

        Assert.Equal(["Hidden", "Later", "Later, higher id", "Older"], inbox.ContentList.Select(message => message.Title));
        // A message whose condition is false keeps its place in ContentList as Unavailable, but is
        // neither offered to the player nor counted as unread.
        Assert.Equal(["Later", "Later, higher id", "Older"], inbox.GetAvailableMessages().Select(message => message.Title));
        Assert.Equal(3, inbox.CountUnreadMessages());
        Assert.Equal(InboxMessageState.Unavailable, inbox.ContentList[0].MessageState);
        Assert.Contains(Host.Log, line => line.Message == "Error parsing conditional content: No message ID");
    }

    [Fact]
    public void A_read_message_stays_read_when_it_comes_again_and_one_that_no_longer_comes_is_gone()
    {
        inbox.MergeContent(inbox.GenerateContentList(Messages(
            """{"messageID":1,"title":"Kept","forceRead":true}""", """{"messageID":2,"title":"Dropped"}""", """{"messageID":3,"title":"Deleted"}""")));
        // An unread message with forceRead sets MustShow; reading it clears the flag, even though
        // the second delivery sends forceRead again.
        Assert.True(inbox.MustShow);
        inbox.ContentList[0].IsRead = true;
        inbox.ContentList[2].Delete();
        // Deletion is final: marking the message unread afterwards does not bring it back, and
        // neither does receiving it again.
        inbox.ContentList[2].IsRead = false;

        // This delivery omits id 2 and adds id 4. The new list follows the delivery, while ids 1
        // and 3 keep the state set above.
        inbox.MergeContent(inbox.GenerateContentList(Messages(
            """{"messageID":1,"title":"Kept","forceRead":true}""", """{"messageID":3,"title":"Deleted"}""", """{"messageID":4,"title":"New"}""")));

        Assert.Equal([("Kept", InboxMessageState.Read), ("Deleted", InboxMessageState.Deleted), ("New", InboxMessageState.Unread)],
            inbox.ContentList.Select(message => (message.Title, message.MessageState)));
        Assert.False(inbox.MustShow);
        // Once read, the message is saved without forceRead and with its state by name.
        Assert.False(inbox.ContentList[0].ToJSON().ContainsKey("forceRead"));
        Assert.Equal("Read", inbox.ContentList[0].ToJSON().GetString("_internal_state"));
    }

    [Fact]
    public void Placeholders_are_replaced_once_and_a_saved_message_keeps_its_replaced_text()
    {
        inbox.MergeContent(inbox.GenerateContentList(Messages("""{"messageID":1,"title":"Hi","messageText":"Hello %NAME%, player %USER_ID%","messageDate":"not a date"}""")));
        var message = inbox.ContentList.Single();
        // Merging has already filled in the placeholders, here with the name Player and the user
        // id 0.
        Assert.Equal("Hello Player, player 0", message.MessageText);

        var saved = message.ToJSON();
        Assert.Equal("Hello Player, player 0", saved.GetString("messageText"));
        // A date that does not read is the player's own day, not the day at Greenwich.
        Assert.Equal(DateTimeKind.Local, message.MessageDate.Kind);
        Assert.Equal(GameTime.Now.ToLocalTime().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), saved.GetString("messageDate"));
        var reloaded = InboxMessage.GenerateMessage([], saved, out _)!;
        // The saved text no longer holds placeholders, so running the replacement again after a
        // reload must leave it as it is.
        reloaded.SetupMessageText([]);
        Assert.Equal("Hello Player, player 0", reloaded.MessageText);
    }

    /// <summary>
    /// Joins single JSON objects into one array; the null-forgiving mark relies on the test's own
    /// text being valid.
    /// </summary>
    private static JSONArray Messages(params string[] messages) => JSONArray.Parse("[" + string.Join(",", messages) + "]")!;
}
