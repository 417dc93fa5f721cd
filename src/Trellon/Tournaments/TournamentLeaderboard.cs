using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>The board of the caller's division, with the error members of every reply.</summary>
public class TournamentLeaderboard<T> : DefaultErrorResponse
{
    [Optional]
    public long divisionID;

    [Optional]
    public LeaderboardScore<T>[] scores = [];
}
