namespace DesignConsole;

// TODO(cheats): the rewards waiting to be given and the ties
/// <summary>A page of the inventory's tools.</summary>
public class PendingRewardsScreen : PendingConsoleScreen
{
    public PendingRewardsScreen(SaveGame saveGame)
        : base("Design Console")
    {
    }
}
