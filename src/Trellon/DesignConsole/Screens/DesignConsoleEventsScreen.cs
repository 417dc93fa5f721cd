namespace Trellon.DesignConsole;

// TODO(inspector): the saved events, their prize entries and the editors of their data
/// <summary>The saved promotional events.</summary>
public class DesignConsoleEventsScreen : PendingConsoleScreen
{
    public DesignConsoleEventsScreen()
        : base("Events")
    {
    }
}
