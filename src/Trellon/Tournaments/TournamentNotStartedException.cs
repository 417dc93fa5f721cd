namespace Trellon.Util.Net;

/// <summary>An error of the tournament service about one tournament.</summary>
public class TournamentNotStartedException(string tournamentID) : Exception("Tournament " + tournamentID + " has not started")
{
    public string TournamentID { get; } = tournamentID;
}
