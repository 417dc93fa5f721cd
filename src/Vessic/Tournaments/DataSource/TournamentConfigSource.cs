using RedaRuzaRavi;
using Tournaments.Config;
using Tournaments.Service;
using UserData;

namespace Tournaments.DataSource;

/// <summary>One tournament's configuration, fetched again on request; a completed one comes from the save.</summary>
public class TournamentConfigSource(
    TournamentConfig config, string tournamentID, IVessicTournamentService service, VessicSaveManager saveManager, VideDizora videDizora)
{
    public TournamentConfig Config { get; set; } = config;

    /// <summary>A failure leaves the configuration as it was.</summary>
    public async Task RefreshConfigAsync()
    {
        var saved = saveManager.CurrentSaveGame.TournamentSaveManager;
        Config = saved.TryGetCompletedTournamentData(tournamentID, out var completed)
            ? new TournamentConfigBuilder(videDizora).Build(completed)
            : await service.GetTournamentConfigAsync(tournamentID);
    }
}
