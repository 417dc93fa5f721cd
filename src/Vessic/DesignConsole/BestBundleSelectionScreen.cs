namespace DesignConsole;

// TODO(cheats): the bundle recommender's offer loop and history
/// <summary>A page of the player's tools.</summary>
public class BestBundleSelectionScreen : PendingConsoleScreen
{
    public BestBundleSelectionScreen(SaveGame saveGame)
        : base("Design Console")
    {
    }
}
