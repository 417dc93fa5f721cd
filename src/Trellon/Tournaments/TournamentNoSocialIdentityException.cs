namespace Trellon.Util.Net;

/// <summary>An error of the tournament service about one tournament.</summary>
public class TournamentNoSocialIdentityException(string tournamentID) : Exception("No social identity registered for local user for tournament " + tournamentID)
{
    public string TournamentID { get; } = tournamentID;
}
