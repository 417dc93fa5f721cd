using RedaRuzaRavi;
using Tournaments.Config;
using Tournaments.DataSource;
using Tournaments.Service;
using Trellon.Util.Net;
using UserData;

namespace Tournaments;

/// <summary>A tournament's board as the player sees it: the lines, the player's place and what each place wins.</summary>
public class TournamentLeaderboardViewModel
{
    private readonly TournamentConfig _config;
    private readonly IAuthService _authService;
    private readonly TournamentLeaderboardDataSource _source;

    public TournamentLeaderboardViewModel(
        TournamentConfig tournamentConfig, IAuthService authService, VideDizora videDizora, IVessicTournamentService service,
        VessicSaveManager saveManager)
    {
        (_config, _authService) = (tournamentConfig, authService);
        _source = new TournamentLeaderboardDataSource(tournamentConfig.TournamentID, tournamentConfig.ScoreMetricType, service, saveManager);
        PrizeSelector = new TournamentPrizeSelector(tournamentConfig, videDizora);
    }

    public event Action? TournamentLeaderboardUpdated;

    public TournamentPrizeSelector PrizeSelector { get; }

    /// <summary>−1 before the first load, 0 when the player is not on the board, else the player's place.</summary>
    public int LocalPlace { get; private set; } = -1;

    public IReadOnlyList<TournamentPrizeTier> PrizeTiers => _config.PrizeTiers;

    public List<TournamentEntry> Entries => _source.LeaderboardData?.Entries ?? [];

    public long? DivisionID => _source.LeaderboardData?.DivisionID;

    /// <summary>A failure leaves the board, the place and the event as they were.</summary>
    public async Task RefreshLeaderboardAsync()
    {
        await _source.RefreshLeaderboardAsync();
        var user = _authService.UserId;
        var index = Entries.FindIndex(entry => entry.PlayerID == user);
        if (index < 0)
        {
            EngineLog.Error($"TournamentLeaderboardViewModel.RefreshLeaderboardAsync - Could not determine users place in leaderboard for tournament {_config.TournamentID}.");
        }

        LocalPlace = index + 1;
        TournamentLeaderboardUpdated?.Invoke();
    }

    public void Deregister()
    {
    }
}
