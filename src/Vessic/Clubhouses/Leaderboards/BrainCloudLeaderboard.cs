namespace Network;

// TODO(friends): reading the leaderboards; nobody has a place yet
/// <summary>Watches the global leaderboards. A rank below 1 is no place.</summary>
public class BrainCloudLeaderboard
{
    public static BrainCloudLeaderboard Instance { get; } = new();

    /// <param name="callback">Gets the rank, and whether it came from the cache.</param>
    public void FetchLocalPlayerRank(string leaderboardId, Action<int, bool> callback) => callback(-1, false);

    public void FetchGlobalPlayerRank(string leaderboardId, string playerId, Action<int> callback) => callback(-1);

    public void CancelCallback(string leaderboardId, Delegate callback)
    {
    }
}
