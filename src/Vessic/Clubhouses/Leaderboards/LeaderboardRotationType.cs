namespace Network.Data;

/// <summary>How often a leaderboard starts a new version.</summary>
public enum LeaderboardRotationType
{
    NEVER = 0,
    DAILY = 1,
    WEEKLY = 2,
    MONTHLY = 3,
    YEARLY = 4,
}
