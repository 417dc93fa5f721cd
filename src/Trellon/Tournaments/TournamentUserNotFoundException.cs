namespace Trellon.Util.Net;

/// <summary>An error of the tournament service about one tournament.</summary>
public class TournamentUserNotFoundException(string tournamentID) : Exception("User not found in tournament " + tournamentID)
{
    public string TournamentID { get; } = tournamentID;
}
