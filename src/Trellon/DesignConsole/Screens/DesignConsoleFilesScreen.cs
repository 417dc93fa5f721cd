namespace Trellon.DesignConsole;

// TODO(diagnostics): the folders, their files and what they hold
/// <summary>The app's folders and files.</summary>
public class DesignConsoleFilesScreen : PendingConsoleScreen
{
    public DesignConsoleFilesScreen(bool allowNavigation)
        : base("Files")
    {
    }
}
