/*
 * Reads a leaderboard description from JSON and works out when its versions began. The constructor
 * fills the raw fields, and the properties interpret them anew on each read. Start times are
 * counted back from the coming reset, so they depend on resetAt, currentVersionId and the rotation
 * together.
 */
using System.Text.Json.Nodes;

namespace Network.Data;

/// <summary>A leaderboard's description: its kind, its versions and when each began.</summary>
public class ClubhouseLeaderboardData
{
    public string? leaderboardId;
    public string? leaderboardType;
    public long resetAt;
    public string? rotationType;
    public int currentVersionId;
    public int maxRetainedCount;
    public int retainedVersionsCount;
    public int numDaysToRotate;

    [Transient]
    public Dictionary<string, object?> data = [];

    public ClubhouseLeaderboardData(JsonObject description)
    {
        // Works on a copy, because the description may belong to a shared list and removing a key
        // would change it there. The data key is taken out since it is converted separately below.
        var copy = description.DeepClone().AsObject();
        copy.Remove(nameof(data));
        PlainJson.Overwrite(copy.ToJsonString(), this);
        data = ClubhouseMemberData.Attributes(description[nameof(data)] as JsonObject);
    }

    public DateTime ResetAt => DateTime.UnixEpoch.AddMilliseconds(resetAt);

    /// <summary>
    /// Text that names no rotation becomes -1, which matches no case in GetVersionStartTime and
    /// ends in its default branch.
    /// </summary>
    public LeaderboardRotationType RotationType => Enum.TryParse<LeaderboardRotationType>(rotationType, out var parsed) ? parsed : (LeaderboardRotationType)(-1);

    public LeaderboardValueType LeaderboardType => Enum.TryParse<LeaderboardValueType>(leaderboardType, out var parsed) ? parsed : LeaderboardValueType.HIGH_VALUE;

    public DateTime CurrentVersionStartTime => GetVersionStartTime(currentVersionId);

    public DateTime PreviousVersionStartTime => GetVersionStartTime(currentVersionId - 1);

    /// <summary>The current version began one rotation before its reset, and each earlier one a rotation before that.</summary>
    public DateTime GetVersionStartTime(int version)
    {
        // With current version 7, version 7 gives -1 and version 6 gives -2, the number of
        // rotations to step from the reset.
        var offset = version - currentVersionId - 1;
        // Tested as text first, because DAYS is not a member of the enum.
        if (rotationType == "DAYS")
        {
            // With a rotation of 3 days, the previous version's offset of -2 goes back 6 days.
            return ResetAt.AddDays(offset * numDaysToRotate);
        }

        switch (RotationType)
        {
            case LeaderboardRotationType.DAILY:
                return ResetAt.AddDays(offset);
            case LeaderboardRotationType.WEEKLY:
                return ResetAt.AddDays(offset * 7);
            case LeaderboardRotationType.MONTHLY:
                // Calendar months vary in length: one month before 31 March is the last day of
                // February.
                return ResetAt.AddMonths(offset);
            case LeaderboardRotationType.YEARLY:
                return ResetAt.AddYears(offset);
            case LeaderboardRotationType.NEVER:
                return ResetAt;
            default:
                EngineLog.Warning("Unknown rotation type " + rotationType);
                return ResetAt;
        }
    }
}
