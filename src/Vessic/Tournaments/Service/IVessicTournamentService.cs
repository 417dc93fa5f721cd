using GamePlay;
using Tournaments.Config;
using UserData;

namespace Tournaments.Service;

/// <summary>The game's side of the tournament service: configurations, boards and the posting of a run.</summary>
public interface IVessicTournamentService
{
    /// <summary>Every listed tournament that builds; one that does not is left out.</summary>
    Task<List<TournamentConfig>> GetActiveAndUpcomingTournamentConfigsAsync();

    Task<TournamentConfig> GetTournamentConfigAsync(string tournamentID);

    /// <summary>Fails when the run cannot be sent, so that it can be sent again.</summary>
    Task SubmitScoreAsync(string tournamentID, int strokeCount, int msCount);

    Task<TournamentLeaderboardData> GetTournamentLeaderboardAsync(string tournamentID, ScoreMetricType scoreMetricType);
}
