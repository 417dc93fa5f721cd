namespace DesignConsole;

// TODO(online-console): the tournament list, entries, scores and prizes
/// <summary>The tournaments.</summary>
public class TournamentsScreen : PendingConsoleScreen
{
    public TournamentsScreen(SaveGame saveGame)
        : base("Tournaments")
    {
    }
}
