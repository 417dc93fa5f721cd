namespace DesignConsole;

// TODO(online-console): the recorded games, their search and replay
/// <summary>The console's page for games against recordings.</summary>
public class MultiplayerScreen : PendingConsoleScreen
{
    public MultiplayerScreen()
        : base("Multiplayer")
    {
    }

    public static GameIdentifier? LastOpponentGameId { get; set; }
}
