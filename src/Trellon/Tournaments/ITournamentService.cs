namespace Trellon.Util.Net;

/// <summary>The tournament web service: what it lists, one tournament, a division's board and the posting of a score.</summary>
public interface ITournamentService
{
    Task<TournamentInfo[]> GetAllTournamentsAsync();

    Task<TournamentInfo> GetTournamentInfoAsync(string tournamentID);

    Task<TournamentLeaderboard<T>> GetTournamentLeaderboardAsync<T>(string tournamentID);

    /// <param name="scoreMetadataJson">Sent as it is, as raw JSON; left out when empty.</param>
    Task SubmitTournamentScoreAsync<T>(string tournamentID, T score, string? scoreMetadataJson);

    Task<SocialLeaderboard<T>> GetTournamentSocialLeaderboard<T>(string tournamentID);
}
