namespace Vessic.Services;

/// <summary>
/// Every player's place on a global leaderboard, such as the season rank's "player_rank": a page of places, and the places
/// around the asking player. Places follow the score, highest first, and the earlier score first among equals.
/// </summary>
internal sealed class BackendGlobalLeaderboards(ServerContext context, BackendPlayers players) : IServiceModule
{
    private const int MaxRows = 200;

    public void Map(Routes routes)
    {
        routes.Post("/backend/leaderboard/getGlobalLeaderboardPage", Page);
        routes.Post("/backend/leaderboard/getGlobalLeaderboardView", View);
    }

    private Reply Page(Request request)
    {
        players.ProfileOf(request);
        var first = Math.Max(0, request.Member<int>("startIndex"));
        var last = Math.Min(request.Member<int>("endIndex"), first + MaxRows - 1);
        return Answer(Board(request), first, last);
    }

    private Reply View(Request request)
    {
        var profile = players.ProfileOf(request);
        var board = Board(request);
        if (PlaceOf(board, profile) is not { } index)
        {
            return Reply(board, [], moreBefore: false, moreAfter: false);
        }

        var before = Math.Clamp(request.Member<int>("beforeCount"), 0, MaxRows);
        var after = Math.Clamp(request.Member<int>("afterCount"), 0, MaxRows);
        return Answer(board, (int)Math.Max(0, index - before), (int)index + after);
    }

    private static string Board(Request request) =>
        request.Member<string>("leaderboardId") is { Length: > 0 and <= 64 } id && id.All(character => char.IsAsciiLetterOrDigit(character) || character == '_')
            ? id
            : throw Refusal.BadRequest("A leaderboard id is a short name.");

    /// <summary>
    /// How many places lie ahead of the player's: higher scores, then the same score posted earlier, then, for the same moment,
    /// the names that sort first. Each count walks the board's order only as far as the player's place.
    /// </summary>
    private long? PlaceOf(string board, string profile)
    {
        var own = context.Database.Query(
            $"SELECT score, updated FROM backend_scores WHERE board = {board} AND profile = {profile}", row => (Score: row.GetInt64(0), Updated: row.GetInt64(1)));
        if (own is not [var (score, updated)])
        {
            return null;
        }

        return context.Database.Scalar<long>($"""
            SELECT (SELECT count(*) FROM backend_scores WHERE board = {board} AND score > {score})
                + (SELECT count(*) FROM backend_scores WHERE board = {board} AND score = {score} AND updated < {updated})
                + (SELECT count(*) FROM backend_scores WHERE board = {board} AND score = {score} AND updated = {updated} AND profile < {profile})
            """);
    }

    /// <summary>The places from first to last with their players' names, and the one after, read in the board's order from the first.</summary>
    private JsonObject Answer(string board, int first, int last)
    {
        var rows = context.Database.Query(
            $"""
            SELECT s.profile, s.score, s.created, s.updated, coalesce(p.name, '') FROM backend_scores s
            LEFT JOIN backend_players p ON p.profile = s.profile WHERE s.board = {board}
            ORDER BY s.score DESC, s.updated, s.profile LIMIT {Math.Max(0, last + 2 - first)} OFFSET {first}
            """,
            row => (Profile: row.GetString(0), Score: row.GetInt64(1), Created: row.GetInt64(2), Updated: row.GetInt64(3), Name: row.GetString(4)))
            .Select((row, offset) => (row.Profile, row.Score, row.Created, row.Updated, row.Name, Index: (long)first + offset)).ToList();
        var shown = rows.Where(row => row.Index <= last).Select(row => (JsonNode)new JsonObject
        {
            ["playerId"] = row.Profile,
            ["score"] = row.Score,
            ["createdAt"] = row.Created,
            ["updatedAt"] = row.Updated,
            ["index"] = row.Index,
            ["rank"] = row.Index + 1,
            ["name"] = row.Name,
        });
        return Reply(board, [.. shown], moreBefore: first > 0, moreAfter: rows.Count > 0 && rows[^1].Index > last);
    }

    private JsonObject Reply(string board, JsonNode[] rows, bool moreBefore, bool moreAfter) => new()
    {
        ["status"] = 200,
        ["data"] = new JsonObject
        {
            ["leaderboardId"] = board,
            ["entryType"] = "PLAYER",
            ["versionId"] = 0,
            ["server_time"] = context.NowMilliseconds,
            ["leaderboard"] = new JsonArray(rows),
            ["moreBefore"] = moreBefore,
            ["moreAfter"] = moreAfter,
        },
    };
}
