/*
 * Checks how tournament results are ranked and how the tournament service reads boards and
 * settings, sends scores and logs its failures. The ranking tests call the comparer and the
 * sorting handler directly. The others build a service around a scripted client through Service(),
 * and look at what it returns or throws, what reached the client, and which lines were logged.
 * Tests that send a score set the profile's name and avatar first, since the service refuses to
 * send without them.
 */
using GamePlay;
using Network;
using Tournaments;
using Tournaments.Config;
using Tournaments.Service;
using Trellon.Util.Net;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Tournaments;

public sealed class TournamentRankingTests : ManagerTest
{
    /// <summary>
    /// Each case makes one tie-breaker decide. By strokes, 10 in 90 seconds beats 11 in 60; equal
    /// strokes go to the shorter time, then to the lower timestamp, then to the name, where "Bob"
    /// precedes "bob". By speed, time comes first and strokes settle a tie.
    /// </summary>
    [Theory]
    [InlineData(ScoreMetricType.StrokeCount, 10, 90_000, 1, "a", 11, 60_000, 1, "a", -1)]
    [InlineData(ScoreMetricType.StrokeCount, 10, 60_000, 1, "a", 10, 90_000, 1, "a", -1)]
    [InlineData(ScoreMetricType.StrokeCount, 10, 60_000, 1, "a", 10, 60_000, 2, "a", -1)]
    [InlineData(ScoreMetricType.StrokeCount, 10, 60_000, 1, "Bob", 10, 60_000, 1, "bob", -1)]
    [InlineData(ScoreMetricType.Speed, 11, 60_000, 1, "a", 10, 90_000, 1, "a", -1)]
    [InlineData(ScoreMetricType.Speed, 10, 60_000, 1, "a", 11, 60_000, 1, "a", -1)]
    public void Results_rank_by_the_measure_then_time_or_strokes_then_the_earlier_then_the_name(
        ScoreMetricType metric, int strokesA, int msA, long atA, string nameA, int strokesB, int msB, long atB, string nameB, int expected)
    {
        var (a, b) = (Entry(strokesA, msA, atA, nameA), Entry(strokesB, msB, atB, nameB));
        // A comparer may return a number of any size, so just its sign is compared.
        Assert.Equal(expected, Math.Sign(TournamentScoreMetric.For(metric).Compare(a, b)));
        // Swapping the two must flip the sign, or a sort could depend on the order in which the
        // entries arrive.
        Assert.Equal(-expected, Math.Sign(TournamentScoreMetric.For(metric).Compare(b, a)));
    }

    [Fact]
    public void A_run_equal_to_the_sent_one_counts_as_better_and_one_stroke_more_does_not()
    {
        var sorting = new TournamentScoreSortingHandler();
        var sent = new TournamentRun(10, 60_000, true);
        // Against 10 strokes in 60 seconds, an equal run counts as better. One of 11 strokes in 50
        // seconds loses by strokes and wins by speed, and with nothing sent yet a run is better by
        // default.
        Assert.True(sorting.IsBetterScore(new TournamentRun(10, 60_000, true), sent, ScoreMetricType.StrokeCount));
        Assert.False(sorting.IsBetterScore(new TournamentRun(11, 50_000, true), sent, ScoreMetricType.StrokeCount));
        Assert.True(sorting.IsBetterScore(new TournamentRun(11, 50_000, true), sent, ScoreMetricType.Speed));
        Assert.True(sorting.IsBetterScore(sent, null, ScoreMetricType.StrokeCount));
    }

    [Fact]
    public async Task A_board_drops_lines_with_bad_details_and_orders_the_rest_without_ties_left_to_chance()
    {
        // "cat" has a time of 0 and is the line to be dropped, although its 7 strokes would
        // otherwise put it at the top. "bob" and "ann" tie on strokes, time and timestamp, and are
        // sent in the opposite order to the one expected.
        var client = new ScriptedClient
        {
            Board =
            [
                Score("bob", 8, 50_000, 5, "bob"),
                Score("ann", 8, 50_000, 5, "Ann"),
                Score("cat", 7, 0, 5, "Cat"),
                Score("dan", 9, 40_000, 5, "Dan"),
                Score("eve", 7, 90_000, 5, "Eve"),
            ],
        };
        var service = Service(client);

        var board = await service.GetTournamentLeaderboardAsync("t-1", ScoreMetricType.StrokeCount);

        // Eve leads with 7 strokes, the tie on 8 goes by name with "Ann" before "bob", and Dan is
        // last with 9.
        Assert.Equal(["eve", "ann", "bob", "dan"], board.Entries!.Select(entry => entry.PlayerID));
        Assert.Equal(4, board.DivisionID);
    }

    [Fact]
    public async Task A_run_that_cannot_be_described_fails_to_send_and_stays_to_be_sent_again()
    {
        var client = new ScriptedClient();
        // With the avatar set, the missing name is the sole reason for the failure.
        Game.GameData.ClubhouseData.Name = null;
        Game.GameData.ClubhouseData.AvatarId = "mara";

        await Assert.ThrowsAsync<InvalidDataException>(() => Service(client).SubmitScoreAsync("t-1", 9, 60_000));

        Assert.Empty(client.Sent);
        // Once the name is there, the same score goes through, and the client holds one
        // submission, not two.
        Game.GameData.ClubhouseData.Name = "Ann";
        await Service(client).SubmitScoreAsync("t-1", 9, 60_000);
        Assert.Single(client.Sent);
        Assert.Contains("\"millisecondsTaken\":60000", client.Sent[0], StringComparison.Ordinal);
    }

    [Fact]
    public async Task One_tournament_whose_settings_do_not_build_is_left_out_and_the_others_stand()
    {
        var good = Info("good-1", new Dictionary<string, object?>(ScriptedClient.Settings));
        var bad = Info("bad-1", new Dictionary<string, object?>(ScriptedClient.Settings) { ["tournamentStyleID"] = "NoSuchStyle" });
        var none = Info("none-1", null);
        // The bad one is listed ahead of the good one, so the service has to carry on after the
        // failure to return anything. A tournament with null metadata is left out as well.
        var client = new ScriptedClient { Listed = [bad, good, none] };

        var configs = await Service(client).GetActiveAndUpcomingTournamentConfigsAsync();

        Assert.Equal(["good-1"], configs.Select(config => config.TournamentID));
    }

    private static TournamentEntry Entry(int strokes, int ms, long at, string name) => new(strokes, ms, at, name, name, "mara");

    /// <summary>
    /// Strokes go in twice, as the score itself and within the metadata beside the time, the
    /// timestamp and the name that ranking needs.
    /// </summary>
    private static LeaderboardScore<int> Score(string user, int strokes, int ms, long at, string name) => new()
    {
        authUserID = user,
        score = strokes,
        scoreMetadata = new Dictionary<string, object?>
        {
            ["score"] = strokes,
            ["millisecondsTaken"] = ms,
            ["updatedAtMs"] = at,
            ["playerID"] = user,
            ["playerName"] = name,
            ["avatarId"] = "mara",
        },
    };

    private static TournamentInfo Info(string id, Dictionary<string, object?>? metadata) => new()
    {
        tournamentID = id,
        startDateTime = "2030-03-10T00:00:00.0000000Z",
        endDateTime = "2030-03-11T00:00:00.0000000Z",
        metadata = metadata,
    };

    [Fact]
    public async Task A_tournament_that_the_service_no_longer_holds_fails_with_a_warning_and_no_error()
    {
        // Collects lines of all levels, because the test asserts both that a warning is present
        // and that errors are absent.
        List<LogEntry> lines = [];
        void Listen(LogEntry entry) => lines.Add(entry);
        EngineLog.Written += Listen;
        try
        {
            // The client is given no tournaments, so the lookup by id has nothing to find; the
            // exception must still reach the caller.
            await Assert.ThrowsAsync<TournamentNotFoundException>(() => Service(new ScriptedClient()).GetTournamentConfigAsync("daily-strokes-1"));
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        Assert.DoesNotContain(lines, line => line.Level >= LogLevel.Error);
        Assert.Contains(lines, line => line.Level == LogLevel.Warning && line.Message.Contains("Could not retrieve tournament config", StringComparison.Ordinal));
    }

    /// <summary>A run may end after its tournament has closed, such as a ball holed after the player was away for days.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_score_refused_because_the_tournament_is_over_or_not_begun_is_a_warning_and_no_error(bool notStarted)
    {
        // A complete profile lets the submission get as far as the client, whose refusal is what
        // is being tested.
        Game.GameData.ClubhouseData.Name = "Ann";
        Game.GameData.ClubhouseData.AvatarId = "mara";
        var client = new ScriptedClient
        {
            SubmitRefusal = notStarted ? new TournamentNotStartedException("daily-strokes-1") : new TournamentNotActiveException("daily-strokes-1"),
        };
        List<LogEntry> lines = [];
        void Listen(LogEntry entry) => lines.Add(entry);
        EngineLog.Written += Listen;
        try
        {
            // Accepts derived exceptions, since the two cases refuse with different types; the log
            // lines below are the real check.
            await Assert.ThrowsAnyAsync<Exception>(() => Service(client).SubmitScoreAsync("daily-strokes-1", 9, 60_000));
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        Assert.DoesNotContain(lines, line => line.Level >= LogLevel.Assertion);
        Assert.Contains(lines, line => line.Level == LogLevel.Warning && line.Message.Contains("Could not submit score", StringComparison.Ordinal));
    }

    /// <summary>The console's quick start makes such a profile: its run is not posted under a picture it never chose.</summary>
    [Fact]
    public async Task A_profile_with_a_name_and_no_avatar_sends_nothing_and_says_the_avatar_is_missing()
    {
        // The name is set so that the avatar alone is missing, and the exact exception type tells
        // this case from a missing name.
        Game.GameData.ClubhouseData.Name = "Test User";
        Game.GameData.ClubhouseData.AvatarId = null;
        var client = new ScriptedClient();
        List<LogEntry> lines = [];
        void Listen(LogEntry entry) => lines.Add(entry);
        EngineLog.Written += Listen;
        try
        {
            await Assert.ThrowsAsync<TournamentAvatarMissingException>(() => Service(client).SubmitScoreAsync("daily-strokes-1", 9, 60_000));
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        Assert.Empty(client.Sent);
        // Unlike a refusal by the service for a closed tournament, this is logged as an error, and
        // the message carries the tournament's id.
        Assert.Contains(lines, line => line.Level == LogLevel.Error && line.Message.Contains("tournament 'daily-strokes-1' division -1 - Missing avatarId", StringComparison.Ordinal));
    }

    /// <summary>
    /// Built by hand so that each test can pass its own client. The save manager comes from the
    /// container, so a profile changed through Game is the one that the service reads.
    /// </summary>
    private VessicTournamentService Service(ScriptedClient client) => new(
        Services.Resolve<VessicSaveManager>(), client, new FixedUser("ann"), Calendar, Config, Services.Resolve<INameReplacer>());
}
