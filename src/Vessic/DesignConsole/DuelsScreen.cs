namespace DesignConsole;

// TODO(cheats): sending, answering and playing duels
/// <summary>The duels.</summary>
public class DuelsScreen : PendingConsoleScreen
{
    public DuelsScreen(SaveGame saveGame)
        : base("Duels")
    {
    }
}
