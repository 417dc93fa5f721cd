namespace DesignConsole;

// TODO(cheats): the player's items, clubs and their counts
/// <summary>The player's inventory.</summary>
public class InventoryScreen : PendingConsoleScreen
{
    public InventoryScreen(SaveGame saveGame, bool forRecovery)
        : base("Inventory")
    {
    }
}
