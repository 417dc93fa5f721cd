using RedaRuzaRavi;

namespace Network;

/// <summary>
/// Watches global leaderboards by id, and answers cheaply the player's own place on one and the place of anyone among its top
/// entries. The entries are read page by page, and again only once the refresh interval has passed; whoever asks while a read
/// runs is answered when it ends. A place below 1 is no place.
/// </summary>
public partial class BrainCloudLeaderboard
{
    private static BrainCloudLeaderboard? instance;

    private readonly Dictionary<string, Leaderboard> leaderboards = [];

    static BrainCloudLeaderboard()
    {
        Engine.Resetting += () =>
        {
            instance = null;
            (OverrideLocalPlayerRank, OverrideLeaderboardRank, OverrideRefreshIntervalMinutes, OverridePlayersPerPageFetch) = (-1, -1, -1, -1);
        };
    }

    public static BrainCloudLeaderboard Instance => instance ??= new();

    public static int OverrideLocalPlayerRank { get; set; } = -1;

    public static int OverrideLeaderboardRank { get; set; } = -1;

    public static float OverrideRefreshIntervalMinutes { get; set; } = -1;

    public static int OverridePlayersPerPageFetch { get; set; } = -1;

    public static RedaRuzaRavi.BrainCloudLeaderboardConfiguration Configuration => VideDizora.Instance.BrainCloudLeaderboardConfiguration;

    public static float RefreshIntervalMinutes => OverrideRefreshIntervalMinutes > 0 ? OverrideRefreshIntervalMinutes : Configuration.RefreshIntervalMinutes;

    public static int PlayersPerPageFetch => OverridePlayersPerPageFetch >= 1 ? OverridePlayersPerPageFetch : Configuration.PlayersPerPageFetch;

    public void FetchGlobalPlayerRank(string leaderboardId, string playerId, Action<int>? callback) => Watched(leaderboardId).FetchGlobalPlayerRank(playerId, callback);

    /// <param name="callback">Gets the place, and whether a newer answer follows.</param>
    public void FetchLocalPlayerRank(string leaderboardId, Action<int, bool>? callback) => Watched(leaderboardId).FetchLocalPlayerRank(callback);

    public void ForceRefreshGlobal(string leaderboardId) => Watched(leaderboardId).ForceRefreshGlobal();

    public void ForceRefreshLocal(string leaderboardId) => Watched(leaderboardId).ForceRefreshLocal();

    public string DumpLeaderboard(string leaderboardId, bool prettyPrint) =>
        leaderboards.TryGetValue(leaderboardId, out var board) ? board.DumpLeaderboard(prettyPrint) : "NULL";

    public string DumpLocalPlayer(string leaderboardId, bool prettyPrint) =>
        leaderboards.TryGetValue(leaderboardId, out var board) ? board.DumpLocalPlayer(prettyPrint) : "NULL";

    public void CancelCallback(string leaderboardId, Delegate callback)
    {
        if (leaderboards.TryGetValue(leaderboardId, out var board))
        {
            board.CancelCallback(callback);
        }
    }

    public void InitializeLeaderboard(string leaderboardId)
    {
        EngineLog.Info("Started watching leaderboard: " + leaderboardId);
        leaderboards[leaderboardId] = new Leaderboard(Configuration.MaxLeaderboardSize, leaderboardId);
    }

    public void KillLeaderboards()
    {
        foreach (var board in leaderboards.Values)
        {
            board.Kill();
        }

        leaderboards.Clear();
    }

    private Leaderboard Watched(string leaderboardId)
    {
        if (!leaderboards.ContainsKey(leaderboardId))
        {
            InitializeLeaderboard(leaderboardId);
        }

        return leaderboards[leaderboardId];
    }
}
