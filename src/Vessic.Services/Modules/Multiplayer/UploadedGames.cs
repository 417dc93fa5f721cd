using System.Text;
using System.Text.Json;

namespace Vessic.Services;

/// <summary>The games that players have sent.</summary>
internal sealed class UploadedGames(Database database)
{
    public void CreateTable() => database.Execute($"""
        CREATE TABLE IF NOT EXISTS recorded_games (
            id TEXT PRIMARY KEY, user TEXT NOT NULL, event TEXT NOT NULL, level TEXT NOT NULL, difficulty INTEGER NOT NULL,
            config INTEGER NOT NULL, physics INTEGER NOT NULL, in_pool INTEGER NOT NULL, hole TEXT NOT NULL, game BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS recorded_games_by_rating ON recorded_games (config, physics, difficulty)
        """);

    public GameEntry Add(JsonObject game)
    {
        var entry = GameEntry.Of(Encoding.UTF8.GetBytes(game.ToJsonString()));
        database.Execute($"""
            INSERT INTO recorded_games VALUES (
                {entry.Id}, {entry.UserId}, {entry.EventId}, {entry.LevelId}, {entry.Difficulty}, {entry.ConfigVersion},
                {entry.PhysicsVersion}, {entry.InPool}, {entry.Hole}, {entry.Text()})
            """);
        return entry;
    }

    public GameEntry? Find(string id) => database.Query(
        $"SELECT id, user, event, level, difficulty, config, physics, in_pool FROM recorded_games WHERE id = {id}", ToEntry)
        .FirstOrDefault();

    /// <summary>Narrowed by version, rating and hole; the query has the last word.</summary>
    public List<GameEntry> Candidates(GameQuery query)
    {
        var holes = JsonSerializer.Serialize(query.Levels.Select(level => level.Split(':')[0]));
        return database.Query($"""
            SELECT id, user, event, level, difficulty, config, physics, in_pool FROM recorded_games
            WHERE config = {query.ConfigVersion} AND physics = {query.PhysicsVersion}
                AND difficulty BETWEEN {query.DifficultyStart} AND {query.DifficultyEnd}
                AND ({query.Levels.Length} = 0 OR hole IN (SELECT value FROM json_each({holes})))
            """, ToEntry);
    }

    private GameEntry ToEntry(Row row)
    {
        var id = row.GetString(0);
        return new GameEntry(
            id, row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt64(4), row.GetInt64(5), row.GetInt64(6),
            row.GetBoolean(7), () => database.Scalar<byte[]>($"SELECT game FROM recorded_games WHERE id = {id}")!);
    }
}
