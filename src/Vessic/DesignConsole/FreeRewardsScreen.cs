namespace DesignConsole;

// TODO(cheats): the free-rewards wall's saved state and its next ad
/// <summary>A page of the player's tools.</summary>
public class FreeRewardsScreen : PendingConsoleScreen
{
    public FreeRewardsScreen(SaveGame saveGame)
        : base("Design Console")
    {
    }
}
