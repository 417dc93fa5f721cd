namespace DesignConsole;

// TODO(cheats): the player's items, clubs and their counts
/// <summary>The player's inventory, and the saved currency records behind the balances.</summary>
public class InventoryScreen : PendingConsoleScreen
{
    public InventoryScreen(SaveGame saveGame, bool forRecovery)
        : base("Inventory") => AddButton("Currency", click => click.Displayer.PushScreen(new DesignConsoleBrowseCurrencyDataScreen(saveGame)));
}
