namespace Trellon;

/// <summary>The span of time a platform leaderboard is read over.</summary>
public enum LeaderboardScope
{
    Daily = 0,
    Weekly = 1,
    Overall = 2,
}
