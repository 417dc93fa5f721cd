using System.IO.Compression;
using System.Text.Json.Nodes;
using Vessic.Services;

namespace Vessic.Tools;

/// <summary>
/// Recorded games uploaded by many players, spread over every hole of the house's courses and over the ratings, seeded the
/// same each time. Each is the house's shortest game under a new id, hole, score, rating and player.
/// </summary>
internal sealed class GrownGamePool
{
    private const int Players = 10_000;
    private const int MostRating = 3000;
    private const string KeySetting = "RecordedGames.Key";

    private readonly ServicesClient _client;
    private readonly string[] _holes;
    private readonly Random _random = new(13);
    private readonly long _config;
    private readonly long _physics;

    public GrownGamePool(ServicesServer server, ServicesClient client, int games)
    {
        _client = client;
        var house = HouseGames();
        _holes = [.. house.Select(game => Hole(game)).Distinct().Order(StringComparer.Ordinal)];
        var template = house.MinBy(game => game.ToJsonString().Length)!;
        (_config, _physics) = (template["configVersion"]!.GetValue<long>(), template["physicsVersion"]!.GetValue<long>());
        Fill(server, template, games);
    }

    /// <summary>
    /// The game finder's last, widest request: every rating, on two holes of its choice, each with every standard score.
    /// </summary>
    public int SearchWidest() => Search(TwoHoles());

    /// <summary>The request of a finder that found no hole to choose: every rating, every hole.</summary>
    public int SearchEveryHole() => Search([]);

    private int Search(JsonArray levels)
    {
        var body = new JsonObject
        {
            ["difficultyStart"] = 0,
            ["difficultyEnd"] = int.MaxValue,
            ["configVersion"] = _config,
            ["physicsVersion"] = _physics,
            ["levels"] = levels,
        };
        return _client.Signed("/recordings/v4/games", body.ToJsonString(), Ormel.Settings.Get(KeySetting)).AsArray().Count;
    }

    private JsonArray TwoHoles()
    {
        var levels = new JsonArray();
        foreach (var hole in new[] { _holes[_random.Next(_holes.Length)], _holes[_random.Next(_holes.Length)] })
        {
            for (var score = 2; score <= 10; score++)
            {
                levels.Add($"{hole}:{score}");
            }
        }

        return levels;
    }

    private static string Hole(JsonNode game) => game["levelID"]!.GetValue<string>().Split(':')[0];

    private static List<JsonObject> HouseGames()
    {
        List<JsonObject> games = [];
        foreach (var path in Directory.GetFiles(Path.Combine(Folders.Content, "services", "opponents"), "*.jsonl.gz").Order(StringComparer.Ordinal))
        {
            using var reader = new StreamReader(new GZipStream(File.OpenRead(path), CompressionMode.Decompress));
            while (reader.ReadLine() is { Length: > 0 } line)
            {
                games.Add(JsonNode.Parse(line)!.AsObject());
            }
        }

        return games;
    }

    private void Fill(ServicesServer server, JsonObject template, int games)
    {
        var uploads = new UploadedGames(server.Context.Database);
        server.Context.Database.InTransaction(() =>
        {
            for (var index = 0; index < games; index++)
            {
                uploads.Add(Made(template, index));
            }

            return 0;
        });
    }

    private JsonObject Made(JsonObject template, int index)
    {
        var game = template.DeepClone().AsObject();
        var id = new byte[16];
        _random.NextBytes(id);
        game["gameID"] = new Guid(id).ToString();
        game["userID"] = $"player-{index % Players}";
        game["levelID"] = $"{_holes[_random.Next(_holes.Length)]}:{2 + _random.Next(9)}";
        game["difficulty"] = (_random.Next(MostRating) + _random.Next(MostRating)) / 2;
        game["eventID"] = "";
        game["insertIntoPool"] = true;
        return game;
    }
}
