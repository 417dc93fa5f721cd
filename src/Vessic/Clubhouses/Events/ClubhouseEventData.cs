namespace Network.Data;

// TODO(events): the schedule and the points of each version
/// <summary>The leaderboard behind a team event.</summary>
public class ClubhouseEventData
{
    public string GroupId = "";
    public string leaderboardId = "";

    /// <summary>Milliseconds since 1970 at which the leaderboard resets, which ends the event.</summary>
    public long resetAt;

    public DateTime ResetAt => DateTime.UnixEpoch.AddMilliseconds(resetAt);
}
