namespace Trellon.Pelmar.TeamPlay;

/// <summary>The rankings that one request asks for.</summary>
[Flags]
public enum LeaderboardType
{
    None = 0,
    ClanRankings = 1,
    OverallMVPs = 2,
    ClanMVPs = 4,
}
