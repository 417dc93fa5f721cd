namespace Tournaments;

// TODO(tournaments): runs, results and prizes
/// <summary>The saved side of tournaments.</summary>
public class TournamentSaveManager
{
    public TournamentSaveManager(SaveGame saveGame, VideDizora config)
    {
    }
}
