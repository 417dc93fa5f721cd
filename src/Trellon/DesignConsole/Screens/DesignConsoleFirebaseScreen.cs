namespace Trellon.DesignConsole;

// TODO(diagnostics): the platform services' tokens and the crash-report tests
/// <summary>The platform services and crash reporting.</summary>
public class DesignConsoleFirebaseScreen : PendingConsoleScreen
{
    public DesignConsoleFirebaseScreen()
        : base("Firebase")
    {
    }
}
