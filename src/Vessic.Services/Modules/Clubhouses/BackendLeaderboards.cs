/*
 * Lists the leaderboards, takes players' own scores and shows a group's board to its members.
 * Posted scores lie in the table backend_scores, which the constructor creates, while the points
 * of team events come from TeamEvents. A board id from a request passes BoardName before it is
 * used, and then `_events.Find` tells the two kinds apart: Post refuses an event's board, and
 * GroupBoard hands it on to EventBoard. The group's rank board also joins the tables of members
 * and players, which are not created here and must exist when it is asked for.
 */
using System.Text.RegularExpressions;

namespace Vessic.Services;

/// <summary>
/// Leaderboards: a player posts only their own score, and a group's board shows the scores of its members to its members. The
/// boards keep one version each, but for the team events, whose versions follow the server's clock and whose scores are the
/// points that members handed in.
/// </summary>
internal sealed partial class BackendLeaderboards : IServiceModule
{
    // The game posts only the player's matchmaking rating, a non-negative 32-bit integer, and only to the two rank boards.
    private static readonly string[] OwnScoreBoards = ["player_rank", "player_rank_all_time"];

    /// <summary>
    /// Each distinct board named costs a query, so the list is bounded. Names are counted before
    /// duplicates are dropped.
    /// </summary>
    private const int MaxBoardsAsked = 50;

    private readonly ServerContext _context;
    private readonly GroupStore _store;
    private readonly BackendGroups _groups;
    private readonly BackendPlayers _players;
    private readonly TeamEvents _events;

    public BackendLeaderboards(ServerContext context, GroupStore store, BackendGroups groups, BackendPlayers players, TeamEvents events)
    {
        (_context, _store, _groups, _players, _events) = (context, store, groups, players, events);
        // Can run at each start, since what exists is left alone. The primary key allows one row
        // for a board and profile, and the conflict clause in Set depends on it.
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_scores (board TEXT NOT NULL, profile TEXT NOT NULL, score INTEGER NOT NULL,
                created INTEGER NOT NULL, updated INTEGER NOT NULL, PRIMARY KEY (board, profile));
            CREATE INDEX IF NOT EXISTS backend_scores_ranked ON backend_scores (board, score DESC, updated, profile)
            """);
    }

    public void Map(Routes routes)
    {
        routes.Post("/backend/leaderboard/listLeaderboards", List);
        routes.Post("/backend/leaderboard/postScoreToLeaderboard", Post);
        routes.Post("/backend/leaderboard/getGroupSocialLeaderboard", GroupBoard);
        routes.Post("/backend/leaderboard/getGroupSocialLeaderboardByVersion", GroupBoard);
        routes.Post("/backend/leaderboard/getPlayerScoresFromLeaderboards", OwnScores);
    }

    /// <summary>
    /// The newest score replaces the stored one even when it is lower: 1500 followed by 1400 leaves
    /// 1400. On a replacement the created time stays that of the first score. Board and range are
    /// checked in Post and not here, so any other caller has to make its own checks.
    /// </summary>
    public void Set(string board, string profile, long score) => _context.Database.Execute($"""
        INSERT INTO backend_scores VALUES ({board}, {profile}, {score}, {_context.NowMilliseconds}, {_context.NowMilliseconds})
        ON CONFLICT (board, profile) DO UPDATE SET score = excluded.score, updated = excluded.updated
        """);

    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$")]
    private static partial Regex BoardId();

    private static string Board(Request request) => BoardName(request.Json["leaderboardId"]);

    private Reply List(Request request)
    {
        // The profile is not used, as the list depends only on the clock and the event boards; the
        // call matters for the requests that it refuses.
        _players.ProfileOf(request);
        var rank = new JsonObject
        {
            ["leaderboardId"] = "player_rank",
            ["leaderboardType"] = "HIGH_VALUE",
            ["rotationType"] = "NEVER",
            ["resetAt"] = 0,
            ["currentVersionId"] = 0,
            ["maxRetainedCount"] = 1,
            ["retainedVersionsCount"] = 1,
            ["numDaysToRotate"] = 0,
            ["data"] = new JsonObject(),
        };
        var list = new JsonArray(rank);
        // Each event board describes itself for the present moment, unlike the rank board above,
        // which never rotates and stays at version 0.
        foreach (var board in _events.Boards)
        {
            list.Add(board.Description(_context.NowMilliseconds));
        }

        return BackendGroups.Answer(new JsonObject { ["leaderboardList"] = list });
    }

    private Reply Post(Request request)
    {
        var (profile, board) = (_players.ProfileOf(request), Board(request));
        var score = request.Member<long>("score");
        // Comes before the check of the rank boards so that an event's board gets a refusal that
        // tells how its points are handed in.
        if (_events.Find(board) is not null)
        {
            throw Refusal.BadRequest("Event points are handed in through their script.");
        }

        if (!OwnScoreBoards.Contains(board, StringComparer.Ordinal))
        {
            throw Refusal.BadRequest("Only the rank boards take a player's own score.");
        }

        // The score is read as a long so that one too large reaches this check: 2,147,483,647
        // passes and 2,147,483,648 is refused.
        if (score is < 0 or > int.MaxValue)
        {
            throw Refusal.BadRequest("A rating is a whole number from 0.");
        }

        Set(board, profile, score);
        return BackendGroups.Answer(new JsonObject());
    }

    /// <summary>The asking player's own score on each board named that holds one; another player's are never read.</summary>
    private Reply OwnScores(Request request)
    {
        var profile = _players.ProfileOf(request);
        var named = request.Json["leaderboardIds"] as JsonArray ?? throw Refusal.BadRequest("Name the leaderboards.");
        if (named.Count > MaxBoardsAsked)
        {
            throw Refusal.BadRequest("Ask for at most " + MaxBoardsAsked + " leaderboards at once.");
        }

        var scores = new JsonArray();
        // One malformed id refuses the whole request, as BoardName throws while the loop runs.
        // Without Distinct, a board named twice would be answered twice.
        foreach (var board in named.Select(BoardName).Distinct(StringComparer.Ordinal))
        {
            var rows = _context.Database.Query(
                $"SELECT score, created, updated FROM backend_scores WHERE board = {board} AND profile = {profile}",
                row => (JsonNode)new JsonObject
                {
                    ["leaderboardId"] = board,
                    ["playerId"] = profile,
                    ["score"] = row.GetInt64(0),
                    ["createdAt"] = row.GetInt64(1),
                    ["updatedAt"] = row.GetInt64(2),
                });
            // At most one row comes back, by the table's primary key. A board without a score adds
            // nothing, so the answer may be shorter than the list asked for.
            foreach (var row in rows)
            {
                scores.Add(row);
            }
        }

        return BackendGroups.Answer(new JsonObject { ["scores"] = scores });
    }

    /// <summary>
    /// Takes a node and not a request, so that the single id and each id of a list go through the
    /// same check. A missing id and one that is not text are refused as well.
    /// </summary>
    private static string BoardName(JsonNode? id) =>
        id is JsonValue value && value.TryGetValue(out string? text) && BoardId().IsMatch(text) ? text : throw Refusal.BadRequest("A leaderboard id is a short name.");

    private Reply GroupBoard(Request request)
    {
        var (profile, board, group) = (_players.ProfileOf(request), Board(request), _groups.Group(request));
        if (_store.RankIn(group.Id, profile) is null)
        {
            throw GroupReasons.Refuse(GroupReasons.NotInGroup, "Only the group's members see its board.");
        }

        // Reached only after the membership check above, on which EventBoard relies, as it makes
        // none of its own.
        if (_events.Find(board) is { } teamEvent)
        {
            return EventBoard(request, group, teamEvent);
        }

        // The inner join keeps only scores of present members, so the score of somebody outside
        // the group stays stored but is not shown. The left join keeps a member who has no player
        // row, with an empty name and an empty summary object. Equal scores are ordered by
        // profile, which keeps their order the same from one read to the next.
        var entries = _context.Database.Query(
            $"""
            SELECT s.profile, s.score, s.created, s.updated, coalesce(p.name, ''), coalesce(p.summary, '') FROM backend_scores s
            JOIN backend_group_members m ON m.profile = s.profile AND m.grp = {group.Id}
            LEFT JOIN backend_players p ON p.profile = s.profile WHERE s.board = {board} ORDER BY s.score DESC, s.profile
            """,
            row => (JsonNode)new JsonObject
            {
                ["playerId"] = row.GetString(0),
                ["score"] = row.GetInt64(1),
                ["createdAt"] = row.GetInt64(2),
                ["updatedAt"] = row.GetInt64(3),
                ["playerName"] = row.GetString(4),
                ["pictureUrl"] = "",
                ["data"] = new JsonObject(),
                ["summaryFriendData"] = row.GetString(5) is { Length: > 0 } summary ? JsonNode.Parse(summary) : new JsonObject(),
            });
        // The time before reset is 0 because this board has no versions that end.
        return BackendGroups.Answer(new JsonObject { ["leaderboardId"] = board, ["timeBeforeReset"] = 0, ["leaderboard"] = new JsonArray([.. entries]) });
    }

    private Reply EventBoard(Request request, GroupRow group, TeamEventBoard board)
    {
        var now = _context.NowMilliseconds;
        // A whole number picks that version; without one, the version running now is shown. Both
        // group board routes get here, so the plain one may name a version too.
        var version = request.Json["versionId"] is JsonValue asked && asked.TryGetValue(out int wanted) ? wanted : board.VersionAt(now);
        var entries = _events.Scores(group.Id, board, version).Select(score => (JsonNode)new JsonObject
        {
            ["playerId"] = score.Profile,
            ["score"] = score.Points,
            ["playerName"] = _players.Name(score.Profile),
            ["pictureUrl"] = "",
            ["data"] = new JsonObject(),

            // Each entry carries its player's published summary, as the rank board's do: the game takes it for the member's.
            ["summaryFriendData"] = _players.Read(score.Profile, "summary"),
        });
        // The time left is always that of the version running now, even when another was asked
        // for, and never falls below 0. If the running version ends at 5,000 and now is 4,200, it
        // is 800 milliseconds.
        return BackendGroups.Answer(new JsonObject
        {
            ["leaderboardId"] = board.Id,
            ["versionId"] = version,
            ["timeBeforeReset"] = Math.Max(0, board.EndOf(board.VersionAt(now)) - now),
            ["leaderboard"] = new JsonArray([.. entries]),
        });
    }
}
