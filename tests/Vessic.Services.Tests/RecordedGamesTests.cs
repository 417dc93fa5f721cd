/*
 * Runs the game's own client service against the test server to check how recorded games are
 * searched, uploaded, fetched and refused. The client answers through callbacks, so Search and
 * Upload start a call and run the host until one arrives. A game to send is made by altering one
 * that a search returned, so the tests need the server to hold games for the first hole from the
 * start. The player is created before the upload, since the game's identifier carries that
 * player's profile.
 */
using System.Text.Json.Nodes;
using Network;
using RedaRuzaRavi;
using Trellon.Util;

namespace Vessic.Services.Tests;

public sealed class RecordedGamesTests : BackendFixture
{
    private readonly VideDizora _config;
    private readonly AsyncMultiplayerClientService _client;

    /// <summary>
    /// The configuration becomes the shared instance before the client is built on it. xUnit
    /// constructs the class anew for each test, so no client carries over.
    /// </summary>
    public RecordedGamesTests()
    {
        _config = Assets.Require<VideDizora>(nameof(VideDizora));
        _config.SetAsInstance();
        _client = new AsyncMultiplayerClientService(() => new AsyncGame(_config, null!, null!), _config, ThreadingUtil.Instance);
    }

    /// <summary>
    /// A level id is this hole id, a colon and a number; searching by the bare hole id matches
    /// whichever number follows.
    /// </summary>
    private string FirstHole => HoleUtil.LevelIDFromHole(_config.VodiCourses.AllHoles()[0]);

    [Fact]
    public void The_house_games_answer_a_search_by_hole_rating_count_and_exclusion()
    {
        AsyncGame[] all = Search(levels: [FirstHole]);
        Assert.True(all.Length >= 12);
        Assert.All(all, game => Assert.StartsWith(FirstHole + ":", game.GameId.LevelId));

        // Taking the lower bound from the sorted ratings means at least one game lies near it:
        // with 12 games this is the seventh lowest.
        int middle = (int)all.Select(game => game.Difficulty).Order().ElementAt(all.Length / 2);
        Assert.All(Search(start: middle, end: middle + 40, levels: [FirstHole]), game => Assert.InRange(game.Difficulty, middle, middle + 40));
        Assert.Equal(3, Search(count: 3, levels: [FirstHole]).Length);

        string[] excluded = [.. all.Take(5).Select(game => game.GameId.GameId)];
        Assert.DoesNotContain(Search(levels: [FirstHole], excluded: excluded), game => excluded.Contains(game.GameId.GameId));

        AsyncGame level = all[0];
        Assert.All(Search(levels: [level.GameId.LevelId!]), game => Assert.Equal(level.GameId.LevelId, game.GameId.LevelId));
        Assert.Equal(level.ToString(), Host.Await(_client.GetSpecificGameAsync(level.GameId)).ToString());
    }

    [Fact]
    public void An_upload_joins_the_pool_and_is_found_by_its_player_event_and_id()
    {
        var (second, third) = (Player("second-player"), Player("third-player"));
        AsyncGame game = Search(levels: [FirstHole])[0];
        // The new identifier leaves GameId unset, so later checks use the id that the upload hands
        // back.
        game.GameId = new GameIdentifier { UserId = second.Profile, EventId = "Spring", LevelId = game.GameId.LevelId };
        GameIdentifier stored = Upload(game, "second-player")!;

        Assert.Equal((second.Profile, "Spring"), (stored.UserId, stored.EventId));
        Assert.Contains(Search(levels: [FirstHole], eventId: "Spring"), found => found.GameId.GameId == stored.GameId);
        Assert.Equal([stored.GameId], Search(userId: second.Profile).Select(found => found.GameId.GameId));
        Assert.Equal(second.Profile, Host.Await(_client.GetSpecificGameAsync(stored)).GameId.UserId);

        // Kept out of the pool, the game must be missing from a search by hole yet still be found
        // by its player.
        game.InsertIntoPool = false;
        game.GameId = new GameIdentifier { UserId = third.Profile, LevelId = game.GameId.LevelId };
        GameIdentifier kept = Upload(game, "third-player")!;
        Assert.DoesNotContain(Search(levels: [FirstHole]), found => found.GameId.GameId == kept.GameId);
        Assert.Single(Search(userId: third.Profile));
    }

    [Fact]
    public void Among_many_games_every_one_can_be_offered_and_each_search_keeps_its_filters()
    {
        var template = Search(levels: [FirstHole])[0].ToString();
        // Games are added straight to the store, which spares a sign-in for each of the fifty
        // made-up players.
        var uploads = new UploadedGames(Server.Context.Database);
        HashSet<string> outOfPool = [];
        for (var index = 0; index < 3 * UploadedGames.Counted; index++)
        {
            // The index spreads the games over 50 players, 1400 ratings and level numbers 2 to 10,
            // with one in seven left out of the pool. Index 7, for example, is by grown-7, rated
            // 7, on level 9 and out of the pool.
            var game = JsonNode.Parse(template)!.AsObject();
            (game["gameID"], game["userID"], game["difficulty"]) = (Guid.NewGuid().ToString(), $"grown-{index % 50}", index % 1400);
            game["levelID"] = $"{FirstHole}:{2 + (index % 9)}";
            game["insertIntoPool"] = index % 7 != 0;
            if (index % 7 == 0)
            {
                outOfPool.Add(game["gameID"]!.GetValue<string>());
            }

            uploads.Add(game);
        }

        string[] excluded = [.. Search(levels: [FirstHole]).Take(10).Select(game => game.GameId.GameId)];
        // One search returns a limited share, so twenty are joined; passing 150 different games
        // below requires the answers to vary between searches.
        List<AsyncGame> offered = [.. Enumerable.Range(0, 20).SelectMany(_ => Search(levels: [FirstHole], excluded: excluded))];
        Assert.All(offered, game => Assert.StartsWith(FirstHole + ":", game.GameId.LevelId));
        Assert.DoesNotContain(offered, game => excluded.Contains(game.GameId.GameId) || outOfPool.Contains(game.GameId.GameId));
        Assert.True(offered.Select(game => game.GameId.GameId).Distinct().Count() > 150, "the games offered should come from the whole pool");

        Assert.All(Search(start: 500, end: 520, levels: [FirstHole + ":2", FirstHole + ":3"]), game => Assert.InRange(game.Difficulty, 500, 520));
        Assert.Equal(5, Search(count: 5).Length);
        Assert.All(Search(start: 700, end: 701), game => Assert.InRange(game.Difficulty, 700, 701));
        // Each player owns every fiftieth game, so grown-7 has a fiftieth of the total. Its first,
        // index 7, is outside the pool, which is why the last check can find one.
        var own = Search(userId: "grown-7", count: 100);
        Assert.Equal(3 * UploadedGames.Counted / 50, own.Length);
        Assert.All(own, game => Assert.Equal("grown-7", game.GameId.UserId));
        Assert.Contains(own, game => outOfPool.Contains(game.GameId.GameId));
    }

    [Fact]
    public void Unsigned_requests_and_impossible_games_are_refused()
    {
        var unsigned = Send(new WebRequest(Settings.Get("RecordedGames.Url") + "v4/games", "POST") { Body = "{}"u8.ToArray() });
        Assert.Equal(401, unsigned.StatusCode);

        var cheat = Player("cheat");
        AsyncGame game = Search(levels: [FirstHole])[0];
        // Apart from its new owner, the level number 1 is what sets this game apart from the one
        // found. The null result and the empty search together show that nothing was stored.
        game.GameId = new GameIdentifier { UserId = cheat.Profile, LevelId = FirstHole + ":1" };
        Assert.Null(Upload(game, "cheat"));
        Assert.Empty(Search(userId: cheat.Profile));
    }

    [Fact]
    public void The_house_test_game_is_found_only_by_its_id_and_downloads()
    {
        var id = "54899178";
        AsyncGame[]? found = null;
        // A failure sets an empty array, which ends the wait and lets Assert.Single report it.
        _client.SearchGames(games => found = games, _ => found = [], id, 9, 1, null, null, null);
        Host.RunUntil(() => found != null);
        var test = Assert.Single(found!);
        Assert.Equal(("ReplayTest", "Ambervale_6_1:2"), (test.GameId.EventId, test.GameId.LevelId));
        Assert.DoesNotContain(Search(levels: ["Ambervale_6_1"]), game => game.GameId.GameId == id);

        AsyncGame? downloaded = null;
        _client.GetSpecificGame(game => downloaded = game, _ => throw new InvalidOperationException("The test game did not download."), test.GameId);
        Host.RunUntil(() => downloaded != null);
        Assert.Equal(test.GameId.UserId, downloaded!.GameId.UserId);
    }

    [Fact]
    public void A_player_who_has_sent_as_much_as_the_server_keeps_for_one_is_refused_and_another_is_not()
    {
        var (ann, bob) = (Player("anon-ann"), Player("anon-bob"));
        // Writing the totals directly avoids sending 40000 games; the last value is 256 times
        // 1048576, or 268435456. The row must be there before Ann uploads.
        Server.Context.Database.Execute($"INSERT INTO recorded_game_totals VALUES ({ann.Profile}, 40000, {256L << 20})");
        AsyncGame game = Search(levels: [FirstHole])[0];

        game.GameId = new GameIdentifier { UserId = ann.Profile, LevelId = game.GameId.LevelId };
        Assert.Null(Upload(game, "anon-ann"));
        game.GameId = new GameIdentifier { UserId = bob.Profile, LevelId = game.GameId.LevelId };
        Assert.NotNull(Upload(game, "anon-bob"));

        Assert.Empty(Search(userId: ann.Profile));
        // Bob began with no row, so his single accepted game brings the count to 1.
        Assert.Equal(1, Server.Context.Database.Scalar<long>($"SELECT games FROM recorded_game_totals WHERE user = {bob.Profile}"));
    }

    /// <summary>
    /// The defaults, -1, null and the empty string, leave a condition out. Null in games means no
    /// answer yet, so a failed search is returned as an empty array, just like one that finds
    /// nothing.
    /// </summary>
    private AsyncGame[] Search(
        int start = -1, int end = -1, int count = -1, string[]? levels = null, string[]? excluded = null, string userId = "",
        string eventId = "")
    {
        AsyncGame[]? games = null;
        _client.GetGameList(found => games = found, _ => games = [], start, end, userId, eventId, count, levels, excluded);
        Host.RunUntil(() => games != null);
        return games!;
    }

    /// <summary>
    /// Signs in under the given anonymous id, which should be the one used to create the player
    /// named in the game. A refusal leaves stored null, so done is tracked apart from it to end the
    /// wait. The client stays signed in as that player afterwards.
    /// </summary>
    private GameIdentifier? Upload(AsyncGame game, string anonymousId)
    {
        (GameIdentifier? stored, bool done) = (null, false);
        var player = SignedIn(anonymousId);
        _client.BackendClient = () => player;
        _client.SendGame(id => (stored, done) = (id, true), _ => done = true, game);
        Host.RunUntil(() => done);
        return stored;
    }
}
