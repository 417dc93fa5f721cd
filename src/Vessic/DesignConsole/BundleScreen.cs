namespace DesignConsole;

// TODO(cheats): the bundles and their offers
/// <summary>A page of the inventory's tools.</summary>
public class BundleScreen : PendingConsoleScreen
{
    public BundleScreen(SaveGame saveGame)
        : base("Design Console")
    {
    }
}
