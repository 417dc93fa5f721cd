/*
 * Checks how a leaderboard reads global ranks page by page, and how it answers for the local
 * player from the save and from the server. The constructor launches a device with its own save
 * and installs a fake backend whose leaderboard service is Board. Board queues its replies, so a
 * test decides with AnswerNext when a request finishes; loops drain the queue because one reply
 * can lead to the next request. Page size and refresh interval are static overrides, set for each
 * test and put back to -1 in Dispose.
 */
using System.Text.Json.Nodes;
using BrainCloudInterface;
using Network;
using Platform.Backend;
using Trellon.Saving;
using UserData;
using Vessic.Tests.Accounts;
using Vessic.Tests.Saving;

namespace Vessic.Tests.Clubhouses;

public sealed class BrainCloudLeaderboardTests : IDisposable
{
    private readonly Device device = new();
    private readonly Board board = new();
    private readonly FakeBackend backend;

    public BrainCloudLeaderboardTests()
    {
        device.Launch(new EphemeralSaveBacking());
        backend = new FakeBackend { Authenticated = true, LeaderboardService = board };
        BcwInit.InstallSubstitute(backend);
        (BrainCloudLeaderboard.OverridePlayersPerPageFetch, BrainCloudLeaderboard.OverrideRefreshIntervalMinutes) = (30, 30);
    }

    public void Dispose()
    {
        (BrainCloudLeaderboard.OverridePlayersPerPageFetch, BrainCloudLeaderboard.OverrideRefreshIntervalMinutes) = (-1, -1);
        device.Dispose();
    }

    [Fact]
    public void Pages_stop_at_the_slots_and_callers_during_a_read_are_answered_from_it()
    {
        // With 100 slots and pages of 30, the last page is cut to 90 to 99. Each reply claims that
        // more rows follow, so it is the slot count that ends the read.
        var watched = new BrainCloudLeaderboard.Leaderboard(100, "player_rank");
        List<(string, int)> answers = [];
        watched.FetchGlobalPlayerRank("p5", rank => answers.Add(("p5", rank)));
        watched.FetchGlobalPlayerRank("p95", rank => answers.Add(("p95", rank)));
        // All three callers ask before the first reply, and the four pages asked in total show
        // that they share one read. A player found on no page is answered with -1.
        watched.FetchGlobalPlayerRank("stranger", rank => answers.Add(("stranger", rank)));
        while (board.Waiting.Count > 0)
        {
            board.AnswerNext();
        }

        Assert.Equal([(0, 29), (30, 59), (60, 89), (90, 99)], board.Asked);
        Assert.Equal([("p5", 6), ("p95", 96), ("stranger", -1)], answers);
        // The read is complete and the interval of 30 minutes has not passed, so the answer comes
        // at once from the rows held and no fifth page is asked for.
        watched.FetchGlobalPlayerRank("p42", rank => answers.Add(("p42", rank)));
        Assert.Equal(("p42", 43), answers[^1]);
        Assert.Equal(4, board.Asked.Count);
    }

    [Theory]
    [InlineData(12, 12)]
    [InlineData(null, -1)]
    public void The_local_rank_is_first_the_saved_one_or_none_and_then_the_read_one(int? saved, int shownFirst)
    {
        var ranks = VessicSaveManager.Instance!.CurrentSaveGame!.GameData.Statistics.CachedLeaderboardRanks;
        // Clears whatever the launched save may hold, so that the null case really starts without
        // a saved rank.
        ranks.Remove("player_rank");
        if (saved is { } known)
        {
            ranks["player_rank"] = known;
        }

        var watched = new BrainCloudLeaderboard.Leaderboard(100, "player_rank");
        List<(int Rank, bool MoreToCome)> answers = [];
        watched.FetchLocalPlayerRank((rank, more) => answers.Add((rank, more)));
        // Only one reply is needed, as the local rank comes from a single view and not from pages.
        // The saved rank, or -1, was already given with more to come; this reply gives 43 and also
        // writes it to the save.
        board.AnswerNext();

        Assert.Equal([(shownFirst, true), (43, false)], answers);
        Assert.Equal(43, ranks["player_rank"]);
    }

    // The top bar's avatar asks for the place as the game starts, before its session: the profile opened later must still
    // show a place, from the save until a read, rather than nothing for the whole interval.
    [Theory]
    [InlineData("no session")]
    [InlineData("failed read")]
    public void A_caller_after_a_read_that_could_not_be_made_is_shown_the_saved_rank(string cause)
    {
        // Differs from the 43 that the board reports, so an answer shows whether it came from the
        // save or from a read.
        VessicSaveManager.Instance!.CurrentSaveGame!.GameData.Statistics.CachedLeaderboardRanks["player_rank"] = 117;
        var watched = new BrainCloudLeaderboard.Leaderboard(100, "player_rank");
        (backend.Authenticated, board.FailViews) = (cause != "no session", cause == "failed read");
        List<int> first = [];
        watched.FetchLocalPlayerRank((rank, _) => first.Add(rank));
        while (board.Waiting.Count > 0)
        {
            board.AnswerNext();
        }

        (backend.Authenticated, board.FailViews) = (true, false);
        // By now the session is there and views succeed again, so what differs between the cases
        // is only what the first attempt left behind.
        List<(int Rank, bool MoreToCome)> later = [];
        watched.FetchLocalPlayerRank((rank, more) => later.Add((rank, more)));
        while (board.Waiting.Count > 0)
        {
            board.AnswerNext();
        }

        Assert.Equal([117], first);
        // Without a session nothing was asked, so this caller starts the first read and gets the
        // saved rank, then 43. A failed read counts as made for the interval: the saved rank is
        // final and no new view is sent. Either way the board sees one view in all.
        Assert.Equal(cause == "no session" ? [(117, true), (43, false)] : [(117, false)], later);
        Assert.Equal(1, board.Views);
    }

    /// <summary>A leaderboard of 1,000 players p0, p1, … in that order, answering when the test says.</summary>
    private sealed class Board : ILeaderboardService
    {
        public List<(int First, int Last)> Asked { get; } = [];

        public Queue<Action> Waiting { get; } = new();

        /// <summary>
        /// Removes the reply before running it, so a request made from inside the callback joins
        /// the queue normally. On an empty queue Dequeue throws, which fails a test that expected a
        /// request.
        /// </summary>
        public void AnswerNext() => Waiting.Dequeue()();

        public void GetGlobalLeaderboardPage(string leaderboardId, SortOrder sort, int startIndex, int endIndex, SuccessCallback? success, FailureCallback? failure, object? cbObject = null)
        {
            Asked.Add((startIndex, endIndex));
            // Both bounds are inclusive, hence the + 1: 90 to 99 gives ten rows. Ranks start at 1,
            // so index 5 has rank 6.
            var rows = new JsonArray([.. Enumerable.Range(startIndex, endIndex - startIndex + 1).Select(index => (JsonNode)new JsonObject
            {
                ["playerId"] = "p" + index, ["index"] = index, ["rank"] = index + 1, ["score"] = 5000 - index,
            })]);
            var reply = new JsonObject { ["status"] = 200, ["data"] = new JsonObject { ["leaderboard"] = rows, ["moreAfter"] = true } }.ToJsonString();
            Waiting.Enqueue(() => success?.Invoke(reply, null));
        }

        public bool FailViews { get; set; }

        public int Views { get; private set; }

        /// <summary>The player is p42, at index 42; a failing view is refused as a call without a session is.</summary>
        public void GetGlobalLeaderboardView(string leaderboardId, SortOrder sort, int beforeCount, int afterCount, SuccessCallback? success, FailureCallback? failure, object? cbObject = null)
        {
            // Counted before the failure check, so refused views are included.
            Views++;
            // Read when the view is asked for, not when it is answered, so changing FailViews
            // later leaves a queued reply as it was.
            if (FailViews)
            {
                Waiting.Enqueue(() => failure?.Invoke(403, 40304, "No session", null));
                return;
            }

            // Matches the row that a page would give for index 42: rank 42 + 1 and score 5000 -
            // 42.
            var own = new JsonObject { ["playerId"] = "p42", ["index"] = 42, ["rank"] = 43, ["score"] = 4958 };
            var reply = new JsonObject { ["status"] = 200, ["data"] = new JsonObject { ["leaderboard"] = new JsonArray(own) } }.ToJsonString();
            Waiting.Enqueue(() => success?.Invoke(reply, null));
        }

        /// <summary>
        /// This call and the ones below throw, so a leaderboard that came to use one would meet an
        /// exception and not a silent lack of reply.
        /// </summary>
        public void ListLeaderboards(SuccessCallback? success, FailureCallback? failure, object? cbObject = null) => throw new NotSupportedException();

        public void GetGroupSocialLeaderboard(string leaderboardId, string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();

        public void GetGroupSocialLeaderboardByVersion(string leaderboardId, string groupId, int versionId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();

        public void PostScoreToLeaderboard(string leaderboardId, long score, string? jsonData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();

        public void GetPlayerScoresFromLeaderboards(IReadOnlyList<string> leaderboardIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();

        public void GetSocialLeaderboard(string leaderboardId, bool replaceName, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();
    }
}
