namespace Trellon.DesignConsole;

// TODO(diagnostics): the platform services' tokens and the crash-report tests
/// <summary>The platform services and crash reporting; for now only the remote configuration opens from here.</summary>
public class DesignConsoleFirebaseScreen : PendingConsoleScreen
{
    public DesignConsoleFirebaseScreen()
        : base("Firebase") => AddButton("Remote Config", click => click.Displayer.PushScreen(new DesignConsoleRemoteConfigScreen()));
}
