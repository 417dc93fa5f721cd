namespace Trellon.Util.Net;

/// <summary>An error of the tournament service about one tournament.</summary>
public class TournamentNotActiveException(string tournamentID) : Exception("Tournament " + tournamentID + " is not active")
{
    public string TournamentID { get; } = tournamentID;
}
