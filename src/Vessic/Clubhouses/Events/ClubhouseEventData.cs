namespace Network.Data;

// TODO(events): the schedule and the points of each version
/// <summary>The leaderboard behind a team event.</summary>
public class ClubhouseEventData
{
    public string GroupId = "";
    public string leaderboardId = "";
}
