/*
 * Checks TeamPlaySession from the request bytes to the objects that callers receive. A test
 * prepares replies on a TeamPlayTestServer, makes a call through one of the Await helpers, which
 * step the host until the callback runs, and then reads back the request's fields in wire order.
 * Most tests that need a registered player begin with RegisteredWithTournament, whose login is the
 * first request on the server. The later tests cover rules that need no server, such as error
 * texts, raw states, score keys and passcodes.
 */
using Trellon.Pelmar.TeamPlay;
using Trellon.Pelmar.Util;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.Backend.TeamPlay;

public sealed class TeamPlaySessionTests : HostedTest
{
    /// <summary>
    /// Raw states as the server sends them: 100 lies in the active range of 80 to 143, and 171 is
    /// the lowest completed one.
    /// </summary>
    private const byte Active = 100;
    private const byte Completed = 171;

    private readonly TeamPlayTestServer server = new();
    private readonly TeamPlaySession session;

    public TeamPlaySessionTests()
    {
        session = new TeamPlaySession("vodi", server);
    }

    [Fact]
    public void Login_without_an_id_asks_for_the_key_and_adopts_the_profile_and_schedules()
    {
        // Tournament 11 is joined with the profile's own clan; 12 is not joined, and its state of
        // 60 is below 80, so it has not started.
        server.Answer("checkRegistered", new Reply().Profile(42, 9, "Ada", "{\"ball\":1}").Schedule(5, Reply.Tournament(11, Active, clan: 9), Reply.Tournament(12, 60)));

        // A player id of 0 means it is unknown, so the session sends "checkRegistered" with the
        // key alone; with an id it sends "login".
        var player = Await<LocalPlayer>(done => session.Login("key-1", 0, session.TournamentNotificationKey, done));

        using var fields = TeamPlayTestServer.Fields(server.Requests[0].PostData);
        Assert.Equal((false, "vodi", "", "key-1"), (fields.ReadBoolean(), fields.ReadUTF(), fields.ReadUTF(), fields.ReadUTF()));
        // Nothing follows the player key: the notification key of an empty cache has no time to
        // send.
        Assert.Equal(-1, fields.BaseStream.ReadByte());
        Assert.Equal([true], server.DigestsValid);
        Assert.Equal((42ul, LocalPlayerRegistrationState.ExistingPlayer, "key-1", "Ada"), (player!.PlayerID, player.RegistrationState, player.PlayerKey, player.Name));
        // The local player is put into the player cache under the id it has just learned, so a
        // lookup finds the same object.
        Assert.Same(player, session.PlayerFactory.GetCached(42));
        Assert.Equal("fb-42", player.GetSocialNetworkID(SocialNetwork.Facebook));
        var schedule = session.TournamentScheduleFactory.GetCached(5)!;
        Assert.Equal([11], schedule.CurrentTournaments!.Select(each => each.TournamentID));
        Assert.Equal([12], schedule.UpcomingTournaments!.Select(each => each.TournamentID));
        var joined = schedule.CurrentTournaments![0];
        // These are the numbers that Reply.Tournament writes: 900 and overall rank 40 for the
        // player, 4000 and rank 2 for the clan.
        Assert.Equal((900L, 40, 4000L, 2), (joined.PlayerScore!.Value, joined.PlayerScore.OverallRank, joined.ClanScore!.Value, joined.ClanScore.Rank));
        Assert.True(joined.ClanScore.IsLocalPlayerScore());
        Assert.Equal([TrophyType.ClanWin], joined.Trophies);
    }

    [Fact]
    public void A_login_that_the_server_does_not_know_leaves_a_new_player_with_no_id()
    {
        server.Answer("login", new Reply().Error("Player not found"));

        var response = AwaitResponse<LocalPlayer>(done => session.Login("key-2", 77, new TournamentNotificationKey(Reply.Start), done));

        using var fields = SkipPrefix(0);
        // With an id the request carries the id, the key and, as this notification key has a time,
        // that time in milliseconds.
        Assert.Equal((77ul, "key-2", TeamPlayTime.ToMillis(Reply.Start)), (fields.ReadUnsignedLong(), fields.ReadUTF(), fields.ReadLong()));
        Assert.Equal(ErrorType.PlayerNotFound, response.ErrorType);
        // The 77 that was tried is not kept; the player is back at id 0 and may register.
        Assert.Equal((0ul, LocalPlayerRegistrationState.NewPlayer), (session.LocalPlayer.PlayerID, session.LocalPlayer.RegistrationState));
    }

    [Fact]
    public void Registering_and_updating_the_profile_keep_the_local_text_and_learn_whether_the_server_differs()
    {
        var local = session.LocalPlayer;
        // The checks come one after another: without a name registering is an invalid operation,
        // with a name the empty key is refused, and a profile cannot be updated before
        // registration. None of them sends a request.
        Assert.Throws<InvalidOperationException>(() => local.Register("", null));
        local.Name = "Bo";
        Assert.Throws<ArgumentException>(() => local.Register("", null));
        local.ProfileData = "{\"club\":3}";
        Assert.Throws<InvalidOperationException>(() => local.UpdateProfile(null));
        Assert.Empty(server.Requests);

        // A registration is answered with a profile segment that holds the new id and nothing
        // more.
        server.Answer("register", new Reply().Segment(3, output => output.WriteUnsignedLong(501)));
        Await<LocalPlayer>(done => local.Register("key-3", done));
        Assert.Equal((501ul, LocalPlayerRegistrationState.ExistingPlayer, false), (local.PlayerID, local.RegistrationState, local.ProfileDataDirty));

        // The server's text has club 2 where the local one has 3. The local text wins, and the
        // dirty mark records that the server still differs.
        server.Answer("updateProfile", new Reply().Profile(501, 0, "Bo", "{\"club\":2}"));
        Await<LocalPlayer>(local.UpdateProfile);

        using var fields = SkipPrefix(1);
        Assert.Equal((501ul, "key-3", "Bo"), (fields.ReadUnsignedLong(), fields.ReadUTF(), fields.ReadUTF()));
        Assert.Equal(("{\"club\":3}", true), (local.ProfileData, local.ProfileDataDirty));
    }

    [Fact]
    public void A_dropped_score_keeps_the_dirty_profile_for_the_next_submission()
    {
        var tournament = RegisteredWithTournament();
        // Set after the login, so the profile is dirty and goes along with the next score.
        session.LocalPlayer.ProfileData = "{\"hat\":1}";

        // No answer is prepared for this call, so it ends as a network error. The dirty mark
        // stays, since the server has not confirmed the profile.
        var dropped = AwaitResponse<Tournament>(done => tournament.SubmitScore(300, 1, done));
        Assert.Equal(ErrorType.NetworkError, dropped.ErrorType);
        Assert.StartsWith("Failed to make \"submitScore\" call: ", dropped.Error!.Detail);
        Assert.True(session.LocalPlayer.ProfileDataDirty);

        // The reply to a score is a bare tournament in segment 4, without a schedule around it.
        server.Answer("submitScore", new Reply().Segment(4, Reply.Tournament(11, Active, clan: 0)));
        var response = AwaitResponse<Tournament>(done => tournament.SubmitScore(400, 2, "shot", done));

        using var fields = SkipPrefix(server.Requests.Count - 1);
        Assert.Equal((501ul, "key-4", 11L, 2ul, 400L), (fields.ReadUnsignedLong(), fields.ReadUTF(), fields.ReadLong(), fields.ReadUnsignedLong(), fields.ReadLong()));
        // The passcode belongs to the score's number, 2, and not to its value.
        Assert.Equal(tournament.CalculatePasscode(2), fields.ReadInt());
        // A true in front of each text says that it is present: first the score's data, then the
        // dirty profile.
        Assert.Equal((true, "shot", true, "{\"hat\":1}"), (fields.ReadBoolean(), fields.ReadUTF(), fields.ReadBoolean(), fields.ReadUTF()));
        Assert.Same(tournament, ((Response<Tournament>)response).Value);
        Assert.False(session.LocalPlayer.ProfileDataDirty);
        // A clan of 0 in the reply means the player takes part alone, so there is no clan score.
        Assert.Equal((true, false), (tournament.PlayerScore is not null, tournament.ClanScore is not null));
    }

    [Fact]
    public void Joining_reads_the_schedules_and_gives_the_tournament()
    {
        var tournament = RegisteredWithTournament();
        // Joining is answered with whole schedules, so the session must pick the joined tournament
        // out of them; it gives back the object the caller already holds.
        server.Answer("joinTournament", new Reply().Schedule(5, Reply.Tournament(11, Active, clan: 3)));

        var joined = Await<Tournament>(done => tournament.Join(new Clan(session, 3, "Otters"), done));

        using var fields = SkipPrefix(server.Requests.Count - 1);
        Assert.Equal((501ul, "key-4", 11L, 3ul), (fields.ReadUnsignedLong(), fields.ReadUTF(), fields.ReadLong(), fields.ReadUnsignedLong()));
        Assert.Same(tournament, joined);
        Assert.Equal(3ul, tournament.PlayerClanID);
    }

    [Fact]
    public void Rankings_follow_the_tournament_of_their_reply_and_name_unknown_clans()
    {
        server.Answer("getTournaments", new Reply().Schedule(5, Reply.Tournament(11, Active)));
        server.Answer("getRankings", new Reply()
            .Schedule(5, Reply.Tournament(11, Active))
            .Segment(5, output =>
            {
                // One clan: id 8, rank 1, score 5000. The id of 0 at the end closes the list.
                output.WriteUnsignedLong(8);
                output.WriteInt(1);
                output.WriteLong(5000);
                output.WriteInt(2);
                output.WriteUnsignedLong(0);
            })
            .Segment(6, output => RankedPlayer(output, 61, clan: 8))
            .Segment(7, output => RankedPlayer(output, 62, clan: null)));
        // Fetched first, so the tournament is cached before the rankings arrive, and the rankings
        // become request 1.
        var tournament = Await<Tournament>(done => session.TournamentFactory.Get(11, DateTime.MinValue, null, (response, value) => done(response, value)));

        var lists = Await<List<ScoreList>>(done => session.GetRankings("", 8, 5, Reply.Start, 11, 1, LeaderboardType.ClanRankings | LeaderboardType.ClanMVPs, done))!;

        using var fields = SkipPrefix(1);
        // The last 5 is the two requested leaderboards combined as flags; the earlier 5 is the
        // schedule's id.
        Assert.Equal((0ul, 8ul, 5L, 11L, 1L, 5), (fields.ReadUnsignedLong(), fields.ReadUnsignedLong(), fields.ReadLong(), fields.ReadLong(), fields.ReadLong(), fields.ReadInt()));
        var clans = Assert.IsType<ScoreList<ClanScore>>(lists[0]);
        // Clan 8 is not known to the session, so its name is made from its id.
        Assert.Equal(("(unknown team 8)", 5000L, 1), (clans.Scores[0].Name, clans.Scores[0].Value, clans.Scores[0].Rank));
        var overall = Assert.IsType<ScoreList<PlayerScore>>(lists[1]);
        // The rank of 4 in the reply becomes the overall rank here, because segment 6 ranks
        // players across the tournament.
        Assert.Equal((61ul, 8ul, 4, "ghost"), (overall.Scores[0].PlayerID, overall.Scores[0].ClanID, overall.Scores[0].OverallRank, overall.Scores[0].ScoreData));
        var clanList = Assert.IsType<ScoreList<PlayerScore>>(lists[2]);
        // Segment 7 ranks within one clan. Its players carry no clan id, so the 8 comes from the
        // request, and the same 4 is now the clan rank.
        Assert.Equal((8ul, 4, 0), (clanList.Scores[0].ClanID, clanList.Scores[0].ClanRank, clanList.Scores[0].OverallRank));
        Assert.All(lists, list => Assert.Same(tournament, list.Tournament));
        Assert.Same(clans, session.ClanScoreListFactory.GetCached(new ScoreListIdentifier(5, 11, 0)));
    }

    [Fact]
    public void Players_are_fetched_once_by_profile_and_an_empty_social_id_is_refused()
    {
        server.Answer("getPlayerProfile", new Reply().Profile(70, 4, "Cy", "{}"));

        var player = Await<Player>(done => session.PlayerFactory.Get(70, DateTime.MinValue, new PlayerFetchContext(5, 11), (response, value) => done(response, value)));
        // Answered from the cache: the second lookup gives the same object, and the server still
        // has one request.
        var again = Await<Player>(done => session.PlayerFactory.Get(70, DateTime.MinValue, default, (response, value) => done(response, value)));
        Response? refused = null;
        // An empty id is refused inside the call, so no host step is needed before the checks.
        session.PlayerFactory.GetBySocialNetworkID(SocialNetwork.Facebook, "", DateTime.MinValue, default, (response, _) => refused = response);

        using var fields = SkipPrefix(0);
        Assert.Equal((70ul, (byte)0, 5L, 11L), (fields.ReadUnsignedLong(), fields.ReadByte(), fields.ReadLong(), fields.ReadLong()));
        // The context named tournament 11, so the clan in the profile is kept as the player's clan
        // for that tournament.
        Assert.Equal(("Cy", 4ul), (player!.Name, player.GetClanID(11)));
        Assert.Same(player, again);
        Assert.Single(server.Requests);
        Assert.Equal((ErrorType.BadRequest, "The player's id was not supplied"), (refused!.ErrorType, refused.Error!.Detail));
    }

    [Fact]
    public void A_refresh_reads_schedules_and_announces_a_completed_tournament_of_the_player()
    {
        List<object?> ended = [];
        NotificationCenter.DefaultCenter.AddObserver(note => ended.Add(note.Sender), Tournament.EndedNotification);
        // Both tournaments are completed, but the player has joined just the first, so that one
        // alone is announced.
        server.Answer("refresh", new Reply().Schedule(5, Reply.Tournament(11, Completed, clan: 0), Reply.Tournament(12, Completed)));

        var response = AwaitResponse(done => session.Refresh(Reply.Start, done));

        Assert.Null(response.Error);
        var schedule = session.TournamentScheduleFactory.GetCached(5)!;
        Assert.Equal([11, 12], schedule.RecentTournaments!.Select(each => each.TournamentID));
        Assert.Equal([schedule.RecentTournaments![0]], ended);
    }

    /// <summary>
    /// The first three rows cannot be read: plain text, an empty response, and a segment that
    /// claims 9 bytes where 5 follow. The last two fail on the way; an error text that starts with
    /// a status such as 500 counts as the server's fault, another as the network's.
    /// </summary>
    public static TheoryData<TestResponse, ErrorType, string> Failures => new()
    {
        { new TestResponse { Text = "<html>not a reply</html>" }, ErrorType.BadResponse, "" },
        { new TestResponse(), ErrorType.BadResponse, "" },
        { TeamPlayTestServer.Gzipped([4, 0, 0, 0, 9, 0, 0, 0, 0, 0]), ErrorType.BadResponse, "" },
        { new TestResponse { Error = "Connection reset by peer" }, ErrorType.NetworkError, "Failed to make \"getTournaments\" call: Connection reset" },
        { new TestResponse { Error = "500 Internal Server Error" }, ErrorType.ServerError, "Failed to make " },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Bad_replies_and_dropped_connections_reach_the_callback_as_errors(TestResponse reply, ErrorType expected, string detail)
    {
        server.Answer("getTournaments", reply);

        var response = AwaitResponse<TournamentSchedule, List<Tournament>>(done => session.GetTournaments(5, 0, DateTime.MinValue, "", done));

        Assert.Equal(expected, response.ErrorType);
        // The rows for unreadable replies give an empty detail, which matches whatever the text
        // is; they are checked by their type and by the exception that reading raised.
        Assert.StartsWith(detail, response.Error!.Detail ?? "");
        Assert.Equal(expected == ErrorType.BadResponse, response.Error.Exception is not null);
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void A_profile_too_long_for_its_field_is_refused_without_sending()
    {
        var tournament = RegisteredWithTournament();
        // A text field has a two-byte length, so it holds 65,535 bytes at most; 70,000 letters
        // cannot be written.
        session.LocalPlayer.ProfileData = new string('x', 70_000);

        var response = AwaitResponse<Tournament>(done => tournament.SubmitScore(1, 1, done));

        Assert.Equal(ErrorType.BadRequest, response.ErrorType);
        // The one request is the login made by the helper. As the score was not sent, the profile
        // stays dirty.
        Assert.Single(server.Requests);
        Assert.True(session.LocalPlayer.ProfileDataDirty);
    }

    [Fact]
    public void A_disabled_client_answers_at_once_and_sends_nothing()
    {
        TeamPlaySession.Disabled = true;

        // The callback still receives the local player along with the error, so a caller has an
        // object to work with.
        var response = AwaitResponse<LocalPlayer>(done => session.Login("key", 0, default, done));

        Assert.Equal((ErrorType.Disabled, "Team Play is disabled"), (response.ErrorType, response.Error!.Detail));
        Assert.Same(session.LocalPlayer, ((Response<LocalPlayer>)response).Value);
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// Some texts are known by how they begin, so "League not found: 12" is recognised with its
    /// number. "Tournament is full" must match as a whole, or "fully booked" would pass for it. The
    /// text is kept as the detail in either case.
    /// </summary>
    [Theory]
    [InlineData("League not found: 12", ErrorType.TournamentsNotFound)]
    [InlineData("Duplicate social network ID for 3", ErrorType.DuplicateSocialNetworkID)]
    [InlineData("Tournament is full", ErrorType.TournamentFull)]
    [InlineData("Missing attributes: name", ErrorType.BadRequest)]
    [InlineData("Tournament is fully booked", ErrorType.ServerError)]
    public void Server_texts_name_their_error(string text, ErrorType expected) => Assert.Equal((expected, text), (new Pelmar.TeamPlay.Error(text).Type, new Pelmar.TeamPlay.Error(text).Detail));

    /// <summary>
    /// The pairs stand on both sides of each border: 79 and 80, 143 and 144, 170 and 171.
    /// </summary>
    [Theory]
    [InlineData(79, TournamentState.NotStarted)]
    [InlineData(80, TournamentState.Active)]
    [InlineData(143, TournamentState.Active)]
    [InlineData(144, TournamentState.Completing)]
    [InlineData(170, TournamentState.Completing)]
    [InlineData(171, TournamentState.Completed)]
    public void The_raw_state_gives_the_tournaments_state(byte raw, TournamentState expected) =>
        Assert.Equal(expected, new Tournament(session, 1) { RawState = raw }.State);

    [Fact]
    public void Switching_the_database_forgets_the_local_player_and_an_empty_cache_keys_no_time()
    {
        var first = session.LocalPlayer;
        first.PlayerID = 9;

        // Ids from one database mean nothing in the other, so the switch replaces the local player
        // with a new one that has id 0.
        session.UseTestDatabase = true;

        Assert.NotSame(first, session.LocalPlayer);
        Assert.Equal(0ul, session.LocalPlayer.PlayerID);
        // With no tournaments cached there is no time to report, and the key says so with
        // MaxValue.
        Assert.Equal(DateTime.MaxValue, session.TournamentNotificationKey.Timestamp);
        Assert.Throws<ArgumentException>(() => new TeamPlaySession(""));
    }

    [Fact]
    public void Score_keys_follow_the_scoring_type()
    {
        var tournament = new Tournament(session, 1) { ScoreType = TournamentScoringType.TotalScore };

        // 741,182 equals 2025 × 366 + 32, as 1 February is the 32nd day of the year; the hour adds
        // nothing.
        Assert.Equal(741_182ul, Tournament.DailyScoreKey(new DateTime(2025, 2, 1, 23, 0, 0, DateTimeKind.Local)));
        // For a total score, session 6 keeps its own key. For the best session it gets key 1, so a
        // new result can take the place of an older one.
        Assert.Equal(6ul, tournament.ScoreKey(6));
        tournament.ScoreType = TournamentScoringType.SessionBest;
        Assert.Equal(1ul, tournament.ScoreKey(6));
    }

    [Fact]
    public void Passcodes_continue_the_generator_and_start_over_for_an_earlier_number()
    {
        var tournament = new Tournament(session, 1) { ScoreSeed = 99 };
        var random = new JavaRandom(99);
        // Passcode n is the nth number drawn from a generator started with the score seed, so the
        // three draws are the codes for 1, 2 and 3.
        int[] expected = [random.NextInt(), random.NextInt(), random.NextInt()];

        Assert.Equal(expected, new[] { 1, 2, 3 }.Select(tournament.CalculatePasscode));
        // The generator has already moved past number 2, so the tournament must start again from
        // the seed to give the same code. Number 0 draws nothing and gives 0.
        Assert.Equal(expected[1], tournament.CalculatePasscode(2));
        Assert.Equal(0, tournament.CalculatePasscode(0));
    }

    /// <summary>
    /// Writes a list of one player: the id comes first, and the id of 0 at the end closes the list.
    /// Without a clan the field is left out altogether, as segment 7 expects.
    /// </summary>
    private static void RankedPlayer(ExtendedDataOutputStream output, ulong id, ulong? clan)
    {
        output.WriteUnsignedLong(id);
        output.WriteInt(4);
        output.WriteUTF("Dee");
        if (clan is { } clanID)
        {
            output.WriteUnsignedLong(clanID);
        }

        output.WriteBoolean(false);
        output.WriteByte(0);
        output.WriteLong(TeamPlayTime.ToMillis(Reply.Start));
        output.WriteLong(700);
        output.WriteInt(-1);
        output.WriteByte(1);
        output.WriteUTF("ghost");
        output.WriteUnsignedLong(0);
    }

    /// <summary>
    /// Logs in player 501 with a running tournament 11 that the player has not joined. The login
    /// takes request 0, so callers look for their own request at the end of the list.
    /// </summary>
    private Tournament RegisteredWithTournament()
    {
        server.Answer("checkRegistered", new Reply().Profile(501, 0, "Bo", "{}").Schedule(5, Reply.Tournament(11, Active)));
        Await<LocalPlayer>(done => session.Login("key-4", 0, default, done));
        return session.TournamentFactory.GetCached(11)!;
    }

    /// <summary>The request's fields after the common prefix (test flag, app id, action requirement).</summary>
    private ExtendedDataInputStream SkipPrefix(int request)
    {
        // The caller owns the returned stream and disposes it.
        var fields = TeamPlayTestServer.Fields(server.Requests[request].PostData);
        fields.ReadBoolean();
        fields.ReadUTF();
        fields.ReadUTF();
        return fields;
    }

    /// <summary>
    /// Gives the value and ignores the response, so an error shows up as a null result. The
    /// separate flag is needed because null can also be a finished answer.
    /// </summary>
    private T? Await<T>(Action<TeamPlayCallback<T>> call)
        where T : class
    {
        var answered = false;
        T? result = null;
        call((_, value) => (answered, result) = (true, value));
        Host.RunUntil(() => answered, limit: 5);
        return result;
    }

    /// <summary>
    /// Waits for the response itself, so it suits calls that reach the server or are refused. An
    /// answer from the cache has a null response and would use up the time limit.
    /// </summary>
    private Response AwaitResponse<T>(Action<TeamPlayCallback<T>> call)
        where T : class
    {
        Response? result = null;
        call((response, _) => result = response);
        Host.RunUntil(() => result is not null, limit: 5);
        return result!;
    }

    /// <summary>
    /// The same wait for callbacks that carry two values, which are ignored.
    /// </summary>
    private Response AwaitResponse<T1, T2>(Action<TeamPlayCallback<T1, T2>> call)
        where T1 : class
        where T2 : class
    {
        Response? result = null;
        call((response, _, _) => result = response);
        Host.RunUntil(() => result is not null, limit: 5);
        return result!;
    }

    /// <summary>
    /// The same wait for callbacks that carry the response alone, such as that of Refresh.
    /// </summary>
    private Response AwaitResponse(Action<TeamPlayCallback> call)
    {
        Response? result = null;
        call(response => result = response);
        Host.RunUntil(() => result is not null, limit: 5);
        return result!;
    }
}
