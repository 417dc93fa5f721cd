using System.Text;

namespace Vessic.Services;

/// <summary>
/// The games that players have sent. A search reads only the index of the games it may find: all of them when they are few,
/// else as many as it wants, taken in the order of their ids (which are random) from a random point on.
/// </summary>
internal sealed class UploadedGames(Database database)
{
    /// <summary>A search that finds at most this many games draws among them all; one that finds more walks from a random point.</summary>
    public const int Counted = 500;

    private const string Columns = "id, user, event, level, difficulty, config, physics, in_pool";

    public void CreateTable() => database.Execute($"""
        CREATE TABLE IF NOT EXISTS recorded_games (
            id TEXT PRIMARY KEY, user TEXT NOT NULL, event TEXT NOT NULL, level TEXT NOT NULL, difficulty INTEGER NOT NULL,
            config INTEGER NOT NULL, physics INTEGER NOT NULL, in_pool INTEGER NOT NULL, hole TEXT NOT NULL, game BLOB NOT NULL);
        DROP INDEX IF EXISTS recorded_games_by_rating;
        DROP INDEX IF EXISTS recorded_games_player;
        CREATE INDEX IF NOT EXISTS recorded_games_hole_rating ON recorded_games (config, physics, in_pool, hole, difficulty, level, id);
        CREATE INDEX IF NOT EXISTS recorded_games_hole_order ON recorded_games (config, physics, in_pool, hole, id, difficulty, level);
        CREATE INDEX IF NOT EXISTS recorded_games_rating ON recorded_games (config, physics, in_pool, difficulty, id);
        CREATE INDEX IF NOT EXISTS recorded_games_order ON recorded_games (config, physics, in_pool, id, difficulty);
        CREATE INDEX IF NOT EXISTS recorded_games_by_player ON recorded_games (user, config, physics, id);
        CREATE TABLE IF NOT EXISTS recorded_game_totals (user TEXT PRIMARY KEY, games INTEGER NOT NULL, bytes INTEGER NOT NULL)
        """);

    /// <summary>How many bytes of games the player has sent, counted since the totals were first kept.</summary>
    public long BytesOf(string user) => database.Scalar<long?>($"SELECT bytes FROM recorded_game_totals WHERE user = {user}") ?? 0;

    public GameEntry Add(JsonObject game)
    {
        var bytes = Encoding.UTF8.GetBytes(game.ToJsonString());
        var entry = GameEntry.Of(bytes);
        database.Execute($"""
            INSERT INTO recorded_games VALUES (
                {entry.Id}, {entry.UserId}, {entry.EventId}, {entry.LevelId}, {entry.Difficulty}, {entry.ConfigVersion},
                {entry.PhysicsVersion}, {entry.InPool}, {entry.Hole}, {entry.Text()})
            """);
        database.Execute($"""
            INSERT INTO recorded_game_totals VALUES ({entry.UserId}, 1, {bytes.LongLength})
            ON CONFLICT (user) DO UPDATE SET games = recorded_game_totals.games + 1, bytes = recorded_game_totals.bytes + excluded.bytes
            """);
        return entry;
    }

    public GameEntry? Find(string id) =>
        database.Query($"SELECT id, user, event, level, difficulty, config, physics, in_pool FROM recorded_games WHERE id = {id}", ToEntry).FirstOrDefault();

    /// <summary>
    /// The games that the query finds when there are at most <see cref="Counted"/> of them (whole); otherwise the first
    /// <see cref="GameQuery.Count"/> of them whose ids follow the start in the circle of ids (not whole).
    /// </summary>
    public (List<GameEntry> Games, bool Whole) Draw(GameQuery query, string start)
    {
        if (query.Count == 0)
        {
            return ([], true);
        }

        var filter = GameFilter.Of(query);
        if (database.Scalar<long>(filter.CountUpTo(Counted + 1)) <= Counted)
        {
            return (database.Query(filter.Select(Columns, ""), ToEntry), true);
        }

        var named = GameFilter.HolesOf(query);
        string?[] holes = named.Length > 0 ? [.. named] : [null];
        List<GameEntry> drawn = [.. holes.SelectMany(hole => Walk(query, hole, ">=", start))];
        if (drawn.Count < query.Count)
        {
            drawn.AddRange(holes.SelectMany(hole => Walk(query, hole, "<", start)));
        }

        return (drawn, false);
    }

    /// <summary>The first games of a hole (or of every hole) on one side of the start, in the order of their ids.</summary>
    private List<GameEntry> Walk(GameQuery query, string? hole, string side, string start) =>
        database.Query(GameFilter.Of(query, hole).Select(Columns, $" AND id {side} {{0}} ORDER BY id LIMIT {{1}}", start, query.Count), ToEntry);

    private GameEntry ToEntry(Row row)
    {
        var id = row.GetString(0);
        return new GameEntry(
            id, row.GetString(1), row.GetString(2), row.GetString(3), row.GetInt64(4), row.GetInt64(5), row.GetInt64(6),
            row.GetBoolean(7), () => database.Scalar<byte[]>($"SELECT game FROM recorded_games WHERE id = {id}")!);
    }
}
