using BrainCloudInterface;
using Network;
using Network.Chat;
using Vessic.Tests.Accounts;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Clubhouses;

/// <summary>A clubhouse's chat room against a chat service whose answers the tests give, one call at a time.</summary>
public sealed class ClubhouseChatTests : EconomyTest
{
    private const string Channel = "31457:gr:g1";

    private readonly FakeBackend backend;
    private readonly HeldCalls chat;
    private readonly HeldCalls groups;
    private readonly ClubhouseChat room;
    private readonly List<(bool Realtime, string[] Ids)> heard = [];

    public ClubhouseChatTests()
    {
        (var service, chat) = HeldCalls.Of<IChatService>();
        (var groupService, groups) = HeldCalls.Of<IGroupService>();
        backend = new FakeBackend { Authenticated = true, RealTimeUp = true, ChatService = service, GroupService = groupService };
        BcwInit.InstallSubstitute(backend);
        room = TeamEvents.Clubhouse().Chat;
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(201, false)]
    [InlineData(0, false)]
    public void A_line_is_posted_only_when_it_holds_something_and_at_most_two_hundred_characters(int length, bool posted)
    {
        Listen();
        BrainCloudFailureData? failed = null;
        room.SendMessage(length == 0 ? "   " : new string('a', length), null, failure => failed = failure);

        Assert.Equal(posted, chat.Calls.Exists(call => call.Name == nameof(IChatService.PostChatMessage)));
        Assert.Equal(posted ? null : "Invalid message", failed?.Error);
    }

    [Fact]
    public void A_line_is_confirmed_by_its_echo_and_a_second_line_waits_for_it()
    {
        Listen();
        ProfanityFilter.AddBadWords(["QQZZ"]);
        var sent = 0;
        BrainCloudFailureData? refused = null;
        room.SendMessage("hello qqzz", () => sent++, null);
        var post = chat.Waiting(nameof(IChatService.PostChatMessage));
        Assert.Equal("hello ****", post.Args[1]);

        post.Succeed("""{"status":200,"data":{"msgId":"m7"}}""");
        room.SendMessage("again", null, failure => refused = failure);
        Assert.Equal("Cannot send a message to chat while another message is being sent", refused?.Error);

        Push(Message("m7"));
        Assert.Equal(1, sent);
    }

    [Fact]
    public void A_line_whose_echo_never_comes_joins_the_channel_again_and_fails_a_second_later()
    {
        Listen();
        BrainCloudFailureData? failed = null;
        room.SendMessage("hello", null, failure => failed = failure);
        chat.Waiting(nameof(IChatService.PostChatMessage)).Succeed("""{"status":200,"data":{"msgId":"m7"}}""");
        Host.Run(1.1f);
        chat.Waiting(nameof(IChatService.ChannelDisconnect)).Succeed("{}");
        chat.Waiting(nameof(IChatService.ChannelConnect)).Succeed(History());
        Assert.Null(failed);

        Host.Run(1.1f);
        Assert.Equal("Timeout receiving message", failed?.Error);
    }

    /// <summary>
    /// A line the services took, whose echo was late, is confirmed by the history of the channel joined again, however long
    /// joining again takes; only a channel that cannot be joined again at all leaves it unsent.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_line_whose_echo_is_late_is_confirmed_by_the_history_of_a_slow_rejoin(bool rejoined)
    {
        Listen();
        var sent = 0;
        BrainCloudFailureData? failed = null;
        room.SendMessage("hello", () => sent++, failure => failed = failure);
        chat.Waiting(nameof(IChatService.PostChatMessage)).Succeed("""{"status":200,"data":{"msgId":"m7"}}""");
        Host.Run(1.1f);
        chat.Waiting(nameof(IChatService.ChannelDisconnect)).Succeed("{}");
        var connect = chat.Waiting(nameof(IChatService.ChannelConnect));
        Host.Run(rejoined ? 3 : ClubhouseChat.RejoinTimeout + 0.1f);
        if (rejoined)
        {
            connect.Succeed(History(Message("m7")));
        }

        Assert.Equal(rejoined ? (1, null) : (0, "Timeout receiving message"), (sent, failed?.Error));
    }

    [Fact]
    public void Only_this_channels_lines_are_heard()
    {
        Listen();
        Push(Message("m1", channel: "31457:gr:g2"));
        Push(Message("m2"), Message("m3", channel: "31457:gr:g2"));

        Assert.Equal([(false, []), (true, ["m2"])], heard.Select(batch => (batch.Realtime, batch.Ids)));
    }

    /// <summary>A line's push that comes after a history already holding it, or twice, shows the line once.</summary>
    [Fact]
    public void A_live_line_already_shown_is_not_shown_again()
    {
        room.MessagesReceived += Heard;
        chat.Waiting(nameof(IChatService.ChannelConnect)).Succeed(History(Message("m1")));
        Push(Message("m1"), Message("m2"), Message("m2"), Message("m3"));

        Assert.Equal([(false, ["m1"]), (true, ["m2"]), (true, ["m3"])], heard.Select(batch => (batch.Realtime, batch.Ids)));
    }

    /// <summary>A listener that throws is logged; the link that delivered the line carries on and later lines still come.</summary>
    [Fact]
    public void A_listener_that_throws_is_logged_and_the_next_lines_still_come()
    {
        Listen();
        void Throw(bool realtime, ClubhouseChatMessage[] messages) => throw new InvalidCastException("a listener's fault");
        room.MessagesReceived += Throw;
        List<LogEntry> lines = [];
        void Log(LogEntry entry) => lines.Add(entry);
        EngineLog.Written += Log;
        try
        {
            Push(Message("m1"));
            room.MessagesReceived -= Throw;
            Push(Message("m2"));
        }
        finally
        {
            EngineLog.Written -= Log;
        }

        Assert.Contains(lines, line => line.Level == LogLevel.Exception && line.Message.Contains("a listener's fault", StringComparison.Ordinal));
        Assert.Equal(["m1", "m2"], heard.Where(batch => batch.Realtime).SelectMany(batch => batch.Ids));
    }

    /// <summary>
    /// A channel that could not be joined (the network dropped, say) is tried again, later each time while it keeps failing,
    /// so that its history and new lines still come; without that the chat's log waited for its history for the rest of the run.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_channel_that_could_not_be_joined_is_joined_again_a_little_later(int failures)
    {
        room.MessagesReceived += Heard;
        var wait = ClubhouseChat.ReconnectSeconds;
        for (var failure = 0; failure < failures; failure++)
        {
            chat.Waiting(nameof(IChatService.ChannelConnect)).Fail(900, 90001, "no connection");
            Host.Run(wait + 0.1f);
            wait *= 2;

            // The network is still down: whatever else the room asks for fails as well.
            chat.Calls.Find(static call => call.Name == nameof(IChatService.ChannelDisconnect) && !call.Answered)?.Fail(900, 90001, "no connection");
        }

        chat.Waiting(nameof(IChatService.ChannelConnect)).Succeed(History(Message("m1")));

        Assert.Equal([(false, ["m1"])], heard.Select(batch => (batch.Realtime, batch.Ids)));
    }

    /// <summary>A player removed while the game was offline learns of it when the channel turns them away, not never.</summary>
    [Fact]
    public void A_player_whom_the_channel_turns_away_as_no_member_loses_the_clubhouse()
    {
        var clubhouse = room.Clubhouse;
        clubhouse.Join(null, null, null);
        groups.Waiting(nameof(IGroupService.JoinGroup)).Succeed("""{"status":200,"data":{"joinResult":"ALREADY_MEMBER"}}""");
        room.MessagesReceived += Heard;
        chat.Waiting(nameof(IChatService.ChannelConnect)).Fail(400, 40346, "Only the clubhouse's members use its chat.");
        groups.Waiting(nameof(IGroupService.ReadGroupMembers)).Fail(400, 40346, "Only the group's members list them.");

        Assert.Null(Clubhouse.CurrentClubhouse);
        Host.Run(ClubhouseChat.ReconnectSeconds + 0.1f);
        Assert.DoesNotContain(chat.Calls, call => call.Name == nameof(IChatService.ChannelConnect) && !call.Answered);
    }

    private static string Message(string id, string channel = Channel) =>
        "{\"msgId\":\"" + id + "\",\"chId\":\"" + channel + "\",\"date\":1800000000000,\"from\":{\"id\":\"p1\",\"name\":\"Bob\"},\"content\":{\"text\":\"hi\"}}";

    private static string History(params string[] messages) => "{\"status\":200,\"data\":{\"messages\":[" + string.Join(",", messages) + "]}}";

    private void Heard(bool realtime, ClubhouseChatMessage[] messages) => heard.Add((realtime, [.. messages.Select(message => message.msgId)]));

    /// <summary>Subscribes and lets the channel's (empty) history arrive.</summary>
    private void Listen()
    {
        room.MessagesReceived += Heard;
        chat.Waiting(nameof(IChatService.ChannelConnect)).Succeed(History());
    }

    /// <summary>Delivers live lines as the real-time link would, each push one message.</summary>
    private void Push(params string[] messages)
    {
        foreach (var message in messages)
        {
            backend.ChatPushed!("{\"status\":200,\"data\":" + message + "}");
        }
    }
}
