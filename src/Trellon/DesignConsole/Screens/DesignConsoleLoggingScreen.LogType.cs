namespace Trellon.DesignConsole;

public partial class DesignConsoleLoggingScreen
{
    /// <summary>How serious a captured line is, in the order the "Min Log Level" choice lists them.</summary>
    public enum LogType
    {
        Error,
        Assert,
        Warning,
        Log,
        Exception,
    }
}
