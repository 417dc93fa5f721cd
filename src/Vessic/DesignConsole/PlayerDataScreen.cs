namespace DesignConsole;

// TODO(cheats): level, experience, rank, balances and the player's records
/// <summary>The player's state.</summary>
public class PlayerDataScreen : PendingConsoleScreen
{
    public PlayerDataScreen(SaveGame saveGame, bool forRecovery)
        : base("Player Data")
    {
    }
}
