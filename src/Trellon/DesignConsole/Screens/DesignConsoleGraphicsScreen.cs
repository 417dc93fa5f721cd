namespace Trellon.DesignConsole;

// TODO(diagnostics): the frame-rate overlay, the averages and the quality level
/// <summary>The graphics tools.</summary>
public class DesignConsoleGraphicsScreen : PendingConsoleScreen
{
    public DesignConsoleGraphicsScreen(DesignConsoleDisplayer displayer)
        : base("Graphics Settings")
    {
    }
}
