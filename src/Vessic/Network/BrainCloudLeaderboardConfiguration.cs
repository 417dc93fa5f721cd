namespace RedaRuzaRavi;

/// <summary>The IDs of the leaderboards on the backend.</summary>
// TODO(accounts): its fields and operations
public class BrainCloudLeaderboardConfiguration : DataAsset
{
    public int MaxLeaderboardSize = 200;
}
