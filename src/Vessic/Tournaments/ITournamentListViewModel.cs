/*
 * Sorts tournaments into claimable, active, upcoming and completed lists, with an event to tell
 * listeners that the lists changed.
 */
namespace Tournaments;

/// <summary>The tournaments that the player can see, by section, with one view model for each.</summary>
public interface ITournamentListViewModel
{
    event Action? TournamentListUpdated;

    List<TournamentViewModel> ClaimableTournaments { get; }

    List<TournamentViewModel> ActiveTournaments { get; }

    List<TournamentViewModel> UpcomingTournaments { get; }

    List<TournamentViewModel> CompletedTournaments { get; }

    /// <summary>
    /// Null when there is none, so check it before use.
    /// </summary>
    TournamentViewModel? NextPromotedTournament { get; }

    bool HasPromotedTournament { get; }

    bool HasClaimableTournament { get; }

    void Deregister();

    /// <summary>
    /// Takes a null ID and may return null, so callers must be ready for a tournament that is not
    /// found.
    /// </summary>
    TournamentViewModel? GetTournamentViewModel(string? tournamentID);

    void SetTournamentListSortType(TournamentListSortType sortType);

    Task RefreshTournamentsAsync();

    void ClearTournamentListViewModel();

    List<TournamentViewModel> AllTournamentsForTest { get; }
}
