namespace Tournaments;

// TODO(tournaments): its state and operations
/// <summary>One tournament, as the menus show it.</summary>
public class TournamentViewModel
{
    public int NumberOfHoles => 0;

    public bool IsScoredBySpeed => false;
}
