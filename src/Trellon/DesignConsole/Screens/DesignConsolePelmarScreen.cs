namespace Trellon.DesignConsole;

// TODO(diagnostics): the session-control client's state, its test host and the ad points
/// <summary>The backend session's state.</summary>
public class DesignConsolePelmarScreen : PendingConsoleScreen
{
    public DesignConsolePelmarScreen()
        : base("Pelmar")
    {
    }
}
