namespace DesignConsole;

// TODO(cheats): the pack slots: their packs, timers and states
/// <summary>A page of the inventory's tools.</summary>
public class PackSlotScreen : PendingConsoleScreen
{
    public PackSlotScreen(SaveGame saveGame)
        : base("Design Console")
    {
    }
}
