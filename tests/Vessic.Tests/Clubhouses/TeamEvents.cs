/*
 * Builds clubhouses and team events by writing the JSON the backend would send and passing it
 * through the real parsing code, so tests exercise that code too. Board makes the leaderboard
 * form, Data joins it with points by version, and Event ties the result to a clubhouse. Parsed
 * turns built nodes into text and back, so values are read as they would be from a reply.
 */
using System.Text.Json.Nodes;
using Network;
using Network.Data;

namespace Vessic.Tests.Clubhouses;

/// <summary>Clubhouses and team events made from the backend's own forms, for tests that need no backend.</summary>
internal static class TeamEvents
{
    public const string EventId = "event_weekly_a";

    /// <summary>
    /// Every listed member gets the role MEMBER and rank 0. The owner p0 is not among the members
    /// unless the caller adds it.
    /// </summary>
    public static Clubhouse Clubhouse(int points = 0, params (string Profile, DateTime Joined)[] members)
    {
        var table = new JsonObject();
        foreach (var (profile, joined) in members)
        {
            table[profile] = new JsonObject
            {
                ["role"] = "MEMBER",
                ["playerName"] = profile,
                ["attributes"] = new JsonObject { ["rank"] = 0, ["joinedTime"] = (long)(joined - DateTime.UnixEpoch).TotalMilliseconds },
            };
        }

        var group = new JsonObject
        {
            ["groupId"] = "g1",
            ["name"] = "Cedar Drivers",
            ["ownerId"] = "p0",
            ["version"] = 3,
            ["data"] = new JsonObject { ["clubhousePoints"] = points },
            ["members"] = table,
        };
        // The clubhouse data takes the parsed object and its text, and the summary takes the text
        // alone, so both describe the same group.
        var json = group.ToJsonString();
        return new Clubhouse(ClubhouseData.CreateClubhouseData(Parsed(group), json)!, ClubhouseSummaryData.CreateClubhouseSummaryData(json));
    }

    /// <summary>A weekly board whose current version ends at <paramref name="resetAt"/>.</summary>
    /// <summary>As the backend's replies arrive: parsed from text.</summary>
    public static JsonObject Parsed(JsonObject built) => JsonNode.Parse(built.ToJsonString())!.AsObject();

    /// <summary>
    /// The type and id can be changed to make boards that are not accepted as events. The reset
    /// time is written as milliseconds since the Unix epoch.
    /// </summary>
    public static JsonObject Board(int current, DateTime resetAt, string type = "event", string id = EventId, int maxPoints = 60) => Parsed(new()
    {
        ["leaderboardId"] = id,
        ["leaderboardType"] = "HIGH_VALUE",
        ["rotationType"] = "DAYS",
        ["numDaysToRotate"] = 7,
        ["resetAt"] = (long)(resetAt - DateTime.UnixEpoch).TotalMilliseconds,
        ["currentVersionId"] = current,
        ["data"] = new JsonObject { ["type"] = type, ["maxPointsPerUser"] = maxPoints },
    });

    public static ClubhouseEvent Event(Clubhouse clubhouse, int current, params (int Version, int Points)[] points) =>
        new(clubhouse, Data(current, points));

    /// <summary>
    /// Each version may appear once in points, since a duplicate makes ToDictionary throw. The
    /// current version may be left out and then reads as 0.
    /// </summary>
    public static ClubhouseEventData Data(int current, params (int Version, int Points)[] points)
    {
        var scores = new Dictionary<string, Dictionary<int, int>> { [EventId] = points.ToDictionary(entry => entry.Version, entry => entry.Points) };
        return ClubhouseEventData.Create(Board(current, new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc)), "g1", scores)!;
    }
}
