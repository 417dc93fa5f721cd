namespace Vessic.Services;

/// <summary>
/// The published team events and the points that members earned for them, one row for each group, event, version and member.
/// Only the server writes the rows, and only from what a member handed in; every total is summed from them.
/// </summary>
internal sealed class TeamEvents
{
    public const string File = "team-events.json";

    private readonly ServerContext _context;
    private readonly TeamEventBoard[] _boards;

    public TeamEvents(ServerContext context)
    {
        _context = context;
        var published = context.Published(File) is { } path ? JsonNode.Parse(System.IO.File.ReadAllText(path)) as JsonObject : null;
        _boards = [.. (published?["events"] as JsonArray ?? []).Select(board => TeamEventBoard.Read(board!.AsObject()))];
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS backend_event_points (grp TEXT NOT NULL, event TEXT NOT NULL, version INTEGER NOT NULL,
                profile TEXT NOT NULL, points INTEGER NOT NULL, PRIMARY KEY (grp, event, version, profile))
            """);
    }

    public IReadOnlyList<TeamEventBoard> Boards => _boards;

    public long Now => _context.NowMilliseconds;

    public TeamEventBoard? Find(string id) => Array.Find(_boards, board => board.Id == id);

    public int MemberPoints(string group, TeamEventBoard board, int version, string profile) => (int)_context.Database.Scalar<long>($"""
        SELECT coalesce(sum(points), 0) FROM backend_event_points
        WHERE grp = {group} AND event = {board.Id} AND version = {version} AND profile = {profile}
        """);

    public long GroupPoints(string group, TeamEventBoard board, int version) => _context.Database.Scalar<long>($"""
        SELECT coalesce(sum(points), 0) FROM backend_event_points WHERE grp = {group} AND event = {board.Id} AND version = {version}
        """);

    public void Add(string group, TeamEventBoard board, int version, string profile, int points) => _context.Database.Execute($"""
        INSERT INTO backend_event_points VALUES ({group}, {board.Id}, {version}, {profile}, {points})
        ON CONFLICT (grp, event, version, profile) DO UPDATE SET points = backend_event_points.points + excluded.points
        """);

    /// <summary>The members' points of one version, highest first, for the group's board of the event.</summary>
    public List<(string Profile, long Points)> Scores(string group, TeamEventBoard board, int version) => _context.Database.Query(
        $"""
        SELECT profile, points FROM backend_event_points WHERE grp = {group} AND event = {board.Id} AND version = {version}
        ORDER BY points DESC, profile
        """,
        row => (row.GetString(0), row.GetInt64(1)));

    /// <summary>The group's totals of the versions still kept, as its "groupStats" entity holds them: "ver" and the version.</summary>
    public JsonObject Totals(string group)
    {
        var totals = new JsonObject();
        foreach (var board in _boards)
        {
            var current = board.VersionAt(Now);
            var versions = new JsonObject { ["ver" + current] = 0 };
            foreach (var (version, points) in VersionTotals(group, board).Where(total => total.Version > current - board.Retained))
            {
                versions["ver" + version] = points;
            }

            totals[board.Id] = versions;
        }

        return totals;
    }

    /// <summary>The team points that the group's ended versions have earned, by the published tiers.</summary>
    public long EarnedTeamPoints(string group) => _boards.Sum(board =>
        VersionTotals(group, board).Where(total => total.Version < board.VersionAt(Now)).Sum(total => (long)board.TeamPointsFor(total.Points)));

    private List<(int Version, long Points)> VersionTotals(string group, TeamEventBoard board) => _context.Database.Query(
        $"""
        SELECT version, sum(points) FROM backend_event_points WHERE grp = {group} AND event = {board.Id} GROUP BY version ORDER BY version
        """,
        row => (row.GetInt32(0), row.GetInt64(1)));
}
