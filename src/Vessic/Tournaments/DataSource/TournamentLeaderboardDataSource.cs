using GamePlay;
using Tournaments.Service;
using UserData;

namespace Tournaments.DataSource;

/// <summary>One tournament's board, fetched again on request; a completed one comes from the save.</summary>
public class TournamentLeaderboardDataSource(
    string tournamentID, ScoreMetricType scoreMetricType, IVessicTournamentService service, VessicSaveManager saveManager)
{
    public TournamentLeaderboardData? LeaderboardData { get; set; }

    /// <summary>A failure leaves the board as it was.</summary>
    public async Task RefreshLeaderboardAsync()
    {
        var saved = saveManager.CurrentSaveGame.TournamentSaveManager;
        LeaderboardData = saved.TryGetCompletedTournamentData(tournamentID, out var completed)
            ? completed.TournamentLeaderboardData
            : await service.GetTournamentLeaderboardAsync(tournamentID, scoreMetricType);
    }
}
