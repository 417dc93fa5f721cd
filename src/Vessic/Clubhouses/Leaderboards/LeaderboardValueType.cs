namespace Network.Data;

/// <summary>How a leaderboard keeps a player's scores.</summary>
public enum LeaderboardValueType
{
    HIGH_VALUE = 0,
    CUMULATIVE = 1,
    LAST_VALUE = 2,
    LOW_VALUE = 3,
}
