namespace Trellon.DesignConsole;

public partial class DesignConsoleLoggingScreen
{
    /// <summary>How much of a line's stack trace the list shows under it.</summary>
    public enum StackTraceDisplayType
    {
        None,
        Abbreviated,
        Full,
    }
}
