namespace Trellon.DesignConsole;

// TODO(diagnostics): the captured log and its filters
/// <summary>The engine's log, inside the console.</summary>
public class DesignConsoleLoggingScreen : PendingConsoleScreen
{
    public DesignConsoleLoggingScreen()
        : base("Logging")
    {
    }
}
