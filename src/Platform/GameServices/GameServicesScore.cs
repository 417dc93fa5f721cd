namespace Platform.GameServices;

/// <summary>A score on a leaderboard: whose it is, its place in the list it came in, and the tag it was reported with.</summary>
public sealed record GameServicesScore(string LeaderboardId, string UserId, long Value, int Rank, string Tag)
{
    public string FormattedRank => Rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
