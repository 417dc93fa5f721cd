namespace Trellon.DesignConsole;

/// <summary>A tool screen whose page is not in this build: it keeps its place in the console and says so.</summary>
public abstract class PendingConsoleScreen : DesignConsoleScreen
{
    protected PendingConsoleScreen(string windowTitle)
        : base(windowTitle) => AddText("<i>This page is not in this build yet.</i>");
}
