namespace DesignConsole;

// TODO(cheats): the estimated skill, fake match results and the playtest set-ups
/// <summary>A page of the player's tools.</summary>
public class MatchmakingScreen : PendingConsoleScreen
{
    public MatchmakingScreen(SaveGame saveGame)
        : base("Design Console")
    {
    }
}
