namespace RedaRuzaRavi;

/// <summary>How the clubhouses watch the backend's leaderboards.</summary>
public class BrainCloudLeaderboardConfiguration : DataAsset
{
    /// <summary>Minutes between refreshes of a watched leaderboard.</summary>
    public float RefreshIntervalMinutes = 30;

    /// <summary>Rows fetched with each page request.</summary>
    public int PlayersPerPageFetch = 100;

    /// <summary>Rows kept for one watched leaderboard.</summary>
    public int MaxLeaderboardSize = 1000;
}
