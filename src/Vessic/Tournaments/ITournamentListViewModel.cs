namespace Tournaments;

// TODO(tournaments): its other operations
/// <summary>The tournaments that the menus can show.</summary>
public interface ITournamentListViewModel
{
    TournamentViewModel? GetTournamentViewModel(string? tournamentID);

    // TODO(tournaments): the promoted tournament of the list; until then there is none
    bool HasPromotedTournament => false;

    TournamentViewModel? NextPromotedTournament => null;

    // TODO(tournaments): raised when the list changes; until then it never is
    event Action? TournamentListUpdated
    {
        add
        {
        }

        remove
        {
        }
    }
}
