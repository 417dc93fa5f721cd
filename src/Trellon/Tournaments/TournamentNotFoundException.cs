namespace Trellon.Util.Net;

/// <summary>An error of the tournament service about one tournament.</summary>
public class TournamentNotFoundException(string tournamentID) : Exception("Tournament " + tournamentID + " not found")
{
    public string TournamentID { get; } = tournamentID;
}
