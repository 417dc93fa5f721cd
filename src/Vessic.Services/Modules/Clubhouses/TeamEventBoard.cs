using System.Globalization;

namespace Vessic.Services;

/// <summary>
/// One published team event: a leaderboard that starts a new version every few days. Versions are counted from 1, the first
/// beginning at the published start; the reward tiers say how many team points a version's total earns once it has ended.
/// </summary>
internal sealed record TeamEventBoard(string Id, string Type, DateTime FirstStart, int Days, int MaxPointsPerUser, int Retained, TeamEventTier[] Tiers)
{
    private long Period => Days * 86_400_000L;

    private long StartMilliseconds => (long)(FirstStart - DateTime.UnixEpoch).TotalMilliseconds;

    public static TeamEventBoard Read(JsonObject board) => new(
        board["leaderboardId"]!.GetValue<string>(),
        board["type"]?.GetValue<string>() ?? "event",
        DateTime.Parse(board["firstStart"]!.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal),
        Math.Max(1, board["numDaysToRotate"]!.GetValue<int>()),
        board["maxPointsPerUser"]!.GetValue<int>(),
        Math.Max(1, board["retainedVersionsCount"]?.GetValue<int>() ?? 4),
        [.. (board["tiers"] as JsonArray ?? []).Select(tier => new TeamEventTier(tier!["threshold"]!.GetValue<int>(), tier["teamPoints"]!.GetValue<int>()))]);

    /// <summary>The version running at a time; before the first start, the first.</summary>
    public int VersionAt(long milliseconds) => (int)Math.Max(1, ((milliseconds - StartMilliseconds) / Period) + 1);

    /// <summary>When a version ends and the next begins.</summary>
    public long EndOf(int version) => StartMilliseconds + (version * Period);

    /// <summary>The team points that a version's total earns: those of the highest tier it reached.</summary>
    public int TeamPointsFor(long total) => Tiers.LastOrDefault(tier => total >= tier.Threshold)?.TeamPoints ?? 0;

    /// <summary>The leaderboard's description as the backend lists it.</summary>
    public JsonObject Description(long now) => new()
    {
        ["leaderboardId"] = Id,
        ["leaderboardType"] = "HIGH_VALUE",
        ["rotationType"] = "DAYS",
        ["resetAt"] = EndOf(VersionAt(now)),
        ["currentVersionId"] = VersionAt(now),
        ["maxRetainedCount"] = Retained,
        ["retainedVersionsCount"] = Retained,
        ["numDaysToRotate"] = Days,
        ["data"] = new JsonObject { ["type"] = Type, ["maxPointsPerUser"] = MaxPointsPerUser },
    };
}
