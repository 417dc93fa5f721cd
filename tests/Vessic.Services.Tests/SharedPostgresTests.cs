/*
 * Tests what services processes share when they use one PostgreSQL database: live messages, ended
 * sessions, caps and locks. Servers starts two on a fresh schema, Pair puts a LiveClient on each,
 * and a test acts through one and looks for the effect on the other. Own registers the servers,
 * clients and sockets for Dispose. Waits on tasks and events have a time limit, so a process that
 * blocks fails the test instead of hanging it. Without a PostgreSQL schema to use, the tests are
 * skipped.
 */
using System.Text.Json.Nodes;
using Npgsql;
using Vessic.Scenes;

namespace Vessic.Services.Tests;

/// <summary>Two services processes on one PostgreSQL database, serving one community.</summary>
public sealed class SharedPostgresTests : IDisposable
{
    /// <summary>
    /// The longest wait for something that should happen almost at once. It is also how long a held
    /// transaction stays open when nobody releases it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly HeadlessHost _host = new();
    private readonly List<IDisposable> _owned = [];

    public SharedPostgresTests() => GameContent.Install();

    [SkippableFact]
    public void Two_processes_start_at_once_on_an_empty_database_and_a_chat_line_or_a_duel_posted_to_one_reaches_a_player_on_the_other()
    {
        var (first, second) = Pair();
        var (annProfile, ann) = first.Player("anon-ann");
        var (bobProfile, bob) = second.Player("anon-bob");
        var group = first.Call("group/createGroup", LiveClient.NewClubhouse("Two Rooms"), ann)["data"]!["groupId"]!.GetValue<string>();
        Assert.Equal(200, second.Call("group/joinGroup", new JsonObject { ["groupId"] = group }, bob)["status"]!.GetValue<int>());
        // Ann listens on the first process and Bob posts on the second, so the line has to cross
        // between them; the duel below goes the other way.
        using var annLive = Own(first.Listen(ann));
        using var bobLive = Own(second.Listen(bob));

        var line = new JsonObject { ["channelId"] = $"{Settings.Get("Baas.AppId")}:gr:{group}", ["content"] = new JsonObject { ["text"] = "Over here!" }, ["recordInHistory"] = true };
        Assert.Equal(200, second.Call("chat/postChatMessage", line, bob)["status"]!.GetValue<int>());
        // Bob's joining line may reach Ann's socket late, through the notifications; the player's own line is the first without a kind.
        var heard = FirstPushed(annLive, push => push["data"]!["content"]!["messageType"] is null)["data"]!;
        Assert.Equal(("Over here!", bobProfile), (heard["content"]!["text"]!.GetValue<string>(), heard["from"]!["id"]!.GetValue<string>()));

        var challenge = new JsonObject { ["toProfileIds"] = new JsonArray(bobProfile), ["contentJson"] = new JsonObject { ["type"] = "challenge", ["duelId"] = "across", ["text"] = "Beat my 3?" } };
        Assert.Equal(200, first.Call("messaging/sendMessage", challenge, ann)["status"]!.GetValue<int>());
        // Chat pushes can come first on this socket, so the search goes by service.
        var duel = FirstPushed(bobLive, push => push["service"]!.GetValue<string>() == "messaging");
        Assert.Contains("across", duel.ToJsonString(), StringComparison.Ordinal);
        Assert.Contains(annProfile, duel.ToJsonString(), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_live_message_too_long_for_a_notification_still_reaches_the_other_process()
    {
        var (first, second) = Servers();
        var heard = new TaskCompletionSource<string>();
        // TrySetResult keeps the first delivery and lets a repeat pass without an exception.
        second.Context.Database.Subscribe("test", message => heard.TrySetResult(message));
        // PostgreSQL by default takes notification payloads of less than 8,000 bytes, so 20,000
        // characters cannot travel in one.
        var message = new string('x', 20_000);

        first.Context.Database.Publish("test", message);

        Assert.Equal(message, Within(heard.Task));
    }

    [SkippableFact]
    public void Writers_of_different_rows_do_not_wait_for_each_other()
    {
        var database = Servers().First.Context.Database;
        database.Execute($"CREATE TABLE IF NOT EXISTS rows (id TEXT PRIMARY KEY, value INTEGER NOT NULL)");
        database.Execute($"INSERT INTO rows VALUES ({"one"}, 0), ({"two"}, 0)");
        // The first transaction sets holding once it has locked its row and then stays open until
        // release is set, so the second is known to run while the lock is held.
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var first = Task.Run(() => database.InTransaction(() =>
        {
            database.Execute($"UPDATE rows SET value = 1 WHERE id = {"one"}");
            holding.Set();
            // False if nobody sets release in time: a second writer that had to wait for the first
            // would fail the assertion on this result, even if it got through afterwards.
            return release.Wait(Patience);
        }));
        Assert.True(holding.Wait(Patience));

        var other = Task.Run(() => database.InTransaction(() => database.Execute($"UPDATE rows SET value = 2 WHERE id = {"two"}")));
        Assert.Equal(1, Within(other));
        release.Set();
        Assert.True(Within(first));
        Assert.Equal(3, database.Scalar<long>($"SELECT sum(value) FROM rows"));
    }

    [SkippableFact]
    public void A_process_that_loses_its_listening_connection_drops_its_players_live_connections_so_that_they_read_what_they_missed()
    {
        var schema = TestPostgres.Schema(Guid.NewGuid().ToString());
        Skip.If(schema is null, TestPostgres.Missing);
        var server = Own(new ServicesServer(TestServers.Options(Folders.Data) with { Database = schema! }));
        var client = Own(new LiveClient(server.Url));
        var (_, ann) = client.Player("anon-ann");
        var group = client.Call("group/createGroup", LiveClient.NewClubhouse("Cut Off"), ann)["data"]!["groupId"]!.GetValue<string>();
        var dropped = Own(client.Listen(ann));

        // At least one connection must have been ended, or the closing of the socket below would
        // prove nothing.
        Assert.True(EndListening(schema!) > 0);

        Assert.True(LiveClient.Closed(dropped).Wait(Patience));
        // The session outlives the cut, so the same one opens a new socket and hears the next
        // line.
        var again = Own(client.Listen(ann));
        var line = new JsonObject { ["channelId"] = $"{Settings.Get("Baas.AppId")}:gr:{group}", ["content"] = new JsonObject { ["text"] = "Still here?" }, ["recordInHistory"] = true };
        Assert.Equal(200, client.Call("chat/postChatMessage", line, ann)["status"]!.GetValue<int>());
        Assert.Equal("Still here?", Pushed(again)["content"]!["text"]!.GetValue<string>());
    }

    [SkippableFact]
    public void A_session_ended_on_one_process_ends_its_live_connection_on_the_other_and_the_players_other_installation_still_hears()
    {
        var (first, second) = Pair();
        var (annProfile, dropped) = first.Player("anon-ann");
        // The same anonymous id on the other process gives the same player a second session, as
        // another installation would.
        var (_, kept) = second.Player("anon-ann");
        var (_, bob) = first.Player("anon-bob");
        var group = first.Call("group/createGroup", LiveClient.NewClubhouse("Two Rooms"), dropped)["data"]!["groupId"]!.GetValue<string>();
        Assert.Equal(200, first.Call("group/joinGroup", new JsonObject { ["groupId"] = group }, bob)["status"]!.GetValue<int>());
        using var droppedLive = Own(second.Listen(dropped));
        using var keptLive = Own(second.Listen(kept));

        // Both of the player's sockets are on the second process while the logout goes to the
        // first, so the news has to cross over and be matched to one session, not to the whole
        // player.
        Assert.Equal(200, first.Call("playerstate/logout", [], dropped)["status"]!.GetValue<int>());

        Assert.True(LiveClient.Closed(droppedLive).Wait(Patience));
        var challenge = new JsonObject { ["toProfileIds"] = new JsonArray(annProfile), ["contentJson"] = new JsonObject { ["type"] = "challenge", ["duelId"] = "after", ["text"] = "Still there?" } };
        Assert.Equal(200, first.Call("messaging/sendMessage", challenge, bob)["status"]!.GetValue<int>());
        Assert.Contains("after", FirstPushed(keptLive, push => push["service"]!.GetValue<string>() == "messaging").ToJsonString(), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_long_live_message_sent_inside_a_transaction_holds_up_no_other_sender()
    {
        var database = Servers().First.Context.Database;
        database.Execute($"CREATE TABLE IF NOT EXISTS rows (id TEXT PRIMARY KEY)");
        // An old message, made at 0, is there for both senders to meet: if each cleared it inside
        // its own transaction, the second would wait for the first's lock on that row.
        database.Execute($"INSERT INTO live_messages (made, message) VALUES (0, {"long gone"})");
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var first = Task.Run(() => database.InTransaction(() =>
        {
            database.Execute($"INSERT INTO rows VALUES ({"one"})");
            database.Publish("test", new string('a', 20_000));
            holding.Set();
            return release.Wait(Patience);
        }));
        Assert.True(holding.Wait(Patience));

        var other = Task.Run(() => database.InTransaction(() =>
        {
            database.Execute($"INSERT INTO rows VALUES ({"two"})");
            database.Publish("test", new string('b', 20_000));
            return true;
        }));

        // Five seconds is well under the twenty for which the first transaction stays open, so a
        // sender that waits for it cannot pass by outlasting it.
        Assert.True(other.Wait(TimeSpan.FromSeconds(5)), "The second sender waited for the first's transaction.");
        release.Set();
        Assert.True(Within(first));
    }

    [SkippableFact]
    public void Transactions_past_what_the_connection_pool_holds_wait_their_turn_rather_than_fail()
    {
        var schema = TestPostgres.Schema(Guid.NewGuid().ToString());
        Skip.If(schema is null, TestPostgres.Missing);
        // Npgsql waits Timeout seconds for a free connection and then throws. With four
        // connections at most and six transactions of 1.2 seconds started together, two or more
        // would wait past the one second allowed, so the database has to make them queue before
        // they ask the pool.
        var small = new NpgsqlConnectionStringBuilder(schema) { MaxPoolSize = 4, Timeout = 1 }.ToString();
        var database = Own(new Database(Folders.Data, small));
        database.Subscribe("test", _ => { });

        // Each holds its connection longer than the pool lets a caller wait for one.
        var held = Enumerable.Range(0, 6).Select(index => Task.Run(() => database.InTransaction(() =>
        {
            Thread.Sleep(1_200);
            return database.Scalar<int>($"SELECT {index}");
        })));

        // The Select is lazy, so the tasks start when WhenAll lists them. WhenAll gives the
        // results in the order of the tasks, not of their finishing, hence 0 to 5.
        Assert.Equal(Enumerable.Range(0, 6), Within(Task.WhenAll(held)));
    }

    [SkippableFact]
    public void Newcomers_sending_at_once_through_two_processes_to_a_full_inbox_and_event_queue_pass_neither_cap_and_lose_nothing()
    {
        var (firstServer, secondServer) = Servers();
        var (first, second) = (Own(new LiveClient(firstServer.Url)), Own(new LiveClient(secondServer.Url)));
        var (bobProfile, bob) = first.Player("anon-bob");
        var group = first.Call("group/createGroup", LiveClient.NewClubhouse("Full House"), bob)["data"]!["groupId"]!.GetValue<string>();
        var fillers = Enumerable.Range(0, 10).Select(index => Member(first, "anon-filler-" + index, group)).ToList();
        var (cat, dan) = (Member(first, "anon-cat", group), Member(second, "anon-dan", group));
        // Four fillers with 50 messages each make 200, and ten with 10 events each make 100, which
        // fills the inbox and the event queue.
        Assert.All(fillers.Take(4).SelectMany(filler => Enumerable.Repeat(filler, 50)), filler => Assert.Equal(200, Status(first, Message(bobProfile, "fill"), filler.Session)));
        Assert.All(fillers.SelectMany(filler => Enumerable.Repeat(filler, 10)), filler => Assert.Equal(200, Status(first, Event(bobProfile), filler.Session)));

        // Each newcomer sends 8 messages and 8 events, so 32 calls are started together, cat's
        // through the first process and dan's through the second.
        var sends = new[] { (first, cat.Session), (second, dan.Session) }.SelectMany(sender => Enumerable.Repeat(sender, 8))
            .SelectMany(sender => new[]
            {
                Task.Run(() => Status(sender.Item1, Message(bobProfile, "new"), sender.Item2)),
                Task.Run(() => Status(sender.Item1, Event(bobProfile), sender.Item2)),
            });
        Assert.All(Within(Task.WhenAll(sends)), status => Assert.Equal(200, status));

        var database = firstServer.Context.Database;
        // The totals have not moved, so the 16 new messages took the place of 16 from the fillers,
        // leaving 184, and the 16 new events left 84 of theirs. Two processes that each counted
        // before the other wrote could overshoot a cap.
        Assert.Equal(200, database.Scalar<long>($"SELECT count(*) FROM backend_messages WHERE owner = {bobProfile} AND box = 'inbox'"));
        Assert.Equal(100, database.Scalar<long>($"SELECT count(*) FROM backend_events WHERE receiver = {bobProfile}"));
        foreach (var newcomer in new[] { cat.Profile, dan.Profile })
        {
            // All 8 of each kind are there, so room was made at the fillers' cost and not at a
            // newcomer's.
            Assert.Equal(8, database.Scalar<long>($"SELECT count(*) FROM backend_messages WHERE owner = {bobProfile} AND box = 'inbox' AND sender = {newcomer}"));
            Assert.Equal(8, database.Scalar<long>($"SELECT count(*) FROM backend_events WHERE receiver = {bobProfile} AND sender = {newcomer}"));
        }
    }

    public void Dispose()
    {
        // Backwards, so that sockets and clients close before the servers they talk to. A socket
        // also held by a using is disposed twice, which does no harm.
        _owned.Reverse();
        _owned.ForEach(each => each.Dispose());
        _host.Dispose();
    }

    private (LiveClient First, LiveClient Second) Pair()
    {
        var (first, second) = Servers();
        return (Own(new LiveClient(first.Url)), Own(new LiveClient(second.Url)));
    }

    /// <summary>
    /// Fails at once if the join is refused, so callers get a player who is in the group.
    /// </summary>
    private static (string Profile, string Session) Member(LiveClient client, string anonymousId, string group)
    {
        var player = client.Player(anonymousId);
        Assert.Equal(200, Status(client, new JsonObject { ["groupId"] = group }, player.Session, "group/joinGroup"));
        return player;
    }

    private static JsonObject Message(string to, string text) =>
        new() { ["toProfileIds"] = new JsonArray(to), ["contentJson"] = new JsonObject { ["type"] = "note", ["text"] = text } };

    /// <summary>
    /// The toPlayerId key is what makes Status send this as an event and not as a message.
    /// </summary>
    private static JsonObject Event(string to) => new() { ["toPlayerId"] = to, ["eventType"] = "gift", ["eventData"] = new JsonObject { ["coins"] = 1 } };

    /// <summary>The backend's status of a message or an event sent, or of another operation.</summary>
    private static int Status(LiveClient client, JsonObject body, string session, string? operation = null)
    {
        var reply = client.Call(operation ?? (body.ContainsKey("toPlayerId") ? "event/send" : "messaging/sendMessage"), body, session);
        // A reply without a status counts as 0, so the caller's assertion fails with a number
        // instead of a null reference.
        return reply["status"]?.GetValue<int>() ?? 0;
    }

    /// <summary>Two servers on one fresh schema, started at the same moment.</summary>
    private (ServicesServer First, ServicesServer Second) Servers()
    {
        var schema = TestPostgres.Schema(Guid.NewGuid().ToString());
        // Skip.If throws when there is no schema, so the value is not null from here on.
        Skip.If(schema is null, TestPostgres.Missing);
        var options = TestServers.Options(Folders.Data) with { Database = schema! };
        // Both constructors run side by side on the empty schema, so each may meet the other
        // half-way through setting it up.
        var started = Within(Task.WhenAll(Task.Run(() => new ServicesServer(options)), Task.Run(() => new ServicesServer(options))));
        return (Own(started[0]), Own(started[1]));
    }

    /// <summary>Ends the database's side of every connection that listens for the schema's notifications.</summary>
    private static long EndListening(string schema)
    {
        using var connection = new NpgsqlConnection(schema);
        connection.Open();
        // The activity view shows a connection's latest statement, which for an idle listener is
        // still its LISTEN. The schema's name in the pattern spares the connections of other
        // tests, and the pid check leaves out this one. The count is a bigint, hence the cast to
        // long.
        using var end = new NpgsqlCommand("SELECT count(pg_terminate_backend(pid)) FROM pg_stat_activity WHERE query LIKE @listen AND pid <> pg_backend_pid()", connection);
        end.Parameters.AddWithValue("listen", $"LISTEN \"vodi_{new NpgsqlConnectionStringBuilder(schema).SearchPath}_%");
        return (long)end.ExecuteScalar()!;
    }

    /// <summary>
    /// A task that failed makes Wait throw its error inside an AggregateException; false means that
    /// the time ran out.
    /// </summary>
    private static T Within<T>(Task<T> task) => task.Wait(Patience) ? task.Result : throw new TimeoutException("It waited too long.");

    /// <summary>
    /// Hands back what it registers, so a call can wrap the expression that creates the thing.
    /// </summary>
    private T Own<T>(T thing)
        where T : IDisposable
    {
        _owned.Add(thing);
        return thing;
    }

    /// <summary>
    /// The first push that matches, of the few that can come before it: each chat line is pushed once under each app's name of
    /// its channel, and a line written before the socket opened may still arrive.
    /// </summary>
    private static JsonNode FirstPushed(System.Net.WebSockets.ClientWebSocket socket, Func<JsonNode, bool> wanted) =>
        Enumerable.Range(0, 8).Select(_ => LiveClient.Receive(socket)).First(wanted);

    /// <summary>The next chat push's message.</summary>
    private static JsonNode Pushed(System.Net.WebSockets.ClientWebSocket socket) => LiveClient.Receive(socket)["data"]!;
}
