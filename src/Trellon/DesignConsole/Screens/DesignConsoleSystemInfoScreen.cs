namespace Trellon.DesignConsole;

// TODO(diagnostics): the device's, the screen's and the runtime's facts
/// <summary>What the machine and the runtime report.</summary>
public class DesignConsoleSystemInfoScreen : PendingConsoleScreen
{
    public DesignConsoleSystemInfoScreen()
        : base("System Info")
    {
    }
}
