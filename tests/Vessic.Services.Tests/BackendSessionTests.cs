/*
 * Tests how the game's backend client copes when its session is no longer good. The constructor
 * signs one client in, and most tests then let two days pass and make a call, open the live
 * connection or change the account. The client is expected to sign in again by itself, repeat what
 * was waiting and keep the same profile; a refused renewal drops the session, while an unreachable
 * server leaves it to be renewed later. Callbacks come while the host is run, so a test starts its
 * work first and then runs the host until an answer is in.
 */
using System.Text.Json.Nodes;
using Network;
using Platform.Backend;
using RedaRuzaRavi;
using Trellon.Util;

namespace Vessic.Services.Tests;

/// <summary>The backend's client after its session has lapsed, as it does while the player is away for days.</summary>
public sealed class BackendSessionTests : BackendFixture
{
    /// <summary>
    /// Well beyond a session's life: the server already refuses one that is a day old.
    /// </summary>
    private static readonly TimeSpan LongerThanASession = TimeSpan.FromDays(2);

    private readonly BackendWrapper _client;

    public BackendSessionTests() => _client = SignedIn("anon-away");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lapsed_session_is_renewed_and_the_call_goes_through(bool deviceSawTimePass)
    {
        var (profile, first) = (_client.GetStoredProfileId(), _client.Session);
        var renewals = new List<string>();
        _client.SessionRenewed += renewals.Add;
        LetSessionLapse(deviceSawTimePass);

        // This call meets the lapsed session and sets off the renewal. The next one uses the new
        // session, which is why a single renewal is expected for both.
        Assert.Equal(200, Status(Call("playerstate/updateAttributes", new JsonObject { ["attributes"] = new JsonObject { ["a"] = "1" }, ["wipeExisting"] = false })));
        Assert.Equal(200, Status(Call("playerstate/getAttributes", [])));

        Assert.NotEqual(first, _client.Session);
        // The event passes on the text of the sign-in reply, including incoming_events, so events
        // that waited while the player was away are not lost with the renewal.
        Assert.IsType<JsonArray>(JsonNode.Parse(Assert.Single(renewals))!["data"]!["incoming_events"]);
        Assert.Equal(profile, _client.GetStoredProfileId());
        // Asked directly with the new session, the server has the attribute, so the delayed write
        // was really made and for this player.
        Assert.Equal("1", Data(Call("playerstate/getAttributes", [], _client.Session))["attributes"]!["a"]!.GetValue<string>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_live_connection_opens_with_a_renewed_session(bool deviceSawTimePass)
    {
        var first = _client.Session;
        LetSessionLapse(deviceSawTimePass);

        int? answer = null;
        // The 200 is the test's own mark for success; a failure leaves its status in the same
        // variable, so one wait covers both outcomes.
        _client.EnableRTT((_, _) => answer = 200, (status, _, _, _) => answer = status, null);

        // The connection is made on the thread pool, on the real clock: each frame gives it a moment.
        Host.RunUntil(() => answer != null || !SleptAMoment(), limit: 600);

        Assert.Equal(200, answer);
        Assert.True(_client.RTTEnabled);
        Assert.NotEqual(first, _client.Session);
        _client.DisableRTT();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_live_connection_closed_while_its_session_is_renewed_stays_closed(bool deviceSawTimePass)
    {
        LetSessionLapse(deviceSawTimePass);
        _client.EnableLogging = true;
        // The log line is used as the signal that a renewal has begun, which lets the connection
        // be closed at just that moment. The test depends on the line ending in these words.
        _client.LogDelegate = line =>
        {
            if (line.EndsWith("renewing it", StringComparison.Ordinal))
            {
                _client.DisableRTT();
            }
        };

        int? answer = null;
        _client.EnableRTT((_, _) => answer = 200, (status, _, _, _) => answer = status, null);
        Host.RunUntil(() => answer != null || !SleptAMoment(), limit: 600);

        // The caller is still told, through the failure callback, that the connection will not
        // open; it is not left waiting.
        Assert.Equal(400, answer);
        Assert.False(_client.RTTEnabled);
    }

    [Fact]
    public void A_device_that_drops_its_session_ends_it_and_the_players_other_device_keeps_its_own()
    {
        var other = SignedIn("anon-away");
        var (dropped, kept) = (_client.Session, other.Session);
        Assert.NotEqual(dropped, kept);

        _client.ResetCommunication();
        // The session is ended by a request to the server, so the test waits until the server has
        // recorded it before using the dropped session.
        Host.RunUntil(() => Server.Context.Database.InTransaction(() => Server.Context.Database.Scalar<long>($"SELECT count(*) FROM ended_sessions")) == 1);

        // Sent by hand because the client would replace a refused session, and the refusal is what
        // has to be seen.
        Assert.Equal(40304, Reason(Call("playerstate/getAttributes", [], dropped)));
        using var live = new LiveClient(Server.Url);
        Assert.ThrowsAny<System.Net.WebSockets.WebSocketException>(() => live.Listen(dropped));
        Assert.Equal(200, Status(Call(other, "playerstate/getAttributes", [])));
        // An unchanged session shows that the other device's call succeeded with what it had and
        // not through a renewal.
        Assert.Equal(kept, other.Session);

        _client.AuthenticateAnonymous(null, null, null);
        Host.RunUntil(() => _client.Authenticated);
        Assert.NotEqual(dropped, _client.Session);
        Assert.Equal(200, Status(Call("playerstate/getAttributes", [])));
    }

    [Fact]
    public void A_session_that_ends_ends_its_live_connection_and_the_players_other_installation_still_hears()
    {
        using var live = new LiveClient(Server.Url);
        var (annProfile, dropped) = live.Player("anon-ann");
        // The same anonymous id signs in again, giving Ann's one profile a second session, as
        // another installation would.
        var (_, kept) = live.Player("anon-ann");
        var (_, bob) = live.Player("anon-bob");
        ClubmatesOf(dropped, bob);
        using var droppedLive = live.Listen(dropped);
        using var keptLive = live.Listen(kept);

        Assert.Equal(200, live.Call("playerstate/logout", [], dropped)["status"]!.GetValue<int>());

        Assert.True(LiveClient.ClosedWithin(droppedLive, TimeSpan.FromSeconds(10)));
        // The message is addressed to the profile, not to a session, so it should reach whichever
        // of Ann's connections is still open.
        var challenge = new JsonObject { ["toProfileIds"] = new JsonArray(annProfile), ["contentJson"] = new JsonObject { ["type"] = "challenge", ["duelId"] = "after" } };
        Assert.Equal(200, live.Call("messaging/sendMessage", challenge, bob)["status"]!.GetValue<int>());
        Assert.Equal("after", LiveClient.Receive(keptLive)["data"]!["message"]!["content"]!["duelId"]!.GetValue<string>());
    }

    [Fact]
    public void A_renewal_under_way_when_the_player_changes_account_is_given_up()
    {
        // The other player is made beforehand, so that the profile to expect at the end is known.
        var other = Player("anon-other").Profile;
        Clock.Advance(LongerThanASession);
        var dropped = false;
        _client.EnableLogging = true;
        _client.LogDelegate = line => dropped |= line.StartsWith("Dropped the answer to authenticate", StringComparison.Ordinal);
        (int Status, int Reason)? answer = null;
        _client.Call("playerstate/getAttributes", [], (_, _) => answer = (200, 0), (status, reason, _, _) => answer = (status, reason), null);

        // No frame is run between the call above and this reset, so the account changes while the
        // renewal is still under way.
        _client.ResetCommunication();
        _client.ResetStoredProfileId();
        _client.SetStoredAnonymousId("anon-other");
        _client.AuthenticateAnonymous(null, null, null);
        // All three are awaited, since the waiting call's failure, the late answer to the old
        // renewal and the new sign-in need not come in a set order.
        Host.RunUntil(() => answer != null && dropped && _client.Authenticated);

        Assert.Equal((403, 40304), answer);
        // The late answer belongs to the old player; had it been taken, the stored profile would
        // be that player's.
        Assert.Equal(other, _client.GetStoredProfileId());
        Assert.Equal(200, Status(Call("playerstate/getAttributes", [])));
    }

    [Fact]
    public void Calls_made_while_the_session_is_renewed_wait_for_the_one_renewal()
    {
        Clock.Advance(LongerThanASession);
        var answers = new List<int>();
        // No frame runs between the three calls, so they all find the session lapsed before any
        // renewal can finish.
        for (var call = 0; call < 3; call++)
        {
            _client.Call("playerstate/getAttributes", [], (_, _) => answers.Add(200), (status, _, _, _) => answers.Add(status), null);
        }

        Host.RunUntil(() => answers.Count == 3);
        Assert.Equal([200, 200, 200], answers);
        // One login is the constructor's and one the renewal. Had each call renewed for itself,
        // there would be four.
        Assert.Equal(2, Logins());
    }

    [Fact]
    public void A_session_that_cannot_be_renewed_is_dropped_and_the_call_fails_as_unauthenticated()
    {
        Clock.Advance(LongerThanASession);
        // The stored profile id stays as it was, so the renewal brings a profile that does not
        // belong to this anonymous id and the server refuses it.
        _client.SetStoredAnonymousId("somebody-else");

        // The waiting call gets the renewal's own refusal. The call after it gets the plain
        // unauthenticated answer, because the session has been dropped by then.
        Assert.Equal((202, 40206), Failure(Call("playerstate/getAttributes", [])));
        Assert.False(_client.Authenticated);
        Assert.Equal((403, 40304), Failure(Call("playerstate/getAttributes", [])));
    }

    [Fact]
    public void A_session_whose_renewal_found_the_device_offline_is_renewed_once_it_is_back()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var options = TestServers.Options(folder);
        // This server is disposed in the middle of the test to put the device offline.
        var first = new ServicesServer(options);
        var url = first.Url;
        var away = SignedInAt(url);
        first.Dispose();
        try
        {
            Clock.Advance(LongerThanASession);
            Assert.Equal((900, 90001), Failure(Call(away, "playerstate/getAttributes", [])));
            // Not reaching the server is no refusal, so the client keeps its session and can try
            // the renewal again.
            Assert.True(away.Authenticated);

            // Started on the same folder, so the player is still known, and at the same address,
            // which is the one the client holds.
            using var back = new ServicesServer(options with { ListenUrl = url });
            Assert.Equal(200, Status(Call(away, "playerstate/getAttributes", [])));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_game_finished_after_days_away_is_uploaded_with_a_renewed_session()
    {
        var config = Assets.Require<VideDizora>(nameof(VideDizora));
        config.SetAsInstance();
        var games = new AsyncMultiplayerClientService(() => new AsyncGame(config, null!, null!), config, ThreadingUtil.Instance) { BackendClient = () => _client };
        AsyncGame[]? found = null;
        games.GetGameList(list => found = list, _ => found = [], -1, -1, "", "", 1, [HoleUtil.LevelIDFromHole(config.VodiCourses.AllHoles()[0])], null);
        Host.RunUntil(() => found != null);
        var game = found![0];
        // The game is given to the signed-in player, with its level unchanged, so the id that
        // comes back can be compared with the stored profile.
        game.GameId = new GameIdentifier { UserId = _client.GetStoredProfileId(), LevelId = game.GameId.LevelId };

        Clock.Advance(LongerThanASession);
        (GameIdentifier? stored, bool done) = (null, false);
        // Either callback ends the wait. A failed upload leaves stored at null, which then fails
        // the comparison with the profile.
        games.SendGame(id => (stored, done) = (id, true), _ => done = true, game);
        Host.RunUntil(() => done);

        Assert.Equal(_client.GetStoredProfileId(), stored?.UserId);
    }

    /// <summary>
    /// Lapses the session in one of two ways. Moving the shared clock lets the client see for
    /// itself that the time is up; moving the server's alone leaves the client believing in its
    /// session until a call is refused.
    /// </summary>
    private void LetSessionLapse(bool deviceSawTimePass)
    {
        if (deviceSawTimePass)
        {
            Clock.Advance(LongerThanASession);
            return;
        }

        // The device cannot tell: only the backend's refusal shows that the session has lapsed.
        ServerClockAhead = LongerThanASession;
    }

    /// <summary>
    /// Always returns true, so its negation never ends a wait. It is reached only while there is no
    /// answer yet, and up to 600 frames then take at least about as many milliseconds of real time.
    /// </summary>
    private static bool SleptAMoment()
    {
        Thread.Sleep(1);
        return true;
    }

    private static int Status((string? Reply, int Status, int Reason) answer) => answer.Status;

    private static (int Status, int Reason) Failure((string? Reply, int Status, int Reason) answer) => (answer.Status, answer.Reason);

    private (string? Reply, int Status, int Reason) Call(string operation, JsonObject body) => Call(_client, operation, body);

    /// <summary>
    /// Makes a callback call read like a plain one by running the host until either callback has
    /// set the answer. Success is given as status 200 and reason 0; a failure has no reply.
    /// </summary>
    private (string? Reply, int Status, int Reason) Call(BackendWrapper client, string operation, JsonObject body)
    {
        (string? Reply, int Status, int Reason)? answer = null;
        client.Call(operation, body, (reply, _) => answer = (reply, 200, 0), (status, reason, _, _) => answer = (null, status, reason), null);
        Host.RunUntil(() => answer != null);
        return answer!.Value;
    }

    /// <summary>A player signed in on a server of the test's own, which the test may stop and start again at the same address.</summary>
    private BackendWrapper SignedInAt(string servicesUrl)
    {
        // SignedIn takes the address from the settings while it sets the client up, so the change
        // is needed for that call alone and the fixture's address is put back afterwards.
        var fixtures = Settings.Get("Services.Url");
        Settings.Set("Services.Url", servicesUrl);
        var client = SignedIn("anon-offline");
        Settings.Set("Services.Url", fixtures);
        return client;
    }

    /// <summary>
    /// Includes the constructor's sign-in, so a client that has never renewed stands at one.
    /// </summary>
    private long Logins() => Server.Context.Database.Scalar<long>($"SELECT logins FROM backend_players WHERE anonymous = {"anon-away"}");
}
