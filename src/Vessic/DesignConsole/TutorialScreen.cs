namespace DesignConsole;

// TODO(cheats): switching tutorials, ending the first-time flow and starting each tutorial
/// <summary>The tutorials.</summary>
public class TutorialScreen : PendingConsoleScreen
{
    public TutorialScreen(SaveGame saveGame)
        : base("Tutorials")
    {
    }
}
