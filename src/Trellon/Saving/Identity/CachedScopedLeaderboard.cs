namespace Trellon;

/// <summary>One leaderboard's scores over one span, as last read, with when and how many were asked for.</summary>
public sealed class CachedScopedLeaderboard(LeaderboardScope scope, List<LeaderboardScore?> scores, int requestedCount, DateTime fetched)
{
    public DateTime Fetched { get; } = fetched;

    public List<LeaderboardScore?> Scores { get; } = scores;

    public LeaderboardScope Scope { get; } = scope;

    public int RequestedCount { get; } = requestedCount;

    /// <summary>Fresh, and long enough: as many were asked for, or the board had fewer than were asked for.</summary>
    public bool CanServe(int count, TimeSpan lifetime, DateTime now) =>
        now < Fetched + lifetime && (RequestedCount >= count || Scores.Count < RequestedCount);
}
