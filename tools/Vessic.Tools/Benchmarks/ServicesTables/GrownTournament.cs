using System.Text.Json.Nodes;
using Vessic.Services;

namespace Vessic.Tools;

/// <summary>A running tournament of the published schedule whose divisions hold many players, seeded the same each time.</summary>
internal sealed class GrownTournament
{
    private const int PerDivision = 10;
    private const string App = "/tournament/lumarcvessic/";

    private readonly ServicesClient _client;
    private int _newcomers;

    public GrownTournament(ServicesServer server, ServicesClient client, int entries)
    {
        _client = client;
        Id = Running();
        Entries = entries;
        Fill(server.Context.Database, new Random(56));
    }

    public string Id { get; }

    public int Entries { get; }

    /// <summary>A player's board, read as the game reads it.</summary>
    public int ReadBoard(string user) =>
        _client.Get($"{App}tournament/leaderboard?tournamentID={Id}", user)["scores"]!.AsArray().Count;

    /// <summary>The first score of a player who has not played the tournament before.</summary>
    public void FirstScore()
    {
        var user = $"newcomer-{++_newcomers}";
        var body = new JsonObject
        {
            ["score"] = 9,
            ["scoreMetadata"] = new JsonObject { ["score"] = 9, ["millisecondsTaken"] = 61_000, ["playerID"] = user, ["playerName"] = "New", ["avatarId"] = "mara" },
        };
        var reply = _client.Post($"{App}tournament/score?tournamentID={Id}", body.ToJsonString(), user);
        if (reply["errorCode"] is not null)
        {
            throw new DriverException($"A first score was refused: {reply.ToJsonString()}");
        }
    }

    private string Running() =>
        _client.Get($"{App}tournaments", "bench-reader")["tournaments"]!.AsArray()
            .Where(each => each!["startDateTime"]!.GetValue<DateTime>().ToUniversalTime() <= Clock.UtcNow)
            .Select(each => each!["tournamentID"]!.GetValue<string>())
            .First(id => id.StartsWith("daily-strokes", StringComparison.Ordinal));

    /// <summary>Scores as first scores leave them: players seated ten to a division in the order they came.</summary>
    private void Fill(Database database, Random random) => database.InTransaction(() =>
    {
        for (var index = 0; index < Entries; index++)
        {
            var (user, strokes, milliseconds) = ($"player-{index}", 4 + random.Next(12), 30_000 + random.Next(200_000));
            var metadata = new JsonObject
            {
                ["score"] = strokes,
                ["millisecondsTaken"] = milliseconds,
                ["updatedAtMs"] = 1_767_000_000_000L + index,
                ["playerID"] = user,
                ["playerName"] = "Player " + index,
                ["avatarId"] = "mara",
            };
            database.Execute($"""
                INSERT INTO tournament_scores VALUES ({Id}, {user}, {(index / PerDivision) + 1}, {strokes}, {milliseconds}, {1_767_000_000_000L + index},
                    {metadata.ToJsonString()})
                """);
        }

        return 0;
    });
}
