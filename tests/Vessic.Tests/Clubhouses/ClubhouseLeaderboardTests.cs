/*
 * Exercises how ClubhouseLeaderboard shares, caches and repeats its requests, against a
 * leaderboard service that records each call and holds it until the test replies. The constructor
 * installs that service; each test then builds a board whose current version is 5, calls
 * GetScores, and answers the waiting call with a Reply, which runs the callbacks. Calls left
 * waiting or counted show whether scores came from the cache or from a new request.
 */
using System.Text.Json.Nodes;
using BrainCloudInterface;
using Network;
using Network.Data;
using Vessic.Tests.Accounts;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Clubhouses;

/// <summary>A clubhouse's scores against a backend that answers when the test says, one request per version at a time.</summary>
public sealed class ClubhouseLeaderboardTests : EconomyTest
{
    private readonly HeldCalls boards;

    public ClubhouseLeaderboardTests()
    {
        (var leaderboards, boards) = HeldCalls.Of<ILeaderboardService>();
        BcwInit.InstallSubstitute(new FakeBackend { Authenticated = true, LeaderboardService = leaderboards });
    }

    [Fact]
    public void Callers_of_one_version_share_a_request_and_its_cache_until_a_score_is_posted_to_it()
    {
        var board = new ClubhouseLeaderboard(TeamEvents.Clubhouse(), ClubhouseLeaderboard.RankLeaderboardID, 5);
        var (loaded, got) = (0, new List<long>());
        board.OnScoresLoaded += _ => loaded++;
        board.GetScores(ClubhouseLeaderboard.CurrentVersion, scores => got.Add(scores[0].score), null);
        board.GetScores(ClubhouseLeaderboard.CurrentVersion, scores => got.Add(scores[0].score), null);
        // One answer serves both waiting callers, and the third call below gets its 1200 with no
        // further answer, so it can only come from the cache.
        Answer(nameof(ILeaderboardService.GetGroupSocialLeaderboard), 1200);
        board.GetScores(ClubhouseLeaderboard.CurrentVersion, scores => got.Add(scores[0].score), null);
        Assert.Equal([1200, 1200, 1200], got);
        Assert.Equal(1, loaded);

        // PostScore is static and is given no board, yet the existing board must ask again: with
        // 1200 still cached, no request would be waiting for the second Answer.
        ClubhouseLeaderboard.PostScore(ClubhouseLeaderboard.RankLeaderboardID, 1300, null, null);
        boards.Waiting(nameof(ILeaderboardService.PostScoreToLeaderboard)).Succeed("""{"status":200,"data":{}}""");
        board.GetScores(ClubhouseLeaderboard.CurrentVersion, scores => got.Add(scores[0].score), null);
        Answer(nameof(ILeaderboardService.GetGroupSocialLeaderboard), 1300);
        Assert.Equal(1300, got[^1]);
    }

    [Fact]
    public void The_previous_version_is_asked_for_by_number_and_kept_under_its_own_key()
    {
        var board = new ClubhouseLeaderboard(TeamEvents.Clubhouse(), TeamEvents.EventId, 5);
        ClubhouseLeaderboardScore[]? got = null;
        board.GetScores(ClubhouseLeaderboard.PreviousVersion, scores => got = scores, null);
        var call = boards.Waiting(nameof(ILeaderboardService.GetGroupSocialLeaderboardByVersion));
        // The previous version is the board's current one less one, 5 - 1 = 4.
        Assert.Equal(4, call.Args[2]);
        call.Succeed(Reply(70));
        board.GetScores(4, scores => got = scores, null);
        // Naming version 4 outright does not reuse the scores cached for PreviousVersion: it sends
        // a request of its own, the one call left unanswered. As that never replies, got still
        // holds the first reply.
        Assert.Single(boards.Calls, asked => !asked.Answered);
        Assert.Equal("first", got![0].data.GetValueOrDefault("note")?.ToString());
    }

    [Fact]
    public void An_unreadable_reply_fails_every_waiting_caller_and_the_next_call_asks_again()
    {
        var board = new ClubhouseLeaderboard(TeamEvents.Clubhouse(), TeamEvents.EventId, 5);
        var codes = new List<int>();
        board.GetScores(ClubhouseLeaderboard.CurrentVersion, _ => Assert.Fail("read"), failure => codes.Add(failure.Status));
        board.GetScores(ClubhouseLeaderboard.CurrentVersion, _ => Assert.Fail("read"), failure => codes.Add(failure.Status));
        // The reply reports success, but its score is a word, so reading it fails and both callers
        // get a failure with status 0.
        boards.Waiting(nameof(ILeaderboardService.GetGroupSocialLeaderboard)).Succeed("""{"status":200,"data":{"leaderboard":[{"score":"many"}]}}""");
        Assert.Equal([0, 0], codes);

        board.GetScores(ClubhouseLeaderboard.CurrentVersion, _ => { }, null);
        // The two calls are the shared request that failed and a fresh one, so a failure is
        // neither cached nor left pending.
        Assert.Equal(2, boards.Calls.Count);
    }

    private void Answer(string request, long score) => boards.Waiting(request).Succeed(Reply(score));

    private static string Reply(long score)
    {
        var entry = new JsonObject { ["playerId"] = "p1", ["playerName"] = "Ann", ["score"] = score, ["data"] = new JsonObject { ["note"] = "first" } };
        return new JsonObject { ["status"] = 200, ["data"] = new JsonObject { ["leaderboardId"] = "b", ["leaderboard"] = new JsonArray(entry) } }.ToJsonString();
    }
}
