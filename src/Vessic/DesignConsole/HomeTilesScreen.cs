namespace DesignConsole;

// TODO(cheats): the home screen's daily tiles
/// <summary>The home screen's challenges.</summary>
public class HomeTilesScreen : PendingConsoleScreen
{
    public HomeTilesScreen()
        : base("Home Screen Challenges")
    {
    }
}
