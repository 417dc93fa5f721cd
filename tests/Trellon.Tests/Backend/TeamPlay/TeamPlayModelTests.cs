/*
 * Checks the objects a TeamPlaySession hands out, mainly when a TournamentSchedule answers from
 * its own lists and when it asks the server. Answers are prepared on a TeamPlayTestServer before
 * the call that needs them, and its list of operations shows what was sent. Tournaments come from
 * the session's factory, so the schedule, the cache and the tests share the same objects. The last
 * tests cover the local player's social networks and its changed mark.
 */
using Trellon.Pelmar.TeamPlay;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.Backend.TeamPlay;

public sealed class TeamPlayModelTests : HostedTest
{
    private readonly TeamPlayTestServer server = new();
    private readonly TeamPlaySession session;
    private readonly TournamentSchedule schedule;

    public TeamPlayModelTests()
    {
        session = new TeamPlaySession("vodi", server);
        schedule = session.TournamentScheduleFactory.GetCachedOrCreateNew(5);
    }

    private static DateTime Now => TimeUtil.BestGuessCurrentDateTime;

    [Fact]
    public void A_reply_of_completing_tournaments_keeps_the_lists_tournaments_that_are_still_ahead_pinned()
    {
        // One tournament for each outcome: running, active by state but past its end, not yet
        // started, and completed. The second belongs to no list.
        var active = Made(1, 100, ends: Now.AddDays(1));
        var over = Made(2, 100, ends: Now.AddMinutes(-1));
        var upcoming = Made(3, 10, starts: Now.AddDays(1));
        var done = Made(4, 200);
        schedule.UpdateTournaments([active, over, upcoming, done]);

        // State 150 means completing, which fits none of the three lists, so this update must
        // leave them as they are.
        schedule.UpdateTournaments([Made(5, 150)]);
        // Enough new entries to push unpinned ones out of the cache. Tournament 2 is lost, while
        // those in a list stay.
        for (var filler = 100; filler < 160; filler++)
        {
            session.TournamentFactory.GetCachedOrCreateNew(filler);
        }

        Assert.Equal([active], schedule.CurrentTournaments);
        Assert.Equal([upcoming], schedule.UpcomingTournaments);
        Assert.Equal([done], schedule.RecentTournaments);
        Assert.Equal([true, false, true, true], new long[] { 1, 2, 3, 4 }.Select(id => session.TournamentFactory.GetCached(id) is not null));
    }

    [Fact]
    public void Current_tournaments_come_from_the_list_until_one_of_them_ends()
    {
        var active = Made(1, 100, ends: Now.AddDays(1));
        schedule.UpdateTournaments([active]);
        // Starts as a response, so that the null expected below proves the callback ran. It runs
        // inside the call, with no host step.
        Response? answer = new();
        List<Tournament>? listed = null;

        schedule.GetCurrentTournaments(Now.AddYears(1), (response, list) => (answer, listed) = (response, list));
        Assert.Equal((null, 1), (answer, listed?.Count));

        // With its one tournament over, the list no longer answers and the schedule asks the
        // server, whose reply holds no tournaments.
        active.EndDate = Now.AddMinutes(-1);
        server.Answer("getTournaments", new Reply().Schedule(5));
        answer = null;
        schedule.GetCurrentTournaments((response, list) => (answer, listed) = (response, list));
        Host.RunUntil(() => answer is not null, limit: 5);

        Assert.Equal(["getTournaments"], server.Operations);
        Assert.Empty(listed!);
        Assert.Same(schedule.CurrentTournaments, listed);
    }

    [Fact]
    public void Recent_tournaments_are_asked_for_again_until_the_server_answers_or_has_none()
    {
        // The two errors are given in this order. The first leaves the question open, so the
        // second ask goes out again; "not found" settles it, and the third ask sends nothing.
        server.Answer("getRankings", new Reply().Error("Database unavailable"));
        server.Answer("getRankings", new Reply().Error("Tournaments not found"));

        for (var ask = 0; ask < 3; ask++)
        {
            var answered = false;
            schedule.GetRecentTournaments((_, _) => answered = true);
            Host.RunUntil(() => answered, limit: 5);
        }

        Assert.Equal(2, server.Operations.Count);
        // The first three fields are the prefix that requests share: test flag, app id and action
        // requirement.
        using var fields = TeamPlayTestServer.Fields(server.Requests[0].PostData);
        fields.ReadBoolean();
        fields.ReadUTF();
        fields.ReadUTF();
        // Tuple items are read from left to right, so this order is the order on the wire. The -1
        // is in the tournament's place, as no single tournament is asked for.
        Assert.Equal((0ul, 0ul, 5L, -1L, 1L, 1), (fields.ReadUnsignedLong(), fields.ReadUnsignedLong(), fields.ReadLong(), fields.ReadLong(), fields.ReadLong(), fields.ReadInt()));
    }

    [Fact]
    public void Top_players_are_fetched_with_their_schedule_once_and_then_come_from_the_cache()
    {
        var tournament = Made(11, 100, ends: Now.AddDays(1));
        tournament.TournamentSchedule = schedule;
        server.Answer("getTournaments", new Reply().Schedule(5, Reply.Tournament(11, 100)));
        // A player list starts with a player's id, and an id of 0 ends it, so this segment is an
        // empty list.
        server.Answer("getRankings", new Reply().Schedule(5, Reply.Tournament(11, 100)).Segment(6, output => output.WriteUnsignedLong(0)));
        List<Response?> answers = [];

        tournament.GetTopPlayersScores((response, _, list) => answers.Add(response));
        Host.RunUntil(() => answers.Count == 1, limit: 5);
        // Answered within the call, with a null response to mark that no request was made.
        tournament.GetTopPlayersScores((response, _, list) => answers.Add(response));

        Assert.Equal(["getTournaments", "getRankings"], server.Operations);
        Assert.IsType<Response<Tournament, ScoreList<PlayerScore>>>(answers[0]);
        Assert.Null(answers[1]);
        Assert.Same(tournament, session.PlayerScoreListFactory.GetCached(new ScoreListIdentifier(5, 11, 0))!.Tournament);
    }

    [Fact]
    public void The_first_main_network_stays_main_and_is_written_first()
    {
        var player = session.LocalPlayer;
        // Facebook is the first to be set as main and keeps that place when GooglePlus asks for it
        // too. An empty id is refused and leaves the stored one alone.
        player.SetSocialNetworkID(SocialNetwork.GameCenter, "gc", isMain: false);
        player.SetSocialNetworkID(SocialNetwork.Facebook, "fb", isMain: true);
        player.SetSocialNetworkID(SocialNetwork.GooglePlus, "gp", isMain: true);
        Assert.Throws<ArgumentException>(() => player.SetSocialNetworkID(SocialNetwork.Facebook, "", isMain: false));

        using var buffer = new MemoryStream();
        using (var output = new ExtendedDataOutputStream(buffer))
        {
            TeamPlaySession.WriteSocialNetworks(output, player);
        }

        Assert.Equal(SocialNetwork.Facebook, player.MainSocialNetwork);
        // An entry is the network's byte, a two-byte length and the text. The main network comes
        // first, the others in the order they were added, and a 0 ends the list.
        Assert.Equal([1, 0, 2, .. "fb"u8, 3, 0, 2, .. "gc"u8, 2, 0, 2, .. "gp"u8, 0], buffer.ToArray());
        // The result tells whether there was something to remove. Losing the main network does not
        // promote another one.
        Assert.True(player.RemoveSocialNetworkID(SocialNetwork.Facebook));
        Assert.False(player.RemoveSocialNetworkID(SocialNetwork.Facebook));
        Assert.Equal((null, 2), (player.MainSocialNetwork, player.SocialNetworkIDCount));
    }

    [Fact]
    public void Only_a_different_profile_text_marks_the_local_profile_as_changed()
    {
        var player = session.LocalPlayer;
        player.ProfileData = "{\"a\":1}";
        // Cleared by hand, so that the check below sees the effect of assigning the same text and
        // nothing earlier.
        player.ProfileDataDirty = false;

        player.ProfileData = "{\"a\":1}";
        Assert.False(player.ProfileDataDirty);
        player.ProfileData = "{\"a\":2}";
        Assert.True(player.ProfileDataDirty);
    }

    /// <summary>
    /// Takes the tournament from the session's factory, so it sits in the cache under its id. Both
    /// dates default to yesterday, so one that is meant to be running must be given an end date.
    /// </summary>
    private Tournament Made(long id, byte state, DateTime? starts = null, DateTime? ends = null)
    {
        var tournament = session.TournamentFactory.GetCachedOrCreateNew(id);
        tournament.RawState = state;
        tournament.StartDate = starts ?? Now.AddDays(-1);
        tournament.EndDate = ends ?? Now.AddDays(-1);
        return tournament;
    }
}
