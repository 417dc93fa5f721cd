/*
 * Runs the tournament client against a live test server and checks both what players see and what
 * the database keeps. Most tests take a client from Player, find a started free daily with
 * Running, post scores through Submit or with hand-made Metadata, then read the leaderboard or
 * count the rows. Fewer strokes rank first and less time breaks a tie. Entries whose user begins
 * with "house-" share the boards with real players, so tests filter them out or look for named
 * users.
 */
using System.Globalization;
using Trellon.Pelmar;
using Trellon.Util;
using Trellon.Util.Http;
using Trellon.Util.Net;

namespace Vessic.Services.Tests;

public sealed class TournamentTests : ServerFixture
{
    private const string Free = "daily-strokes";

    [Fact]
    public void The_schedule_lists_a_free_daily_a_speed_a_level_a_ring_and_a_promoted_tournament_and_the_next_of_each()
    {
        var listed = Host.Await(Player("ann").GetAllTournamentsAsync());
        var settings = listed.Select(each => each.metadata!).ToList();

        Assert.Contains(settings, each => (string)each["entryPriceExpression"]! == "0");
        Assert.Contains(settings, each => (string)each["scoreMetricType"]! == "Speed");
        // The level condition is an expression inside the "conditions" object, so the type pattern
        // skips tournaments whose expression is missing, null or empty before looking for
        // PlayerLevel.
        Assert.Contains(settings, each => ((IDictionary<string, object?>)each["conditions"]!)["expr"] is string { Length: > 0 } text && text.Contains("PlayerLevel"));
        Assert.Contains(settings, each => each["challengeRequirements"] is IList<object?> { Count: > 0 });
        Assert.Contains(settings, each => each["promoted"] is true);
        Assert.Contains(listed, each => each.StartDateTime > Clock.UtcNow);
        // Ended tournaments must not be listed at all, which is why Running need only check that a
        // tournament has started.
        Assert.All(listed, each => Assert.True(each.EndDateTime > Clock.UtcNow && each.EndDateTime > each.StartDateTime));
    }

    [Fact]
    public void Two_players_share_a_division_see_each_other_and_keep_their_best()
    {
        var (ann, bob) = (Player("ann"), Player("bob"));
        var id = Running(ann);

        Submit(ann, id, 9, 60_000, "ann");
        Submit(bob, id, 8, 70_000, "bob");
        // Worse in strokes though faster: 12 in 50 seconds must not replace Ann's 9 in 60, because
        // strokes decide before time.
        Submit(ann, id, 12, 50_000, "ann");

        var seenByAnn = Host.Await(ann.GetTournamentLeaderboardAsync<int>(id));
        var seenByBob = Host.Await(bob.GetTournamentLeaderboardAsync<int>(id));
        Assert.Equal(seenByAnn.divisionID, seenByBob.divisionID);
        var players = seenByAnn.scores.Where(score => !score.authUserID.StartsWith("house-", StringComparison.Ordinal)).ToList();
        // Bob leads with 8 strokes against 9 although he took ten seconds longer.
        Assert.Equal(["bob", "ann"], players.Select(score => score.authUserID));
        Assert.Equal(9, players[1].score);
        Assert.Equal("ann", players[1].scoreMetadata!["playerName"]);
        // At least the two players are on the board, and it holds no more than 50 entries with the
        // house field counted in.
        Assert.InRange(seenByAnn.scores.Length, 2, 50);
        AssertRanked(seenByAnn.scores);
    }

    [Fact]
    public void Newcomers_fill_a_division_before_the_next_opens_also_after_scores_kept_before_divisions_had_their_row()
    {
        var ann = Player("ann");
        var id = Running(ann);
        // Thirteen scores as the services kept them before a tournament's divisions had a row: ten in the first, three in the second.
        for (var seat = 0; seat < 13; seat++)
        {
            // Integer division seats them: seats 0 to 9 give division 1, seats 10 to 12 give
            // division 2. Writing to the table directly passes by the service, so no division row
            // comes into being.
            Server.Context.Database.Execute(
                $"INSERT INTO tournament_scores VALUES ({id}, {"early-" + seat}, {(seat / 10) + 1}, 9, 60000, 1, {Metadata(9, 60_000, "early-" + seat, "Early")})");
        }

        // Division 2 has seven seats left, so late-0 to late-6 fill it and late-7 and late-8 open
        // division 3, where Ann joins them.
        foreach (var user in Enumerable.Range(0, 9).Select(number => $"late-{number}"))
        {
            Submit(Player(user), id, 9, 60_000, user);
        }

        Submit(ann, id, 8, 60_000, "ann");
        var seated = Server.Context.Database.Query($"SELECT division, count(*) FROM tournament_scores WHERE tournament = {id} GROUP BY division ORDER BY division", row => (row.GetInt64(0), row.GetInt64(1)));
        // 13 early, 9 late and Ann make 23 scores: 10, 10 and 3. A service that started counting
        // from nothing for want of a division row would seat the newcomers differently.
        Assert.Equal([(1L, 10L), (2L, 10L), (3L, 3L)], seated);
        // A new client for the same user finds the same seat, since the division belongs to the
        // user's stored score and not to the client.
        Assert.Equal(3, Host.Await(Player("late-8").GetTournamentLeaderboardAsync<int>(id)).divisionID);
    }

    [Theory]
    [InlineData(0, 60_000, "", typeof(TournamentScoreInvalidException))]
    [InlineData(5, 0, "", typeof(TournamentScoreInvalidException))]
    [InlineData(5, 60_000, "bob", typeof(AuthException))]
    [InlineData(5, 60_000, "long", typeof(TournamentScoreMetadataTooBigException))]
    public void A_score_is_refused_for_another_player_below_one_or_with_oversized_details(
        int strokes, int milliseconds, string claimedPlayer, Type refusal)
    {
        var ann = Player("ann");
        var id = Running(ann);
        var name = claimedPlayer == "long" ? new string('x', 2000) : "Ann";
        // Only one thing is wrong in each case: the empty and "long" cases claim Ann's own id, so
        // that the refusal comes from the score or the size and not from the identity.
        var metadata = Metadata(strokes, milliseconds, claimedPlayer is "" or "long" ? "ann" : claimedPlayer, name);

        var error = Assert.ThrowsAny<Exception>(() => Host.Await(ann.SubmitTournamentScoreAsync(id, strokes, metadata)));

        // ThrowsAny with IsAssignableFrom also accepts a subclass of the expected refusal.
        Assert.IsAssignableFrom(refusal, error);
        // A refusal must leave no row behind, not even a partial one.
        Assert.Equal(0, Server.Context.Database.Scalar<int>($"SELECT count(*) FROM tournament_scores"));
    }

    [Theory]
    [InlineData("{\"score\":5,\"millisecondsTaken\":\"60000\",\"playerID\":\"ann\"}", typeof(TournamentScoreInvalidException))]
    [InlineData("{\"score\":5,\"millisecondsTaken\":60000,\"playerID\":7}", typeof(AuthException))]
    [InlineData("{\"score\":5,\"millisecondsTaken\":60000,\"playerID\":[\"ann\"]}", typeof(AuthException))]
    public void Details_of_the_wrong_kind_are_refused_as_such_and_never_taken_for_a_failure_of_the_service(string metadata, Type refusal)
    {
        var ann = Player("ann");
        var id = Running(ann);

        // The score argument agrees with the details, so only the kind of the one member can cause
        // the refusal: time as text is an invalid score, while a playerID that is not text counts
        // as another player's.
        var error = Assert.ThrowsAny<Exception>(() => Host.Await(ann.SubmitTournamentScoreAsync(id, 5, metadata)));

        Assert.IsAssignableFrom(refusal, error);
        Assert.Equal(0, Server.Context.Database.Scalar<int>($"SELECT count(*) FROM tournament_scores"));
    }

    /// <summary>
    /// One stroke cannot finish two holes, whatever the time; 2 strokes against 3 in the details
    /// disagree; 2 strokes in 5,999 milliseconds or less are too quick.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 1, 120_000)]
    [InlineData(2, 3, 120_000)]
    [InlineData(2, 2, 5_999)]
    [InlineData(2, 2, 1)]
    public void A_run_no_round_of_the_tournament_could_be_is_refused_as_an_invalid_score(int strokes, int detailedStrokes, int milliseconds)
    {
        // Ann plays the two holes; Bob forges runs to go ahead of her and of the house field, and his prize would follow.
        var (ann, bob) = (Player("ann"), Player("bob"));
        var id = Running(ann);
        Submit(ann, id, 7, 95_000, "ann");

        var forged = Metadata(detailedStrokes, milliseconds, "bob", "Bob");
        Assert.Throws<TournamentScoreInvalidException>(() => Host.Await(bob.SubmitTournamentScoreAsync(id, strokes, forged)));

        // Without a kept score Bob has no division, so asking for his board fails rather than
        // returning an empty one.
        Assert.Throws<TournamentUserNotFoundException>(() => Host.Await(bob.GetTournamentLeaderboardAsync<int>(id)));
        var board = Host.Await(ann.GetTournamentLeaderboardAsync<int>(id)).scores;
        Assert.DoesNotContain(board, score => score.authUserID == "bob");
        Assert.Contains(board, score => score.authUserID == "ann" && score.score == 7);
    }

    [Fact]
    public void The_house_field_posts_over_the_tournaments_time_and_an_ended_tournament_is_still_found()
    {
        var ann = Player("ann");
        var id = Running(ann);
        var info = Host.Await(ann.GetTournamentInfoAsync(id));

        // Late in the day the whole field has already posted, so start the count near the tournament's start.
        Clock.SetManualTime(info.StartDateTime + TimeSpan.FromMinutes(1));
        Submit(ann, id, 9, 60_000, "ann");
        var early = Host.Await(ann.GetTournamentLeaderboardAsync<int>(id)).scores.Length;

        // Moves the clock to one minute past the end, however long the tournament runs.
        Clock.Advance(info.EndDateTime - Clock.UtcNow + TimeSpan.FromMinutes(1));

        var late = Host.Await(ann.GetTournamentLeaderboardAsync<int>(id)).scores.Length;
        Assert.True(late > early, $"{early} entries at first, {late} at the end");
        // The listing leaves ended tournaments out, but a lookup by id must still find them, while
        // an id that never existed is reported as not found.
        Assert.Equal(id, Host.Await(ann.GetTournamentInfoAsync(id)).tournamentID);
        Assert.Throws<TournamentNotActiveException>(() => Host.Await(ann.SubmitTournamentScoreAsync(id, 5, Metadata(5, 1000, "ann", "Ann"))));
        Assert.Throws<TournamentNotFoundException>(() => Host.Await(ann.GetTournamentInfoAsync("no-such-1")));
    }

    [Fact]
    public void A_score_of_72_without_details_is_a_twelve_character_body()
    {
        // Without details the scoreMetadata member is left out altogether; with them they go in as
        // a JSON object, not as quoted text.
        Assert.Equal("{\"score\":72}", BrennicTournamentService.ScoreBody(72, ""));
        Assert.Equal("{\"score\":1.5,\"scoreMetadata\":{\"a\":1}}", BrennicTournamentService.ScoreBody(1.5, "{\"a\":1}"));
    }

    private static void AssertRanked(LeaderboardScore<int>[] scores)
    {
        // Comparing neighbours is enough to prove the whole order. Equal strokes with equal times
        // pass in either order, and an empty or single-entry board passes without a comparison.
        for (var i = 1; i < scores.Length; i++)
        {
            var (before, after) = (scores[i - 1], scores[i]);
            Assert.True(before.score < after.score || (before.score == after.score
                && Convert.ToInt64(before.scoreMetadata!["millisecondsTaken"], CultureInfo.InvariantCulture)
                    <= Convert.ToInt64(after.scoreMetadata!["millisecondsTaken"], CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>
    /// The values go into the JSON unescaped, so a player or name must not contain quotes or
    /// backslashes.
    /// </summary>
    private static string Metadata(int strokes, int milliseconds, string player, string name) =>
        $"{{\"score\":{strokes},\"millisecondsTaken\":{milliseconds},\"updatedAtMs\":1,\"playerID\":\"{player}\",\"playerName\":\"{name}\",\"avatarId\":\"mara\"}}";

    /// <summary>
    /// Takes the first started tournament in listing order whose id begins with Free, and throws
    /// when there is none.
    /// </summary>
    private string Running(BrennicTournamentService player) =>
        Host.Await(player.GetAllTournamentsAsync()).First(each => each.tournamentID.StartsWith(Free, StringComparison.Ordinal) && each.StartDateTime <= Clock.UtcNow).tournamentID;

    /// <summary>
    /// The user must be the one the client was made for, because details that name another player
    /// are refused.
    /// </summary>
    private void Submit(BrennicTournamentService player, string id, int strokes, int milliseconds, string user) =>
        Host.Await(player.SubmitTournamentScoreAsync(id, strokes, Metadata(strokes, milliseconds, user, user)));

    /// <summary>
    /// Each call makes a new client with a fresh token; the same user name gives the same player on
    /// the server.
    /// </summary>
    private BrennicTournamentService Player(string user)
    {
        var app = new AppInstanceManager(Variation, new ClientLifecycleHandler());
        return new BrennicTournamentService(Http, () => app, new TestAccount(Server, user), new DefaultTimeSource());
    }
}
