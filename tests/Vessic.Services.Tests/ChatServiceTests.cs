/*
 * Checks the chat channel of a clubhouse end to end: who may read and post, which lines the server
 * writes itself, how many it keeps, and how new lines reach listeners live. Most tests create
 * players and a group, post through the backend's calls, and compare the pushes from a web socket
 * with the history that chat/channelConnect returns. Tests of live pushes depend on one order:
 * take LinesSoFar, open the socket with Listen, act, then call ReceiveNew with the ids taken
 * first. The failed-push test runs a server of its own, and the handshake test drives ChatPush
 * directly over a SocketPair.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

public sealed class ChatServiceTests : BackendFixture
{
    // The engine's host keeps its own main-thread context on the test's thread, which only its loop runs; the sockets are
    // therefore awaited on pool threads.
    [Fact]
    public void A_members_line_reaches_another_member_live_and_the_server_sets_who_and_when()
    {
        var (annProfile, ann) = Player("anon-ann");
        var (_, bob) = Player("anon-bob");
        var (channel, group) = Clubhouse(ann);
        Call("group/joinGroup", new JsonObject { ["groupId"] = group }, bob);
        // Bob's joining has already written a line by now. Taking the ids after the join and
        // before the socket opens lets ReceiveNew pass over that line if its push comes late.
        var earlier = LinesSoFar(channel, ann);
        using var live = Listen(bob);

        // A sender named by the client makes the whole post fail with 40601; it is not quietly
        // replaced. The plain post after it must then carry Ann's profile id, which the server can
        // only have taken from her session.
        var forged = new JsonObject { ["text"] = "Nice drive!", ["from"] = new JsonObject { ["id"] = "someone-else" } };
        Assert.Equal(40601, Reason(Post(channel, forged, ann)));
        Assert.Equal(200, Post(channel, Text("Nice drive!"), ann)["status"]!.GetValue<int>());

        var pushed = JsonNode.Parse(ReceiveNew(live, earlier))!["data"]!;
        Assert.Equal(("Nice drive!", annProfile), (pushed["content"]!["text"]!.GetValue<string>(), pushed["from"]!["id"]!.GetValue<string>()));
        Assert.True(pushed["date"]!.GetValue<long>() > 0);
        // The history runs from oldest to newest, so the last entry is the line just pushed. Equal
        // ids show that the push and the stored line are one and the same.
        var history = Data(Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 10 }, bob))["messages"]!.AsArray();
        Assert.Equal(pushed["msgId"]!.GetValue<string>(), history[^1]!["msgId"]!.GetValue<string>());
    }

    /// <summary>
    /// Refusals come in two kinds: 40346 when the player has no access to the channel, and 40601
    /// when a member's content is not acceptable. Keeping them apart shows that a refused line
    /// failed for the intended reason.
    /// </summary>
    [Fact]
    public void A_non_member_neither_reads_nor_writes_and_only_short_text_or_known_kinds_are_taken()
    {
        var (_, ann) = Player("anon-ann");
        var (_, eve) = Player("anon-eve");
        var (channel, _) = Clubhouse(ann);
        Assert.Equal(40346, Reason(Post(channel, Text("hello"), eve)));
        Assert.Equal(40346, Reason(Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 10 }, eve)));
        // Ann belongs to this group, but the part of the name before ":gr:" is another app's.
        // Splitting the channel name on ":gr:" leaves the group id at index 1, so only the app
        // differs, and membership alone does not open the channel.
        Assert.Equal(40346, Reason(Post("other-app:gr:" + channel.Split(":gr:")[1], Text("hello"), ann)));

        // Each entry breaks a rule on content: blank or overlong text, a NUL character, a bare
        // string where an object is needed, a kind without its fields, the server's own "kicked"
        // line, or hidden lines that also carry text. The 201 characters here pair with the 200
        // accepted below to fix the limit exactly.
        var refused = new JsonNode[]
        {
            Text(""), Text("   "), Text(new string('a', 201)), Text("a\u0000b"), JsonValue.Create("text")!,
            new JsonObject { ["messageType"] = "duelResult" },
            new JsonObject { ["messageType"] = "kicked", ["text"] = "Ann removed Bob from the clubhouse", ["kicker"] = "Ann", ["kickee"] = "Bob" },
            new JsonObject { ["messageType"] = "settingsChanged", ["hidden"] = true, ["text"] = "extra" },
            new JsonObject { ["messageType"] = "replayDataV4", ["ri"] = "V4,1", ["hidden"] = true, ["text"] = "shown anyway" },
        };
        // Post places each node inside a new request body, and a JsonNode can have only one
        // parent, so an entry can be posted once and must not be shared between the two lists.
        Assert.All(refused, content => Assert.Equal(40601, Reason(Post(channel, content, ann))));
        var taken = new JsonNode[]
        {
            Text(new string('a', 200)),
            new JsonObject { ["messageType"] = "settingsChanged", ["hidden"] = true },
            new JsonObject
            {
                ["messageType"] = "duelResult", ["player"] = "p1", ["senderScore"] = 4, ["receiverScore"] = 3.5, ["receiverWon"] = true,
                ["holeId"] = "Mossbend-1", ["text"] = "I defeated Bob in a duel.",
            },
            new JsonObject { ["messageType"] = "replayDataV4", ["ri"] = "V4,1", ["parentId"] = "7", ["hidden"] = true },
        };
        Assert.All(taken, content => Assert.Equal(200, Post(channel, content, ann)["status"]!.GetValue<int>()));
    }

    /// <summary>
    /// Joining and removal each leave a line with no sender id, which is how a line written by the
    /// server differs from a player's. The removed player must still get the push about the
    /// removal, although by then they are no longer a member.
    /// </summary>
    [Fact]
    public void Members_changes_are_written_by_the_server_and_a_removed_player_hears_of_it_live()
    {
        var (_, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        // The "joined" and "kicked" lines quote the player's name, so Bob needs one before he
        // joins.
        Call("playerstate/updateUserName", new JsonObject { ["playerName"] = "Bob" }, bob);
        var (channel, group) = Clubhouse(ann);
        Call("group/joinGroup", new JsonObject { ["groupId"] = group }, bob);
        Post(channel, Text("hi all"), bob);
        var earlier = LinesSoFar(channel, ann);
        using var live = Listen(bob);

        Call("group/removeGroupMember", new JsonObject { ["groupId"] = group, ["profileId"] = bobProfile }, ann);

        var kicked = JsonNode.Parse(ReceiveNew(live, earlier))!["data"]!;
        Assert.Equal(("kicked", "Bob", ""), (Field(kicked, "messageType"), Field(kicked, "kickee"), kicked["from"]!["id"]!.GetValue<string>()));
        var history = Data(Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 10 }, ann))["messages"]!.AsArray();
        // An empty kind stands for a line without a messageType, because Field turns a missing key
        // into "". The four are the line that comes with the new group, Bob's joining, his "hi
        // all", and his removal.
        string[] kinds = ["", "joined", "", "kicked"];
        Assert.Equal(kinds, history.Select(line => Field(line!, "messageType")));
        Assert.Equal("Bob has joined the clubhouse", Field(history[1]!, "text"));
        Assert.Equal("Bob", history[2]!["from"]!["name"]!.GetValue<string>());
        // The same stored line must now show the new name. The history therefore gives a sender's
        // present name rather than the one used when posting, even for a player who has left the
        // group.
        Call("playerstate/updateUserName", new JsonObject { ["playerName"] = "Robert" }, bob);
        history = Data(Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 10 }, ann))["messages"]!.AsArray();
        Assert.Equal("Robert", history[2]!["from"]!["name"]!.GetValue<string>());
    }

    /// <summary>
    /// In a closed group joinGroup only files a request. Until it is approved, the waiting player
    /// gets an empty history instead of the 40346 that a stranger gets, while posting is refused
    /// just as it is for a stranger.
    /// </summary>
    [Fact]
    public void A_player_waiting_for_an_answer_is_announced_to_the_team_and_listens_but_reads_and_writes_nothing_until_accepted()
    {
        var (_, ann) = Player("anon-ann");
        var (bobProfile, bob) = Player("anon-bob");
        // Clubhouse creates open groups, where joining takes effect at once, so this test builds
        // its own body with isOpenGroup set to false.
        var body = new JsonObject
        {
            ["groupName"] = "Quiet Greens",
            ["groupType"] = "Clubhouse20",
            ["isOpenGroup"] = false,
            ["jsonData"] = new JsonObject { ["rules"] = "", ["tags"] = new JsonArray("Casual", "", "") },
        };
        var group = Data(Call("group/createGroup", body, ann))["groupId"]!.GetValue<string>();
        var channel = $"{AppId}:gr:{group}";
        Post(channel, Text("members only"), ann);
        Call("group/joinGroup", new JsonObject { ["groupId"] = group }, bob);
        Assert.Empty(Data(Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 10 }, bob))["messages"]!.AsArray());
        Assert.Equal(40346, Reason(Post(channel, Text("let me in"), bob)));
        // The ids are read as Ann, since Bob's own reading is still empty. They include the join
        // request, so the first new push can only be the approval.
        var earlier = LinesSoFar(channel, ann);
        using var live = Listen(bob);

        Call("group/approveGroupJoinRequest", new JsonObject { ["groupId"] = group, ["profileId"] = bobProfile, ["role"] = "MEMBER", ["attributes"] = new JsonObject() }, ann);

        Assert.Equal("approved", JsonNode.Parse(ReceiveNew(live, earlier))!["data"]!["content"]!["messageType"]!.GetValue<string>());
        // Once accepted, Bob also reads what was written before he was a member. The two nulls are
        // the group's first line and Ann's text, neither of which has a messageType.
        var lines = Data(Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 10 }, bob))["messages"]!.AsArray();
        Assert.Equal(
            [null, null, "joinRequest", "approved"],
            lines.Select(line => line!["content"]!["messageType"]?.GetValue<string>()));
    }

    /// <summary>
    /// Reading is capped at exactly 200 lines, while the table may hold somewhat more because old
    /// rows are deleted only from time to time. The range of 200 to 399 rows at the end allows for
    /// that delay but still fails if nothing is ever deleted.
    /// </summary>
    [Fact]
    public void A_channel_keeps_its_last_two_hundred_lines_however_busy_the_other_channels_are()
    {
        var (_, ann) = Player("anon-ann");
        var (_, bob) = Player("anon-bob");
        var (channel, _) = Clubhouse(ann);
        var (other, _) = Clubhouse(bob, "Birch Putters");
        for (var line = 1; line <= 400; line++)
        {
            Post(channel, Text($"line {line}"), ann);
            Post(other, Text($"other {line}"), bob);
        }

        // Asking for 500 leaves the server's own limit as the only thing that can cut the answer
        // to 200. Of the 400 posts the newest 200 remain, so the first is 400 - 200 + 1 = 201.
        var history = Data(Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 500 }, ann))["messages"]!.AsArray();
        Assert.Equal(200, history.Count);
        Assert.Equal(("line 201", "line 400"), (history[0]!["content"]!["text"]!.GetValue<string>(), history[^1]!["content"]!["text"]!.GetValue<string>()));

        // Posts that take turns between two channels number each channel's lines every other one; each channel still forgets
        // its old lines now and then, whichever numbers its posts get.
        Assert.All([channel, other], kept => Assert.InRange(Server.Context.Database.Scalar<long>($"SELECT count(*) FROM backend_chat WHERE channel = {kept}"), 200, 399));
    }

    /// <summary>
    /// One group is reachable under two channel names that differ only in the app id. Both names
    /// lead to the same stored lines with the same msgIds; only the chId changes, to match the name
    /// that was asked for or pushed.
    /// </summary>
    [Fact]
    public void A_test_device_reads_and_hears_the_same_channel_under_the_test_apps_name()
    {
        var (_, ann) = Player("anon-ann");
        var (_, tester) = Player("anon-tester");
        var (channel, group) = Clubhouse(ann);
        Call("group/joinGroup", new JsonObject { ["groupId"] = group }, tester);
        var testChannel = $"{Settings.Get("Baas.TestAppId")}:gr:{group}";
        var earlier = LinesSoFar(channel, ann);
        using var live = Listen(tester);

        Post(channel, Text("From the live app"), ann);
        // One post gives two pushes, first under the live name and then under the test one.
        // ReceiveNew does not add what it returns to the earlier ids, so the second push of the
        // same line is let through as well. Both receives finish while the array is being filled;
        // the Select only parses them.
        var heard = new[] { ReceiveNew(live, earlier), ReceiveNew(live, earlier) }.Select(push => JsonNode.Parse(push)!["data"]!["chId"]!.GetValue<string>());
        Assert.Equal([channel, testChannel], heard);
        Assert.Equal(200, Post(testChannel, Text("From a test device"), tester)["status"]!.GetValue<int>());

        JsonArray Read(string name, string session) =>
            Data(Call("chat/channelConnect", new JsonObject { ["channelId"] = name, ["maxReturn"] = 10 }, session))["messages"]!.AsArray();
        var (asTested, asLive) = (Read(testChannel, tester), Read(channel, ann));
        Assert.Equal(asLive.Select(line => line!["msgId"]!.GetValue<string>()), asTested.Select(line => line!["msgId"]!.GetValue<string>()));
        Assert.All(asTested, line => Assert.Equal(testChannel, line!["chId"]!.GetValue<string>()));
        Assert.Equal("From a test device", asLive[^1]!["content"]!["text"]!.GetValue<string>());
    }

    /// <summary>
    /// Lines that two players post at once, all at one time on the server's clock, reach a third player live in the order of their
    /// numbers, which is the order in which the channel's history reads them.
    /// </summary>
    [Fact]
    public void Lines_posted_at_once_are_heard_live_in_the_order_that_the_history_reads()
    {
        var (_, ann) = Player("anon-ann");
        var (_, bob) = Player("anon-bob");
        var (_, cid) = Player("anon-cid");
        var (channel, group) = Clubhouse(ann);
        Call("group/joinGroup", new JsonObject { ["groupId"] = group }, bob);
        Call("group/joinGroup", new JsonObject { ["groupId"] = group }, cid);
        var earlier = LinesSoFar(channel, ann);
        using var live = Listen(cid);
        // The posts are shared evenly, 40 by each player. With the few lines the group already
        // has, they stay below the 200 asked for from the history, so nothing is cut off before
        // the comparison.
        const int Lines = 80;

        Assert.All(PostAtOnce(channel, Lines, ann, bob), reply => Assert.Equal(200, reply["status"]!.GetValue<int>()));

        var heard = new List<long>();
        // Each line is also pushed under the test app's channel name, so only pushes bearing this
        // channel's name count; otherwise every line would be heard twice. If one goes missing,
        // Receive times out and fails the test instead of leaving the loop waiting.
        while (heard.Count < Lines)
        {
            var line = JsonNode.Parse(ReceiveNew(live, earlier))!["data"]!;
            if (line["chId"]!.GetValue<string>() == channel)
            {
                heard.Add(long.Parse(line["msgId"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        // Ids are compared as numbers because text would sort "10" before "9". Except keeps the
        // history's order while dropping the lines written before the socket opened.
        var history = Data(Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 200 }, ann))["messages"]!.AsArray()
            .Select(line => line!["msgId"]!.GetValue<string>()).Except(earlier).Select(id => long.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
        // Both checks are needed: the first would still pass if pushes and history shared the same
        // wrong order, and the second rules that out by requiring ascending ids.
        Assert.Equal(history, heard);
        Assert.Equal(history.Order(), history);
    }

    /// <summary>
    /// A post is kept once its transaction commits; a push that fails after that is reported, and the player is told that the
    /// line was posted, so that they do not post it again.
    /// </summary>
    [Fact]
    public void A_line_whose_push_fails_after_its_commit_is_answered_as_posted_and_kept_once()
    {
        // This test needs its own server because it replaces the failure reporter and adds a
        // subscriber that throws, either of which would disturb a server shared with other checks.
        var folder = Directory.CreateTempSubdirectory("vodi-push-");
        List<Exception> reported = [];
        var options = TestServers.Options(folder.FullName) with { Database = "", ReportFailure = failure => reported.Add(failure) };
        using (var server = new ServicesServer(options))
        {
            // The subscriber throws on every "live" notification, so the failure comes after the
            // line has been written. It must be in place before the post whose push is meant to
            // fail.
            server.Context.Database.Subscribe("live", _ => throw new InvalidOperationException("The push failed."));
            using var client = new LiveClient(server.Url);
            var (_, ann) = client.Player("anon-ann");
            var group = client.Call("group/createGroup", LiveClient.NewClubhouse("Cedar Drivers"), ann)["data"]!["groupId"]!.GetValue<string>();
            var channel = $"{AppId}:gr:{group}";
            // Creating the group writes a line too, which can set off the throwing subscriber.
            // Clearing the list leaves only failures reported from here on.
            reported.Clear();

            var posted = client.Call("chat/postChatMessage", new JsonObject { ["channelId"] = channel, ["content"] = Text("Kept once"), ["recordInHistory"] = true }, ann);

            Assert.Equal(200, posted["status"]!.GetValue<int>());
            Assert.Contains(reported, failure => failure.Message == "The push failed.");
            var history = client.Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 10 }, ann)["data"]!["messages"]!.AsArray();
            // Lines without text are tolerated by the null-conditional access and simply do not
            // match. Finding exactly one match shows that the failed push neither lost the line
            // nor doubled it.
            Assert.Single(history, line => line!["content"]!["text"]?.GetValue<string>() == "Kept once");
        }

        // The folder is deleted outside the using block, once the server that works in it has been
        // disposed of.
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The handshake itself must fail, so no socket ever opens for an unknown session.
    /// GetAwaiter().GetResult() rethrows the WebSocketException as it is, where Wait() would wrap
    /// it in an AggregateException and the check on its type would fail.
    /// </summary>
    [Fact]
    public void A_live_connection_needs_a_session()
    {
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("X-Backend-Session", "forged");
        Assert.ThrowsAny<WebSocketException>(() => Task.Run(() => socket.ConnectAsync(SocketUrl(), CancellationToken.None)).GetAwaiter().GetResult());
    }

    /// <summary>A push sent between the handshake's start and its end waits for the socket rather than being lost.</summary>
    [Fact]
    public void A_push_sent_while_the_socket_opens_reaches_it_once_it_is_open()
    {
        var push = new ChatPush(Server.Context.Database, Server.Context.Tokens);
        var (client, server) = SocketPair();
        // The test decides when the handshake ends by completing this source. Its continuations
        // run asynchronously, so SetResult does not run the rest of Serve on the test's own
        // thread.
        var accepting = new TaskCompletionSource<WebSocket>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var ended = new CancellationTokenSource();
        // OnPool returns once Serve reaches its first wait, with the handshake still unfinished.
        // That makes the Send below fall within the opening phase every time instead of by luck.
        OnPool(() => _ = push.Serve("anon-bob", "", TimeSpan.FromMinutes(1), () => accepting.Task, ended.Token));

        OnPool(() => push.Send(["anon-ann", "anon-bob"], """{"early":true}"""));
        accepting.SetResult(server);

        Assert.Equal("""{"early":true}""", Receive(client));
        // Serve would otherwise go on serving the socket; cancelling its token ends it before the
        // client end is disposed of.
        ended.Cancel();
        client.Dispose();
    }

    private static JsonObject Text(string text) => new() { ["text"] = text };

    /// <summary>
    /// A missing key gives "", which lets the tests list the kinds of plain lines and special ones
    /// together. A value that is present must be a string, or GetValue throws.
    /// </summary>
    private static string Field(JsonNode message, string key) => message["content"]![key]?.GetValue<string>() ?? "";

    /// <summary>
    /// The group is open, so a later joinGroup makes the player a member at once, and the captain
    /// can post straight away. The channel name is built from the app and group ids: group "g1"
    /// gives the app id followed by ":gr:g1".
    /// </summary>
    private (string Channel, string Group) Clubhouse(string captain, string name = "Cedar Drivers")
    {
        var body = new JsonObject
        {
            ["groupName"] = name,
            ["groupType"] = "Clubhouse20",
            ["isOpenGroup"] = true,
            ["jsonData"] = new JsonObject { ["rules"] = "", ["tags"] = new JsonArray("Casual", "", "") },
        };
        var group = Data(Call("group/createGroup", body, captain))["groupId"]!.GetValue<string>();
        return ($"{AppId}:gr:{group}", group);
    }

    /// <summary>
    /// The whole reply is returned unchecked, so a caller that relies on the post having worked
    /// must look at its status; refusals are read with Reason.
    /// </summary>
    private JsonObject Post(string channel, JsonNode content, string session) =>
        Call("chat/postChatMessage", new JsonObject { ["channelId"] = channel, ["content"] = content, ["recordInHistory"] = true }, session);

    /// <summary>Lines posted all at once, by each of the players in turn.</summary>
    private JsonObject[] PostAtOnce(string channel, int lines, params string[] sessions)
    {
        using var client = new LiveClient(Server.Url);
        var posts = Enumerable.Range(0, lines).Select(line => Task.Run(() => client.CallAsync(
            "chat/postChatMessage",
            new JsonObject { ["channelId"] = channel, ["content"] = Text($"line {line}"), ["recordInHistory"] = true },
            sessions[line % sessions.Length])));
        return Task.Run(() => Task.WhenAll(posts)).GetAwaiter().GetResult();
    }

    private Uri SocketUrl() => new(Server.Url.Replace("http://", "ws://", StringComparison.Ordinal) + "/backend/rtt");

    /// <summary>
    /// Returns only when the handshake is complete, so a line posted afterwards finds the socket
    /// open. The caller owns the socket and disposes of it.
    /// </summary>
    private ClientWebSocket Listen(string session)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("X-Backend-Session", session);
        Task.Run(() => socket.ConnectAsync(SocketUrl(), CancellationToken.None)).GetAwaiter().GetResult();
        return socket;
    }

    /// <summary>
    /// Runs the work on a pool thread as far as its first wait, with no context of the test's, so that what it awaits goes on
    /// there as it does in the server.
    /// </summary>
    private static void OnPool(Action work) => Task.Run(() =>
    {
        SynchronizationContext.SetSynchronizationContext(null);
        work();
    }).GetAwaiter().GetResult();

    /// <summary>Both ends of a socket on the loopback, as the player's and the server's web sockets.</summary>
    private static (WebSocket Client, WebSocket Server) SocketPair()
    {
        // Port 0 lets the system pick a free port, so parallel runs do not collide. Connect can
        // finish before the accept because the listener queues the connection, which lets one
        // thread open both ends.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var near = new TcpClient();
        near.Connect((IPEndPoint)listener.LocalEndpoint);
        var far = listener.AcceptTcpClient();
        listener.Stop();
        // Wrapping the streams directly skips the HTTP upgrade. The isServer flags must be
        // opposite, since a client masks its frames and a server must not. The zero interval turns
        // keep-alive frames off.
        var client = WebSocket.CreateFromStream(near.GetStream(), isServer: false, subProtocol: null, TimeSpan.Zero);
        var server = WebSocket.CreateFromStream(far.GetStream(), isServer: true, subProtocol: null, TimeSpan.Zero);
        return (client, server);
    }

    /// <summary>The lines a channel holds so far, by their ids.</summary>
    private HashSet<string> LinesSoFar(string channel, string member) =>
        [.. Data(Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 50 }, member))["messages"]!.AsArray().Select(line => line!["msgId"]!.GetValue<string>())];

    /// <summary>
    /// The next push of a line written once the socket was open. Pushes travel through the database's notifications, so on a
    /// shared database the push of a line written just before the socket opened may still reach it; those are passed over.
    /// </summary>
    private static string ReceiveNew(WebSocket socket, HashSet<string> earlier)
    {
        while (true)
        {
            var push = Receive(socket);
            // A push without a msgId cannot be matched against the earlier ids, so it counts as
            // new and is returned as it is.
            if (JsonNode.Parse(push)?["data"]?["msgId"]?.GetValue<string>() is not { } id || !earlier.Contains(id))
            {
                return push;
            }
        }
    }

    /// <summary>
    /// A single read is taken as a whole message, so the pushes tested here must fit into 8192
    /// bytes. After ten seconds of silence the token cancels the read and the exception fails the
    /// test.
    /// </summary>
    private static string Receive(WebSocket socket)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var buffer = new byte[8192];
        var received = Task.Run(async () => await socket.ReceiveAsync(buffer, timeout.Token)).GetAwaiter().GetResult();
        return Encoding.UTF8.GetString(buffer, 0, received.Count);
    }
}
