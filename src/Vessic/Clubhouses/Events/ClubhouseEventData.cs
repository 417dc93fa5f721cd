using System.Text.Json.Nodes;
using Trellon.Startup;
using Trellon.Util;

namespace Network.Data;

/// <summary>The leaderboard behind a team event, with the clubhouse's points in each of its versions.</summary>
public class ClubhouseEventData : ClubhouseLeaderboardData
{
    public readonly Dictionary<int, int> scores;

    public const string EventLeaderboardType = "event";
    public const string TestEventLeaderboardType = "test_event";

    public ClubhouseEventData(JsonObject description, string groupId, Dictionary<int, int> scores)
        : base(description)
    {
        GroupId = groupId;
        this.scores = scores;
        this.scores.TryAdd(currentVersionId, 0);
    }

    public string GroupId { get; }

    public int? LoadedPointsSubmitted { get; private set; }

    public IReadOnlyCollection<int> AvailableVersions => scores.Keys;

    /// <summary>The clubhouse's points in a version, with the design console's extra points.</summary>
    public int this[int version] => scores.GetValueOrDefault(version) + Network.ClubhouseEvent.ExtraPoints;

    /// <summary>A leaderboard description taken as an event when its data says so and an authored description exists.</summary>
    public static ClubhouseEventData? Create(JsonNode? description, string groupId, Dictionary<string, Dictionary<int, int>> scoreSet)
    {
        if (description is not JsonObject board)
        {
            return null;
        }

        var type = (board["data"] as JsonObject)?["type"] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
        var accepted = type == EventLeaderboardType || (type == TestEventLeaderboardType && TestEnvironment.TestLevel != TestLevelType.None);
        if (!accepted)
        {
            return null;
        }

        var id = board["leaderboardId"]?.GetValue<string>() ?? "";
        var record = new ClubhouseEventData(board, groupId, scoreSet.TryGetValue(id, out var held) ? new(held) : []);
        return ClubhouseEventMeta.MetadataExistsForEvent(id) ? record : null;
    }

    /// <summary>Takes in the backend's answer to the player's own submission; true when it changed something.</summary>
    public bool ScoreSubmitted(JsonObject submission)
    {
        var submitted = Whole(submission, "pointsSubmitted");
        LoadedPointsSubmitted = Whole(submission, "totalPointsSubmitted");
        currentVersionId = Whole(submission, "versionId");
        var previous = scores.GetValueOrDefault(currentVersionId);
        scores[currentVersionId] = Whole(submission, "groupPointsSubmitted");
        var end = GameTime.Now.ToUniversalTime().AddMilliseconds(Whole(submission, "timeBeforeReset"));
        resetAt = (long)(end - DateTime.UnixEpoch).TotalSeconds * 1000;
        return submitted >= 1 || previous != scores[currentVersionId];
    }

    private static int Whole(JsonObject submission, string key) =>
        submission[key] is JsonValue value && value.TryGetValue(out double number) ? (int)number : 0;
}
