namespace DesignConsole;

// TODO(tuning): the menus' and the hole's effect packages
/// <summary>The game's effects.</summary>
public class GameEffectsScreen : PendingConsoleScreen
{
    public GameEffectsScreen()
        : base("Game Effects")
    {
    }
}
