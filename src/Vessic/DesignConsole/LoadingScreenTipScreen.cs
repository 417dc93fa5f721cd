namespace DesignConsole;

// TODO(cheats): the tip of the next loading screen
/// <summary>A page of the player's tools.</summary>
public class LoadingScreenTipScreen : PendingConsoleScreen
{
    public LoadingScreenTipScreen()
        : base("Design Console")
    {
    }
}
