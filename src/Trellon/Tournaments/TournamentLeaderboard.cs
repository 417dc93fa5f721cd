namespace Trellon.Util.Net;

/// <summary>The board of the caller's division.</summary>
public class TournamentLeaderboard<T>
{
    [Optional]
    public long divisionID;

    [Optional]
    public LeaderboardScore<T>[] scores = [];
}
