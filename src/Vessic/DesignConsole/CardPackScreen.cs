namespace DesignConsole;

// TODO(cheats): the card packs: picking one, opening it and its rewards
/// <summary>A page of the inventory's tools.</summary>
public class CardPackScreen : PendingConsoleScreen
{
    public CardPackScreen(SaveGame saveGame, bool forRecovery)
        : base("Design Console")
    {
    }
}
