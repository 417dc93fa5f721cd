/*
 * Saves a division's ID with its entries in the order they were given; nothing here sorts them.
 */
using Tournaments;
using Trellon.Saving;

namespace UserData;

/// <summary>One division's leaderboard, best entry first.</summary>
public class TournamentLeaderboardData : ReflectionSerializable
{
    public TournamentLeaderboardData()
    {
    }

    public TournamentLeaderboardData(long divisionID, List<TournamentEntry>? entries)
    {
        DivisionID = divisionID;
        Entries = entries;
    }

    /// <summary>
    /// Makes a new list with a new entry for each old one, in the same order. A null list stays
    /// null.
    /// </summary>
    public TournamentLeaderboardData(TournamentLeaderboardData other)
        : this(other.DivisionID, other.Entries?.ConvertAll(entry => new TournamentEntry(entry)))
    {
    }

    [Optional]
    public long DivisionID { get; set; }

    [Optional]
    public List<TournamentEntry>? Entries { get; set; } = [];
}
