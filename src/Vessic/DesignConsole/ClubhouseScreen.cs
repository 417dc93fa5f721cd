namespace DesignConsole;

// TODO(online-console): the clubhouse, its members, events, chat tests and perks
/// <summary>The player's clubhouse.</summary>
public class ClubhouseScreen : PendingConsoleScreen
{
    public ClubhouseScreen(SaveGame saveGame)
        : base("Clubhouses")
    {
    }
}
