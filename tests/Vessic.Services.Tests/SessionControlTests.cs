/*
 * Tests the exchange that a device makes with /sessionControl, the player id and proof it yields,
 * and the reply parsing, signing, prize entries and reachability check beside it. Some tests run
 * the game's own client: StartBackend starts it, and Host moves it on until a notification or a
 * value shows the result. Others speak for a bare device through Exchange, whose user id and proof
 * then go into a later Exchange or PrizeEntry, the proof as the device cookie. ServerFixture
 * supplies the server and Host, and its Dispose also fails a test whose statements read a whole
 * table.
 */
using System.Globalization;
using Events;
using Trellon.Events;
using Trellon.Pelmar;
using Trellon.Pelmar.Reward;
using Trellon.Pelmar.Util;
using Trellon.Util;
using Backend = Trellon.Pelmar.Pelmar;

namespace Vessic.Services.Tests;

public sealed class SessionControlTests : ServerFixture
{
    [Fact]
    public void The_first_exchange_brings_ids_time_and_configuration_which_outlive_the_run()
    {
        var backend = StartBackend();
        Assert.NotNull(backend.GetAppDictionary());
        Assert.Null(backend.GetConfig(mustUseNonCached: true));

        Host.RunUntil(() => backend.GetConfig(mustUseNonCached: true) is not null);
        var ids = (RequestParameters.Instance.UserID, backend.GetAppInstanceManager().GetCurrentAppInstanceID());
        Assert.True(TimeUtil.HasServerTime);

        // The new client is asked for its ids before Host runs again, so they can only come from
        // what the first run stored.
        Engine.Reset();
        Assert.Equal(ids, (RequestParameters.Instance.UserID, StartBackend().GetAppInstanceManager().GetCurrentAppInstanceID()));
        Assert.NotEqual(0UL, ids.UserID);
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void Exchanges_repeat_after_five_minutes_and_a_pause_sends_one_last()
    {
        var exchanges = 0;
        NotificationCenter.DefaultCenter.AddObserver(_ => exchanges++, Backend.SessionControlResponseNotification);
        StartBackend();
        // The first exchange comes at the start and the second at 300 seconds, so 302 seconds hold
        // two; the pause adds the third, and another 302 paused seconds must add none.
        Host.Run(302);
        Assert.Equal(2, exchanges);

        App.SetPaused(true);
        Host.Run(302);
        Assert.Equal(3, exchanges);
    }

    [Fact]
    public void A_pause_while_an_exchange_is_in_flight_lets_it_end_so_the_grant_it_carries_arrives()
    {
        List<PelmarReward?> rewards = [];
        // Each response adds one entry, null when it carries no reward, so the list counts the
        // exchanges as well as the grants.
        NotificationCenter.DefaultCenter.AddObserver(
            note => rewards.Add(note.UserInfo?.GetValueOrDefault(Backend.RewardsKey) as PelmarReward), Backend.SessionControlResponseNotification);
        StartBackend();
        Host.RunUntil(() => rewards.Count == 1);
        App.SetPaused(true);
        // The pause's own exchange is waited out before the grant is made, which leaves the grant
        // for the exchange that resuming starts.
        Host.RunUntil(() => rewards.Count == 2);
        Send(PathSigned("POST", "/currency/grant", $$"""{"player":"{{RequestParameters.Instance.UserID}}","kind":"coins","amount":5}""", Server.AdminKey));

        var delivered = false;
        Server.Context.Database.Watcher = statement => delivered |= statement.Format.StartsWith("UPDATE currency_grants SET delivered", StringComparison.Ordinal);
        App.SetPaused(false);
        // Waits in real time without running Host, so the client cannot take in the reply before
        // the next pause. The flag is set on a server thread, hence the volatile read.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref delivered), TimeSpan.FromSeconds(10)));
        App.SetPaused(true);
        Host.Run(310);

        // One response at the start, one for the first pause, one for resuming and one for the
        // second pause make four; just one of them carries the coins.
        Assert.Equal(4, rewards.Count);
        Assert.Equal([new PelmarReward("coins", 5)], rewards.OfType<PelmarReward>());
    }

    [Fact]
    public void Naming_another_players_id_brings_neither_that_id_nor_its_grant_without_the_devices_proof()
    {
        var owner = Exchange(null, "");
        Send(PathSigned("POST", "/currency/grant", $$"""{"player":"{{owner.User}}","kind":"coins","amount":500}""", Server.AdminKey));

        var stranger = Exchange(owner.User, "");
        var forger = Exchange(owner.User, "device=" + "X" + owner.Proof);
        Assert.DoesNotContain(owner.User, new[] { stranger.User, forger.User });
        Assert.False(stranger.Rewarded || forger.Rewarded);

        // The true proof stands second among the cookies, so it has to be found by name. The grant
        // is still there because the two attempts above did not use it up.
        var again = Exchange(owner.User, "other=1; device=" + owner.Proof);
        Assert.Equal((owner.User, owner.Proof, true), (again.User, again.Proof, again.Rewarded));
    }

    [Fact]
    public void The_games_prize_entry_carries_the_proof_of_its_players_id_and_is_kept()
    {
        StartBackend();
        Host.RunUntil(() => RequestParameters.Instance.UserID != 0);
        var submitter = new SceneObject().Add<AppPlayerDataSubmitter>();
        // Null until the upload calls back, which tells a failed upload from one still under way.
        bool? sent = null;

        var entry = new PlayerDataSubmission("VESSIC").WithPlayerID(RequestParameters.Instance.UserID.ToString(CultureInfo.InvariantCulture)).WithName("Ann");
        submitter.StartRoutine(submitter.Upload(entry, result => sent = result));
        Host.RunUntil(() => sent.HasValue);

        Assert.True(sent);
        Assert.Equal(1, Server.Context.Database.InTransaction(() => Server.Context.Database.Scalar<long>($"SELECT count(*) FROM prize_entries")));
    }

    [Theory]
    [InlineData("ann", "ann", 200)]
    [InlineData("ann", "bob", 403)]
    [InlineData("", "bob", 403)]
    [InlineData("ann", "not a number", 403)]
    public void A_prize_entry_is_taken_only_in_the_name_of_the_device_that_holds_its_id(string proofOf, string named, int status)
    {
        // Both devices exist in each case, so in the bob rows a real id is refused for want of its
        // proof and not for being unknown.
        var (ann, bob) = (Exchange(null, ""), Exchange(null, ""));
        var cookie = proofOf == "ann" ? "device=" + ann.Proof : "";
        var player = named switch
        {
            "ann" => ann.User.ToString(CultureInfo.InvariantCulture),
            "bob" => bob.User.ToString(CultureInfo.InvariantCulture),
            _ => named,
        };

        Assert.Equal(status, Send(PrizeEntry(player, cookie)).StatusCode);
        var kept = Server.Context.Database.InTransaction(() => Server.Context.Database.Scalar<long>($"SELECT count(*) FROM prize_entries"));
        Assert.Equal(status == 200 ? 1 : 0, kept);
    }

    [Fact]
    public void A_prize_entry_far_longer_than_its_form_is_refused()
    {
        var ann = Exchange(null, "");
        // The tag, id and cookie are right, which leaves the name of 8,192 characters as the
        // reason for the 400.
        var request = PrizeEntry(ann.User.ToString(CultureInfo.InvariantCulture), "device=" + ann.Proof, new string('x', 8 * 1024));

        Assert.Equal(400, Send(request).StatusCode);
    }

    [Fact]
    public void An_id_given_out_before_proofs_is_kept_by_the_first_device_that_names_it()
    {
        // The first device to name this id gets it along with a proof; the second names it without
        // that proof and is given another.
        var first = Exchange(4_242_424_242, "");
        var second = Exchange(4_242_424_242, "");

        Assert.Equal(4_242_424_242, first.User);
        Assert.NotEqual(first.User, second.User);
        Assert.Equal(first.User, Exchange(first.User, "device=" + first.Proof).User);
    }

    [Fact]
    public void A_proof_given_after_a_first_exchange_that_rolled_back_still_holds_once_the_server_restarts()
    {
        var database = Server.Context.Database;
        // The fixture's watcher is kept, called from the new one and put back afterwards, so the
        // check for whole-table reads still sees these statements.
        var watch = database.Watcher;
        var refused = false;
        database.Watcher = statement =>
        {
            watch?.Invoke(statement);
            // Fails just the first insert of a device, after the key has been read. A key
            // remembered in memory although its row was rolled back would sign proofs that a
            // restarted server could not confirm.
            if (!refused && statement.Format.StartsWith("INSERT OR IGNORE INTO pelmar_devices", StringComparison.Ordinal))
            {
                refused = true;
                throw Refusal.BadRequest("The first exchange fails after the key has been read.");
            }
        };
        // Eight zero bytes, then the two-byte length 0 of the empty text that ends the pairs: an
        // exchange that names no user.
        Send(WebRequest.Post(Server.Url + "/sessionControl", [5, 0, 0, 0, .. GZipUtil.Compress(new byte[sizeof(long) + 2])], "application/octet-stream"));
        Assert.True(refused);
        database.Watcher = watch;
        var owner = Exchange(null, "");

        // The first server lets go of the data folder before another opens it. Dispose calls
        // StopServer again, which then does nothing.
        StopServer();
        using var restarted = new ServicesServer(TestServers.Options(Folders.Data) with { UtcNow = () => Clock.UtcNow });
        Assert.Equal(owner.User, Exchange(owner.User, "device=" + owner.Proof, restarted.Url).User);
    }

    /// <summary>
    /// A segment is a type byte, a four-byte big-endian length and that many bytes, and type 00
    /// ends the reply. In the third row 000161 is a text with a two-byte length of 1 and the letter
    /// a; two such errors are joined by a line break. In the fourth row the type 4 segment fails
    /// and the type 2 one is still read, because the length tells where it starts.
    /// </summary>
    [Theory]
    [InlineData("00", null)]
    [InlineData("09 00000001 FF 00", null)]
    [InlineData("01 00000003 000161 01 00000003 000162 00", "a\r\nb")]
    [InlineData("04 00000003 000000 02 0000000A 00000000000000000000 00", "Error reading response: 4\r\nError reading response: 2")]
    public void Unknown_segments_are_skipped_and_broken_ones_reported(string hex, string? error)
    {
        var result = Parse(hex);

        Assert.Equal(error, result.GetValueOrDefault(Backend.ErrorKey));
        Assert.Equal(error is null ? 0 : 1, result.Count);
    }

    /// <summary>
    /// FFFFFFFB is -5 as a signed length, 7FFFFFFF is 2,147,483,647 with one byte left to read, and
    /// 0000 is half of a four-byte length.
    /// </summary>
    [Theory]
    [InlineData("02 FFFFFFFB 00")]
    [InlineData("02 7FFFFFFF 00")]
    [InlineData("02 0000")]
    public void A_length_that_does_not_fit_ends_the_reading(string hex)
    {
        Assert.Throws<InvalidDataException>(() => Parse(hex));
        Assert.Throws<InvalidDataException>(() => ResponseObject.ReadResponseObjects(Bytes(hex)).ToList());
    }

    [Fact]
    public void A_cookie_holding_an_equals_sign_survives_a_restart()
    {
        var server = new TestServer { Responses = [new TestResponse { ResponseHeaders = { ["Set-Cookie"] = "id=YQ==; Path=/" } }] };
        Routine.Start(new PelmarRequest(server, "http://backend.test/a", []).MakeRequest(useTimeout: false));
        // After the reset, LoadCookies has to bring the cookie back from storage before the second
        // request is built, as building it already sends its headers.
        Engine.Reset();
        PelmarRequest.LoadCookies();

        _ = new PelmarRequest(server, "http://backend.test/b", []);
        Assert.Equal("id=YQ==", server.Requests[1].Headers["Cookie"]);
    }

    [Fact]
    public void Signed_messages_have_their_two_layouts()
    {
        var get = new HalvexHttpClient.GetRequest { BaseUrl = "http://host/app" };
        get.AddParameter("B", 2);
        get.AddParameter("a", 1);

        // B was added first, yet a leads: names are sorted without regard to case, whereas ordinal
        // order would put B before a.
        Assert.Equal("a=1&B=2&timestamp=5", RequestSigning.MessageV1(get.GetParametersString(), "5"));
        Assert.Equal("POST::/app::a=1&b=2::body::5", RequestSigning.MessageV2("POST", "https://host/app?b=2&a=1", "body", "5"));
        // Empty parts are left out along with their separator, so no path, parameters or body
        // leaves just the method and the time.
        Assert.Equal("GET::5", RequestSigning.MessageV2("GET", "https://host", "", "5"));
    }

    [Theory]
    [InlineData("/sessionControl", 400)]
    [InlineData("/content", 404)]
    [InlineData("/nothing", 404)]
    public void The_server_refuses_what_it_does_not_understand(string path, int status) =>
        Assert.Equal(status, Send(WebRequest.Post(Server.Url + path, [.. "bucketName=..&contentName=../settings.json"u8], "text/plain")).StatusCode);

    [Fact]
    public void The_connection_counts_as_good_only_with_the_known_file()
    {
        List<bool> answers = [];
        ReachabilityChecker.Instance.CheckNow(answers.Add);
        Host.RunUntil(() => answers.Count == 1);
        // This address gives a file other than the known one, but the check that follows at once
        // still gets the earlier answer; the one made three minutes later judges the new file.
        Settings.Set("Reachability.Url", Server.Url + "/config/remote-config");
        ReachabilityChecker.Instance.CheckNow(answers.Add);
        Clock.Advance(TimeSpan.FromMinutes(3));
        ReachabilityChecker.Instance.CheckNow(answers.Add);
        Host.RunUntil(() => answers.Count == 3);

        Assert.Equal([true, true, false], answers);
    }

    /// <summary>A bare exchange, as a device with the given id and cookies makes it: the user id it is given, its proof, and whether a grant came.</summary>
    private (long User, string Proof, bool Rewarded) Exchange(long? userId, string cookies, string? serverUrl = null)
    {
        var pairs = userId is { } id ? ContentListBody("userID", id.ToString(CultureInfo.InvariantCulture))[4..] : ContentListBody()[4..];
        // The slice above cut off the four header bytes; the pairs are unpacked, put after eight
        // zero bytes and compressed again under the same header.
        var content = new byte[sizeof(long)].Concat(Request.Unpack(pairs)).ToArray();
        var request = WebRequest.Post((serverUrl ?? Server.Url) + "/sessionControl", [5, 0, 0, 0, .. GZipUtil.Compress(content)], "application/octet-stream");
        request.Headers["Cookie"] = cookies;
        var reply = Send(request);
        // A cookie of device=YQ==; Path=/ gives YQ==: the cut at the semicolon drops the
        // attributes, and the split stops after the first equals sign. A reply that sets no cookie
        // gives an empty proof.
        var proof = reply.ResponseHeaders.GetValueOrDefault("Set-Cookie", "device=").Split(';')[0].Split('=', 2)[1];
        var segments = ResponseObject.ReadResponseObjects(reply.Bytes).ToList();
        var user = segments.Single(each => each.Type == PelmarClient.ResponseCodeUserID).OpenStream().ReadLong();
        return (user, proof, segments.Any(each => each.Type == PelmarClient.ResponseCodeReward));
    }

    /// <summary>A prize entry as the game posts it: tagged over the player id that it names, with the device's cookies.</summary>
    private WebRequest PrizeEntry(string player, string cookies, string name = "Ann")
    {
        var body = new System.Text.Json.Nodes.JsonObject { ["app"] = "VESSIC", ["playerID"] = player, ["player"] = new System.Text.Json.Nodes.JsonObject { ["name"] = name } };
        var request = WebRequest.Post(Server.Url + "/testing/record", System.Text.Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json");
        var salt = Convert.FromHexString(Settings.Get("PrizeEntry.Salt"));
#pragma warning disable CA5350 // the game's tag, as the game makes it
        // The tag is taken over the salt's bytes followed by the id named in the entry, so it is
        // right for whichever player a test names; who holds the id is shown by the cookie.
        request.Headers["PlayerDataAuth"] = Convert.ToBase64String(System.Security.Cryptography.SHA1.HashData([.. salt, .. System.Text.Encoding.UTF8.GetBytes(player)]));
#pragma warning restore CA5350
        request.Headers["Cookie"] = cookies;
        return request;
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static Dictionary<string, object?> Parse(string hex)
    {
        Dictionary<string, object?> result = [];
        PelmarClient.ParseResponse(new ExtendedDataInputStream(new MemoryStream(Bytes(hex))), result, 0, false, Bytes(hex).Length);
        return result;
    }

    /// <summary>
    /// Returns before any reply has come; callers run Host to let the first exchange happen.
    /// </summary>
    private static Backend StartBackend()
    {
        Backend.Initialize(new PushManager(), new InboxManager([]), Settings.Get("Backend.ConfigKey"), Assets.Require<TextAsset>("DefaultAppConfig"), "", Variation);
        return Backend.Instance!;
    }
}
