namespace Platform.GameServices;

/// <summary>The span of time of a generic leaderboard query.</summary>
public enum LeaderboardTimeScope
{
    Today = 0,
    Week = 1,
    AllTime = 2,
}
