/*
 * Saves running totals and personal records as plain numbers that start at 0; callers do the
 * counting and comparing.
 */
using Trellon.Saving;

namespace UserData;

/// <summary>The player's lifetime statistics.</summary>
public class StatisticsData : ReflectionSerializable
{
    public int VsWins;
    public int VsLosses;
    public int VsTies;
    public float LongestDrive;
    public float LongestPutt;

    [Optional]
    public int TotalGamesStarted;

    [Optional]
    public int TotalGamesFinished;

    [Optional]
    public int TotalGamesForfeit;

    [Optional]
    public int DuelWins;

    [Optional]
    public int Pars;

    [Optional]
    public int Birdies;

    [Optional]
    public int Eagles;

    [Optional]
    public int Albatrosses;

    [Optional]
    public int HolesInOne;

    /// <summary>
    /// Starts at 0, so a plain minimum against a positive place would keep that 0; the first result
    /// needs its own case.
    /// </summary>
    [Optional]
    public int BestTournamentPlace;

    [Optional]
    public Dictionary<string, int> CachedLeaderboardRanks = [];
}
