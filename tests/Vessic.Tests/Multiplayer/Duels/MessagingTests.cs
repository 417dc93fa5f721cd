/*
 * Tests the inbox of Messaging against a fake messaging service, covering both the paged load with
 * its kept list and messages that arrive live. The constructor launches a device with a save that
 * isn't kept and installs the fake backend, through which Messaging reaches the Boxes instance.
 * Page requests wait in Boxes until a test answers them, which makes it possible to look at the
 * time between request and reply. The replies are JSON templates filled in by the small string
 * helpers.
 */
using BrainCloudInterface;
using Network;
using Platform.Backend;
using Trellon.Saving;
using Vessic.Tests.Accounts;
using Vessic.Tests.Saving;

namespace Vessic.Tests.Multiplayer.Duels;

public sealed class MessagingTests : IDisposable
{
    private readonly Device device = new();
    private readonly FakeBackend backend = new() { Authenticated = true };
    private readonly Boxes boxes = new();

    public MessagingTests()
    {
        device.Launch(new EphemeralSaveBacking());
        backend.MessagingService = boxes;
        // Messaging takes no arguments and finds its service through this substitute, so it has to
        // be installed before a test creates one.
        BcwInit.InstallSubstitute(backend);
    }

    public void Dispose() => device.Dispose();

    [Fact]
    public void Callers_during_a_load_share_its_one_request_and_later_ones_get_the_kept_list()
    {
        var messaging = new Messaging();
        List<int> counts = [];
        messaging.Inbox.GetMessages(list => counts.Add(list.Count), null);
        // Nothing has been answered yet, so this second call must join the first request instead
        // of sending its own.
        messaging.Inbox.GetMessages(list => counts.Add(list.Count), null);
        Assert.Single(boxes.Pages);
        Assert.Contains("\"msgbox\":\"inbox\"", boxes.Pages[0].Context, StringComparison.Ordinal);

        boxes.Pages[0].Answer(Page(Entry("inbox", "m1"), Entry("inbox", "m2")));
        // The one answer has by now served both waiting callers. This third call is served at once
        // from the kept list, giving three counts of 2 with still a single request.
        messaging.Inbox.GetMessages(list => counts.Add(list.Count), null);
        Assert.Equal([2, 2, 2], counts);
        Assert.Single(boxes.Pages);

        // The new request is left unanswered, because only the fact that it was sent matters here.
        messaging.Inbox.GetMessages(list => counts.Add(list.Count), null, forceRefresh: true);
        Assert.Equal(2, boxes.Pages.Count);
    }

    [Fact]
    public void A_live_message_joins_its_own_box_only_and_a_game_named_by_its_id_gets_its_address_rebuilt()
    {
        var messaging = new Messaging();
        List<string> received = [];
        messaging.Inbox.MessageReceived += (_, entry) => received.Add(entry.message.content.gameUrl);
        messaging.MessageReceived(Live("outbox", ""));
        // Text that can't be parsed must be ignored without throwing, since an exception here
        // would fail the test.
        messaging.MessageReceived("not a message");
        Assert.Empty(received);

        // The content still names the old address, so the expected ending can only come from the
        // gameId: ConfigVersion 3, PhysicsVersion 9 and GameId g-7. Just the ending is compared,
        // which leaves the host out of the test.
        messaging.MessageReceived(Live("inbox", ",\"gameId\":{\"GameId\":\"g-7\",\"UserId\":\"u\",\"ConfigVersion\":3,\"PhysicsVersion\":9}"));
        var url = Assert.Single(received);
        Assert.EndsWith("config-3/physics-9/g-7.json", url, StringComparison.Ordinal);
    }

    /// <summary>
    /// The replacement is case-sensitive, so "ID" changes the message id and the "d-ID" duel id but
    /// leaves the keys msgId and duelId alone.
    /// </summary>
    private static string Entry(string box, string id) =>
        """{"msgbox":"BOX","msgId":"ID","read":false,"message":{"sentAt":1,"from":{"id":"ann","name":"Ann"},"to":["bob"],"content":{"duelVersion":2,"duelId":"d-ID","type":"challenge","gameUrl":"http://host/config-1/physics-9/g.json"}}}"""
            .Replace("BOX", box, StringComparison.Ordinal).Replace("ID", id, StringComparison.Ordinal);

    /// <summary>
    /// ITEMS is filled in last, so the text of the entries is not searched for the COUNT marker.
    /// </summary>
    private static string Page(params string[] entries) =>
        """{"status":200,"data":{"context":"","results":{"count":COUNT,"page":1,"items":[ITEMS]}}}"""
            .Replace("COUNT", entries.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("ITEMS", string.Join(",", entries), StringComparison.Ordinal);

    /// <summary>
    /// The extra text lands inside the message object right after its content, so it must be empty
    /// or begin with a comma.
    /// </summary>
    private static string Live(string box, string extra) =>
        """{"status":200,"data":{"msgbox":"BOX","msgId":"live","message":{"sentAt":1,"from":{"id":"ann"},"content":{"duelId":"d","type":"challenge","gameUrl":"http://old/x.json"}EXTRA}}}"""
            .Replace("BOX", box, StringComparison.Ordinal).Replace("EXTRA", extra, StringComparison.Ordinal);

    /// <summary>Message boxes whose page requests wait for the test to answer them.</summary>
    private sealed class Boxes : IMessagingService
    {
        public List<(string Context, Action<string> Answer)> Pages { get; } = [];

        /// <summary>
        /// The success callback is stored together with its cbObject, so a test can answer any page
        /// later and in any order. The other calls of this service succeed at once.
        /// </summary>
        public void GetMessagesPage(string context, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            Pages.Add((context, reply => success?.Invoke(reply, cbObject)));

        public void DeleteMessages(string msgbox, IList<string> msgIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            success?.Invoke("{}", cbObject);

        public void MarkMessagesRead(string msgbox, IList<string> msgIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            success?.Invoke("{}", cbObject);

        public void SendMessage(IList<string> toProfileIds, string contentJson, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            success?.Invoke("{\"data\":{\"msgId\":\"sent\"}}", cbObject);

        public void SendMessageSimple(IList<string> toProfileIds, string messageText, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            success?.Invoke("{\"data\":{\"msgId\":\"sent\"}}", cbObject);
    }
}
