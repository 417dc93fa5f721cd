/*
 * Tests the client that searches, fetches and uploads recorded games against a loopback server
 * with canned replies. The constructor points the service address at that server and waits for an
 * anonymous backend session, which uploads need. A test then registers a reply, calls the client
 * and runs the host until a callback or a request arrives. Stored builds a game as JSON for the
 * replies, and Answer turns an unfiltered search into a plain return value.
 */
using System.Text.Json.Nodes;
using Network;
using Platform.Backend;
using RedaRuzaRavi;
using Trellon.Util;
using Vessic.Tests.Content;
using Vessic.Tests.Economy;
using Vessic.Tests.GamePlay;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Vessic.Tests.Multiplayer;

public sealed class RecordedGameClientTests : EconomyTest, IDisposable
{
    private const string Search = "/v4/games";
    private const string Upload = "/v4/submitGame";

    private readonly LoopbackServer _server = new();
    private readonly AsyncMultiplayerClientService _client;
    /// <summary>
    /// The client gets this same object through BackendClient, so resetting it in a test takes the
    /// client's session away as well.
    /// </summary>
    private readonly BackendWrapper _backend = new();

    public RecordedGameClientTests()
    {
        Settings.Set("Services.Url", _server.Url);
        _client = new AsyncMultiplayerClientService(() => RecordedGameSamples.Blank(Config), Config, ThreadingUtil.Instance)
        {
            BackendClient = () => _backend,
        };
        // The reply has to be registered before authenticating, because the wait below ends only
        // once a session has been granted.
        _server.Reply("/backend/authenticate", """{"status":200,"data":{"sessionId":"a backend session"}}""");
        _backend.Initialize(_server.Url + "/backend", "", "app", "1");
        _backend.AuthenticateAnonymous(null, null, null);
        Host.RunUntil(() => _backend.Authenticated);
    }

    private Hole Hole => Config.VodiCourses.AllHoles()[0];

    /// <summary>
    /// Hides the base method. Because the class lists IDisposable again, a call through the
    /// interface arrives here, and the base is then disposed explicitly.
    /// </summary>
    public new void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_bad_or_repeated_game_is_left_out_of_a_search_and_a_reply_that_is_no_list_is_an_error()
    {
        string good = Stored("one"), other = Stored("two");
        // Of five entries, the unreadable object, the number and the repeated game are dropped.
        // The other two keep their order, and the bad ones do not fail the whole search.
        _server.Reply(Search, $"[{good}, {{\"gameID\":\"broken\"}}, 7, {good}, {other}]");
        Assert.Equal(["one", "two"], Answer().Games!.Select(game => game.GameId.GameId));

        // A lone game object is valid JSON but no list, so the search fails, whereas an empty list
        // is a success with no games.
        _server.Reply(Search, good);
        Assert.Equal((null, true), Answer());
        _server.Reply(Search, "[]");
        Assert.Equal([], Answer().Games!);
    }

    /// <summary>
    /// A filter of -1 is not sent, but a count of 0 is. A start of 120 without an end is sent as
    /// 120 to 120, and a start of -5 with an end of 80 as 0 to 80.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, -1, null, null, null)]
    [InlineData(120, -1, 0, 120, 120, 0)]
    [InlineData(-5, 80, 3, 0, 80, 3)]
    public void A_search_sends_only_the_filters_it_is_given(int start, int end, int count, int? sentStart, int? sentEnd, int? sentCount)
    {
        _server.Reply(Search, "[]");
        _client.GetGameList(_ => { }, null, start, end, "", "", count, ["Mossbend_1:3"], null);
        Host.RunUntil(() => _server.Count(Search) == 1);

        JsonObject body = JsonNode.Parse(_server.Bodies.Last())!.AsObject();
        Assert.Equal((sentStart, sentEnd, sentCount), ((int?)body["difficultyStart"], (int?)body["difficultyEnd"], (int?)body["numGames"]));
        Assert.Equal((Config.ConfigVersion, BallSimulator.Version), ((int)body["configVersion"]!, (int)body["physicsVersion"]!));
        // ContainsKey would also find a key holding null, so these two must be left out
        // altogether.
        Assert.False(body.ContainsKey("userID") || body.ContainsKey("excludedGameIds"));
    }

    /// <summary>
    /// The addresses cover another host, the right host with a wrong path, a path that climbs out
    /// through dot segments, a file address and no address.
    /// </summary>
    [Theory]
    [InlineData("http://198.51.100.7/config-0/physics-9/one.json")]
    [InlineData("SERVER/elsewhere/one.json")]
    [InlineData("SERVER/recordings/files/../../elsewhere/one.json")]
    [InlineData("file:///etc/hostname")]
    [InlineData("")]
    public void A_game_is_fetched_only_from_the_file_host(string address)
    {
        _server.Reply("/recordings/files/", Stored("one"));
        // This path serves a different game, so a fetch from it would show both in the id and in
        // the request count.
        _server.Reply("/elsewhere/", Stored("two"));
        var id = new GameIdentifier
        {
            GameId = "one",
            UserId = "someone",
            PhysicsVersion = BallSimulator.Version,
            DownloadUrl = address.Replace("SERVER", _server.Url),
        };

        AsyncGame game = Host.Await(_client.GetSpecificGameAsync(id));

        Assert.Equal(("one", 0), (game.GameId.GameId, _server.Count("/elsewhere/")));
        // The client also writes the address it settled on back into the identifier it was passed.
        Assert.StartsWith(_server.Url + "/recordings/files/config-", id.DownloadUrl);
    }

    /// <summary>
    /// An empty body, a body that is not JSON and a game with an empty id must each reach the
    /// failure callback.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("{\"gameID\":\"\"}")]
    public void An_upload_whose_reply_cannot_be_read_is_not_taken_for_done(string reply)
    {
        _server.Reply(Upload, reply);
        var (stored, failed) = (false, false);

        _client.SendGame(_ => stored = true, _ => failed = true, RecordedGameSamples.Sample(Config, Hole));
        Host.RunUntil(() => stored || failed);

        Assert.Equal((false, true), (stored, failed));
    }

    [Fact]
    public void An_upload_without_a_backend_session_is_not_sent_and_fails()
    {
        // The server would accept the upload, so the failure can come only from the missing
        // session.
        _server.Reply(Upload, Stored("new"));
        _backend.ResetCommunication();
        var (stored, failed) = (false, false);

        _client.SendGame(_ => stored = true, _ => failed = true, RecordedGameSamples.Sample(Config, Hole));
        Host.RunUntil(() => stored || failed);

        Assert.Equal((false, true), (stored, failed));
    }

    [Fact]
    public void An_upload_is_answered_with_the_stored_games_identity()
    {
        _server.Reply(Upload, Stored("new"));
        GameIdentifier? identity = null;

        _client.SendGame(id => identity = id, null, RecordedGameSamples.Sample(Config, Hole));
        Host.RunUntil(() => identity != null);

        Assert.Equal(("new", "someone"), (identity!.GameId, identity.UserId));
    }

    /// <summary>A game as the server holds it.</summary>
    private string Stored(string id)
    {
        // Starts from the sample game's own JSON and overwrites just the fields that the server
        // assigns on storing.
        AsyncGame game = RecordedGameSamples.Sample(Config, Hole);
        JsonObject text = JsonNode.Parse(game.ToString())!.AsObject();
        text["gameID"] = id;
        text["submittedDate"] = "2026-12-01T10:00:00.000Z";
        text["downloadURL"] = $"{_server.Url}/recordings/files/config-{Config.ConfigVersion}/physics-{BallSimulator.Version}/{id}.json";
        return text.ToJsonString();
    }

    /// <summary>
    /// Both callbacks set done, so the wait ends on failure too. Games stays null in that case,
    /// which tells a failed search from an empty one.
    /// </summary>
    private (AsyncGame[]? Games, bool Failed) Answer()
    {
        (AsyncGame[]? games, bool failed, bool done) = (null, false, false);
        _client.GetGameList(list => (games, done) = (list, true), _ => (failed, done) = (true, true), -1, -1, "", "", -1, null, null);
        Host.RunUntil(() => done);
        return (games, failed);
    }
}
