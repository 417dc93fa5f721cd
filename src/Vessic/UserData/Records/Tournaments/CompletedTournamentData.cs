/*
 * Bundles a tournament's ID, dates, progress, settings and leaderboard into one saved record. It
 * can be made empty, from its parts, or as a copy of another record.
 */
using Tournaments;
using Trellon.Saving;

namespace UserData;

/// <summary>All that is needed to show a tournament's results and prizes after the service has stopped listing it.</summary>
public class CompletedTournamentData : ReflectionSerializable
{
    public string TournamentID = "";
    public DateTime StartDateTime;
    public DateTime EndDateTime;
    public TournamentProgress TournamentProgress = new();
    public TournamentSettingsData TournamentSettingsData = new();
    public TournamentLeaderboardData TournamentLeaderboardData = new();

    public CompletedTournamentData()
    {
    }

    /// <summary>
    /// Stores the progress, settings and leaderboard objects it is given, without copying them, so
    /// later changes to them show up in this record too.
    /// </summary>
    public CompletedTournamentData(
        string tournamentID, DateTime startDateTime, DateTime endDateTime,
        TournamentProgress progress, TournamentSettingsData settings, TournamentLeaderboardData leaderboard)
    {
        TournamentID = tournamentID;
        StartDateTime = startDateTime;
        EndDateTime = endDateTime;
        TournamentProgress = progress;
        TournamentSettingsData = settings;
        TournamentLeaderboardData = leaderboard;
    }

    /// <summary>
    /// Runs the three objects through their own copy constructors first, so the new record has its
    /// own instances. The ID and dates are values that can be shared.
    /// </summary>
    public CompletedTournamentData(CompletedTournamentData other)
        : this(
            other.TournamentID, other.StartDateTime, other.EndDateTime,
            new(other.TournamentProgress), new(other.TournamentSettingsData), new(other.TournamentLeaderboardData))
    {
    }
}
