namespace Network.Data;

/// <summary>The reply of the player's social leaderboard: the player and their friends, each with a score.</summary>
public class GetSocialLeaderboardResult
{
    public Data? data;
    public int status;

    /// <summary>The entries of the social leaderboard, the player's among them.</summary>
    public class Data
    {
        public string? entryType;
        public long server_time;
        public ClubhouseLeaderboardScore[]? social_leaderboard;
        public string? leaderboardId;
    }
}
