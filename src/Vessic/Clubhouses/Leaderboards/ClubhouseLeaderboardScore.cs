namespace Network.Data;

/// <summary>One entry of a group's leaderboard: a member's score, with their name and published summary.</summary>
public class ClubhouseLeaderboardScore
{
    public long updatedAt;
    public string? pictureUrl;
    public string? playerName;
    public string? playerId;
    public long createdAt;
    public Dictionary<string, object?> data = [];
    public long score;
    public SummaryFriendData? summaryFriendData;
}
