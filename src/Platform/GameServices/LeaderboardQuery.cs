namespace Platform.GameServices;

/// <summary>The engine's generic leaderboard query: a board, a range of places from 1, whose scores and over what time.</summary>
public sealed class LeaderboardQuery(string id)
{
    public string Id { get; } = id;

    public int From { get; set; } = 1;

    public int Count { get; set; } = 10;

    public LeaderboardUserScope UserScope { get; set; }

    public LeaderboardTimeScope TimeScope { get; set; } = LeaderboardTimeScope.AllTime;

    /// <summary>Calls back on the main thread with the scores in range, or none when the board could not be read.</summary>
    public void Load(Action<IReadOnlyList<GameServicesScore>?> loaded)
    {
        var span = TimeScope switch
        {
            LeaderboardTimeScope.Today => TimeSpan.FromDays(1),
            LeaderboardTimeScope.Week => TimeSpan.FromDays(7),
            _ => TimeSpan.MaxValue,
        };
        var skipped = Math.Max(From, 1) - 1;
        DesktopGameServices.LoadBest(Id, skipped + Count, UserScope == LeaderboardUserScope.FriendsOnly, span, scores => loaded(scores?.Skip(skipped).ToList()));
    }
}
