/*
 * Checks what happens when transactions and requests overlap: who waits, who is refused, which
 * snapshot a read sees, and that a reward or a place is not given twice. The first tests work on
 * Database directly and use events to hold one transaction open while another runs; the later ones
 * send many requests at once through LiveClient and compare the replies with what was stored.
 * Waiting is bounded by Patience and Within, so a deadlock ends as a failed test and not as a
 * hang.
 */
using System.Text.Json.Nodes;

namespace Vessic.Services.Tests;

/// <summary>Requests at once, on whichever engine the tests run.</summary>
public sealed class ConcurrencyTests : ServerFixture
{
    /// <summary>
    /// How long a held transaction waits for its release. Within allows twice as long, so the
    /// holder gives up first and the test can fail on a wrong result before the timeout is thrown.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private Database Database => Server.Context.Database;

    [Fact]
    public void A_reader_never_waits_for_a_writer_that_holds_its_transaction_open()
    {
        Database.Execute($"CREATE TABLE IF NOT EXISTS waits (id TEXT PRIMARY KEY, value INTEGER NOT NULL)");
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var writer = Task.Run(() => Database.InTransaction(() =>
        {
            Database.Execute($"INSERT INTO waits VALUES ({"held"}, 1)");
            // Signalled after the insert and before the commit, so the reader starts while the row
            // is written but not yet visible.
            holding.Set();
            return release.Wait(Patience);
        }));
        Assert.True(holding.Wait(Patience));

        var reader = Task.Run(() => Database.InTransaction(() => Database.Scalar<long>($"SELECT count(*) FROM waits")));
        // Zero shows both things: the reader did not see the open insert, and it did not wait. Had
        // it waited, the writer would have given up after ten seconds and committed, and the count
        // would be 1.
        Assert.Equal(0, Within(reader));
        release.Set();
        Assert.True(Within(writer));
        Assert.Equal(1, Database.Scalar<long>($"SELECT count(*) FROM waits"));
    }

    [Fact]
    public void A_slow_step_runs_while_its_transaction_holds_nothing_and_the_transaction_then_runs_again()
    {
        Database.Execute($"CREATE TABLE IF NOT EXISTS waits (id TEXT PRIMARY KEY, value INTEGER NOT NULL)");
        Database.Execute($"INSERT INTO waits VALUES ({"row"}, 0)");
        var runs = 0;
        var slow = Task.Run(() => Database.InTransaction(() =>
        {
            Interlocked.Increment(ref runs);
            // Takes the row before the slow step starts; the other writer can then succeed only if
            // this transaction lets go of it.
            Database.Execute($"UPDATE waits SET value = value + 1 WHERE id = {"row"}");

            // Another writer of the same row must get through while this step runs, or the step held the row.
            return Database.Unheld("step", () => Within(OtherWriter()) == 1);
        }));

        Assert.True(Within(slow), "the slow step held what the other writer needed");
        // The first run's +1 is dropped, the other writer brings 0 to 10, and the repeated run
        // makes it 11. Had the first run been kept it would be 12, and a step run twice would give
        // 21, so the repeated run reuses the answer of the step.
        Assert.Equal(11, Database.Scalar<long>($"SELECT value FROM waits WHERE id = {"row"}"));
        // Only a lower bound, since the transaction may be run again more than once.
        Assert.True(runs >= 2);
    }

    /// <summary>
    /// Past the transactions that a process runs at once, a request waits for its turn, holding no thread; each is answered
    /// once one before it ends.
    /// </summary>
    [Fact]
    public void Transactions_past_those_that_run_at_once_wait_their_turn_and_are_all_answered()
    {
        var folder = Directory.CreateTempSubdirectory("vodi-at-once-");
        try
        {
            // A database of its own, so that the limit of two does not touch the server's. It is
            // disposed when the try block ends, before the finally deletes its folder.
            using var database = new Database(folder.FullName, atOnce: 2);
            using var release = new ManualResetEventSlim();
            var (running, most) = (0, 0);
            // Each request answers with its own index, or with -1 if the release never came, so
            // the results show both order and failure.
            var requests = Enumerable.Range(0, 6).Select(index => Task.Run(() => database.InTransactionAsync(
                () =>
                {
                    // Counts itself in and records the peak before it waits, so a third
                    // transaction inside would be noticed even if it left at once.
                    InterlockedMax(ref most, Interlocked.Increment(ref running));
                    var answered = release.Wait(Patience) ? index : -1;
                    Interlocked.Decrement(ref running);
                    return answered;
                },
                new RouteMemory()))).ToList();

            SpinWait.SpinUntil(() => Volatile.Read(ref running) == 2, Patience);
            // Gives the other four time to get in if the limit did not hold; without the pause the
            // check could pass merely by being early.
            Thread.Sleep(200);
            Assert.Equal((2, 0), (Volatile.Read(ref most), requests.Count(request => request.IsCompleted)));
            release.Set();
            // WhenAll keeps the order of the tasks, whatever order they ran in, so the answers
            // must be exactly 0 to 5.
            Assert.Equal(Enumerable.Range(0, 6), Within(Task.WhenAll(requests)));
            Assert.Equal(2, most);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_transaction_that_waits_too_long_for_its_turn_is_refused_as_busy_and_the_next_is_served()
    {
        var folder = Directory.CreateTempSubdirectory("vodi-busy-");
        try
        {
            using var database = new Database(folder.FullName, atOnce: 1, longestWait: TimeSpan.FromMilliseconds(200));
            using var holding = new ManualResetEventSlim();
            using var release = new ManualResetEventSlim();
            var held = Task.Run(() => database.InTransaction(() =>
            {
                // Signalled from inside the transaction, so the only turn is surely taken when the
                // next two ask for one.
                holding.Set();
                return release.Wait(Patience);
            }));
            Assert.True(holding.Wait(Patience));

            var refused = Assert.Throws<Refusal>(() => database.InTransaction(() => true));
            // The same refusal by the asynchronous way, for a route marked as writing. Neither
            // body touches any data, so it is the turn they lack.
            var waited = Task.Run(() => Assert.ThrowsAsync<Refusal>(() => database.InTransactionAsync(() => true, new RouteMemory { Writes = true })));
            Assert.Equal((503, 503), (refused.Status, Within(waited).Status));
            release.Set();
            Assert.True(Within(held));
            // Shows that the held turn was given back and that the two refused transactions did
            // not use one up.
            Assert.True(database.InTransaction(() => true));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A route that last read one statement runs the next time without a transaction; when it then reads a second, it runs
    /// again in one, and both its reads see the same snapshot although another request writes between them.
    /// </summary>
    [Fact]
    public void A_lone_read_that_reads_again_runs_again_in_a_transaction_that_reads_one_snapshot()
    {
        Database.Execute($"CREATE TABLE IF NOT EXISTS waits (id TEXT PRIMARY KEY, value INTEGER NOT NULL)");
        var memory = new RouteMemory();
        // One statement under this memory is what makes the next run start as a lone read.
        Assert.Equal(0, Within(Database.InTransactionAsync(() => Database.Scalar<long>($"SELECT count(*) FROM waits"), memory)));
        Assert.Equal(TransactionMode.LoneRead, memory.First(separatesReaders: true));

        var (runs, statements) = (0, 0);
        // Counts only statements that begin with SELECT, so the inserts of the other request do
        // not disturb the number.
        Database.Watcher = statement => statements += statement.Format.StartsWith("SELECT", StringComparison.Ordinal) ? 1 : 0;
        var counts = Within(Database.InTransactionAsync(
            () =>
            {
                runs++;
                var before = Database.Scalar<long>($"SELECT count(*) FROM waits");
                // Falls between the two reads of each run. The id contains the run number, so the
                // second run does not collide with the row that the first one left.
                Within(OtherRequest(() => Database.Execute($"INSERT INTO waits VALUES ({"run " + runs}, 1)")));
                return (before, after: Database.Scalar<long>($"SELECT count(*) FROM waits"));
            },
            memory));

        // The first run is given up at its second SELECT, which is already counted, and the second
        // run reads twice: 2 + 2 = 4.
        Assert.Equal((2, 4), (runs, statements));
        Assert.Equal(counts.before, counts.after);
        // The memory has learnt from the second read, so the route now starts in a reading
        // transaction.
        Assert.Equal(TransactionMode.Reading, memory.First(separatesReaders: true));
        // Both inserts remain, because they were committed by transactions of their own and the
        // repeat does not undo them.
        Assert.Equal(2, Database.Scalar<long>($"SELECT count(*) FROM waits"));
    }

    [Fact]
    public void Players_who_join_one_clubhouse_at_once_fill_it_and_not_one_more()
    {
        using var client = new LiveClient(Server.Url);
        var (_, captain) = client.Player("anon-captain");
        var group = client.Call("group/createGroup", LiveClient.NewClubhouse("Crowded Tee"), captain)["data"]!["groupId"]!.GetValue<string>();
        // The players are signed in beforehand, so that only the joins run against each other.
        var sessions = Enumerable.Range(0, 40).Select(index => client.Player($"anon-joiner-{index}").Session).ToArray();

        var replies = Within(Task.Run(() => Task.WhenAll(sessions.Select(session => client.CallAsync("group/joinGroup", new JsonObject { ["groupId"] = group }, session)))));

        var joined = replies.Count(reply => reply["status"]?.GetValue<int>() == 200);
        var members = client.Call("group/readGroup", new JsonObject { ["groupId"] = group }, captain)["data"]!["members"]!.AsObject().Count;
        // The captain was there first, hence one more than the joins that were answered with 200.
        // The stored rows must agree with that number as well.
        Assert.Equal(joined + 1, members);
        Assert.Equal(Database.Scalar<long>($"SELECT count(*) FROM backend_group_members WHERE grp = {group}"), members);
        Assert.InRange(members, 2, 40);
        Assert.All(replies.Where(reply => reply["status"]?.GetValue<int>() != 200), reply => Assert.NotEqual(500, reply["status"]?.GetValue<int>()));
        Assert.True(joined < 40, "a clubhouse of twenty took everyone");
    }

    /// <summary>One account's rewards, each asked for by many requests at once, as two copies of the game would: each is given once.</summary>
    [Fact]
    public void A_reward_asked_for_by_requests_at_once_is_given_once()
    {
        using var client = new LiveClient(Server.Url);
        var token = Server.Context.Tokens.Issue("account-ann", TimeSpan.FromHours(1));
        var fill = Within(Task.Run(() => client.PostAsync("/ads/fill", new JsonObject { ["adPoint"] = "Test Interstitial" }, token)))["fillId"]!.GetValue<string>();
        var shown = new JsonObject { ["fillId"] = fill, ["completed"] = true };
        // Of twenty equal requests exactly one may say that it was rewarded; Single fails on none
        // as well as on two.
        Assert.Single(AtOnce(() => client.PostAsync("/ads/shown", shown, token)), reply => reply["rewarded"]!.GetValue<bool>());
        var offer = new JsonObject { ["offer"] = "club-survey" };
        Assert.Single(AtOnce(() => client.PostAsync("/ads/offerwall/complete", offer, token)), reply => reply["booked"]!.GetValue<bool>());
        // Adds up all the replies, so the 35 credits count as paid once even though the other
        // replies carry zero.
        Assert.Equal(35, AtOnce(() => client.PostAsync("/ads/offerwall/credits", [], token)).Sum(reply => reply["credits"]!.GetValue<long>()));

        var (_, session) = client.Player("anon-buyer");
        var receipt = new JsonObject { ["receiptData"] = new JsonObject { ["productId"] = "gold_80", ["transactionId"] = "one-purchase" } };
        // The requests share one transactionId, by which they are the same purchase; only one
        // booking may call it new.
        var bookings = AtOnce(() => client.CallAsync("appstore/verifyPurchase", receipt, session));
        Assert.Single(bookings, reply => reply["data"]!["transactionSummary"]!["transactionDetails"]![0]!["newPurchase"]!.GetValue<bool>());

        var group = client.Call("group/createGroup", LiveClient.NewClubhouse("Busy Tee"), session)["data"]!["groupId"]!.GetValue<string>();
        var points = new JsonObject { ["groupId"] = group, ["eventId"] = "event_weekly_a", ["points"] = 60 };
        var script = new JsonObject { ["scriptName"] = "IncrementGroupEventPoints", ["scriptData"] = points };
        // Sixty points are booked once. If each of the twenty requests counted, the sum would be
        // 1200.
        Assert.Equal(60, AtOnce(() => client.CallAsync("script/runScript", script, session)).Sum(reply => reply["data"]!["response"]!["data"]!["pointsSubmitted"]!.GetValue<int>()));
    }

    /// <summary>A full clubhouse posting and reading its chat as fast as it is answered; on PostgreSQL posts must not collide.</summary>
    [Fact]
    public void Members_who_post_and_read_one_clubhouse_chat_at_once_are_all_answered()
    {
        using var client = new LiveClient(Server.Url);
        var (_, captain) = client.Player("anon-chat-captain");
        var group = client.Call("group/createGroup", LiveClient.NewClubhouse("Busy Tee"), captain)["data"]!["groupId"]!.GetValue<string>();
        // Nineteen players and the captain make twenty, and they join one after another so that
        // the joins are not part of the race.
        var sessions = Enumerable.Range(0, 19).Select(index => client.Player($"anon-chatter-{index}").Session).ToList();
        sessions.ForEach(session => client.Call("group/joinGroup", new JsonObject { ["groupId"] = group }, session));
        sessions.Add(captain);
        var channel = $"{Settings.Get("Baas.AppId")}:gr:{group}";

        var failures = Within(Task.Run(() => Task.WhenAll(sessions.Select(session => Chatter(client, channel, session)))));

        Assert.Empty(failures.SelectMany(each => each));
        var history = client.Call("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 200 }, captain)["data"]!["messages"]!.AsArray();
        // Twenty sessions post thirty lines each, 600 in all, so a request for 200 must come back
        // full.
        Assert.Equal(200, history.Count);
    }

    /// <summary>Posts and reads in turn, thirty of each; what was not answered 200.</summary>
    private static async Task<List<string>> Chatter(LiveClient client, string channel, string session)
    {
        List<string> failures = [];
        for (var round = 0; round < 60; round++)
        {
            // Even rounds post and odd rounds read, so each session mixes both while the others do
            // the same.
            var (operation, body) = round % 2 == 0
                ? ("chat/postChatMessage", new JsonObject { ["channelId"] = channel, ["content"] = new JsonObject { ["text"] = $"Line {round}" }, ["recordInHistory"] = true })
                : ("chat/channelConnect", new JsonObject { ["channelId"] = channel, ["maxReturn"] = 50 });
            var reply = await client.CallAsync(operation, body, session);
            if (reply["status"]?.GetValue<int>() != 200)
            {
                // Collects the failure and goes on, so that one refusal does not end the load and
                // the test can show them all.
                failures.Add($"{operation}: {reply.ToJsonString()}");
            }
        }

        return failures;
    }

    /// <summary>Twenty of one request at once; the body is only read, so the requests may share it.</summary>
    private static JsonObject[] AtOnce(Func<Task<JsonObject>> request) =>
        Within(Task.Run(() => Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Task.Run(request)))));

    /// <summary>The task's result, failing the test when it takes too long, as a transaction that waits for another would.</summary>
    private static T Within<T>(Task<T> task) => task.Wait(Patience * 2) ? task.Result : throw new TimeoutException("It waited for another transaction.");

    /// <summary>
    /// Raises the stored value to the given one without a lock. If another thread changes it in
    /// between, the exchange fails, the value is read again and compared anew; once the stored one
    /// is as large, nothing is written, so the peak never falls.
    /// </summary>
    private static void InterlockedMax(ref int most, int value)
    {
        var seen = Volatile.Read(ref most);
        while (value > seen && Interlocked.CompareExchange(ref most, value, seen) != seen)
        {
            seen = Volatile.Read(ref most);
        }
    }

    /// <summary>Work in a transaction of its own, as another request's, even when asked for inside one.</summary>
    private Task<int> OtherRequest(Func<int> work)
    {
        // Task.Run would otherwise carry the caller's execution context along, and with it
        // whatever the surrounding transaction keeps there. The flow must be restored on the same
        // thread, so there is no await inside this block.
        using (ExecutionContext.SuppressFlow())
        {
            return Task.Run(() => Database.InTransaction(work));
        }
    }

    /// <summary>
    /// Adds ten where the tested transaction adds one, so the final value tells how often each of
    /// them took effect.
    /// </summary>
    private Task<int> OtherWriter() => Task.Run(() => Database.InTransaction(() => Database.Execute($"UPDATE waits SET value = value + 10 WHERE id = {"row"}")));
}
