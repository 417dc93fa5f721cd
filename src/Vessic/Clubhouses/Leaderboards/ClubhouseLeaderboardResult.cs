namespace Network.Data;

/// <summary>A group leaderboard reply, kept until it expires.</summary>
public class ClubhouseLeaderboardResult
{
    public string? leaderboardId;
    public long timeBeforeReset;
    public ClubhouseLeaderboardScore[] leaderboard = [];

    [Transient]
    public DateTime expirationTime;
}
