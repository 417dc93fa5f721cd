namespace Tournaments;

// TODO(tournaments): its other operations
/// <summary>The tournaments that the menus can show.</summary>
public interface ITournamentListViewModel
{
    TournamentViewModel? GetTournamentViewModel(string? tournamentID);
}
