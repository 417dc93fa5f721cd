namespace Trellon;

/// <summary>What has been read of one leaderboard: everyone's scores and the friends' scores, by span.</summary>
public sealed class CachedLeaderboard
{
    private readonly Dictionary<LeaderboardScope, CachedScopedLeaderboard> allScores = [];
    private readonly Dictionary<LeaderboardScope, CachedScopedLeaderboard> socialScores = [];

    public Dictionary<LeaderboardScope, CachedScopedLeaderboard> Table(bool social) => social ? socialScores : allScores;
}
