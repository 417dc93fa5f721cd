namespace Trellon.DesignConsole;

/// <summary>
/// The process-wide capture: while the preference is on, every line of the engine's log, from any thread, is kept in
/// <see cref="Logs"/>, which is also the lock that guards it.
/// </summary>
public partial class DesignConsoleLoggingScreen
{
    public const string ReadLogsPreference = "ReadLogsInConsole";

    /// <summary>The newest lines kept; older ones make room.</summary>
    public const int MaxLogs = 10_000;

    private static volatile List<string>? _displayedLogs;
    private static volatile bool _displayingLog;

    static DesignConsoleLoggingScreen() => Engine.Resetting += ResetCapture;

    public static List<LogMessage> Logs { get; } = [];

    public static bool IsReadingLogs => Preferences.GetInt(ReadLogsPreference) != 0;

    /// <summary>Starts or stops the capture as the preference says; calling it again never captures a line twice.</summary>
    public static void InitializeReadingLogs()
    {
        EngineLog.Written -= HandleLogMessageReceived;
        if (IsReadingLogs)
        {
            EngineLog.Written += HandleLogMessageReceived;
        }
    }

    /// <summary>Sets the preference, kept at once so that the next launch reads its log from the start.</summary>
    public static void SetReadingLogs(bool reading)
    {
        Preferences.SetInt(ReadLogsPreference, reading ? 1 : 0);
        Preferences.Save();
        InitializeReadingLogs();
    }

    public static void HandleLogMessageReceived(LogEntry entry) =>
        HandleLogMessageReceived(entry.Message, entry.StackTrace, TypeOf(entry.Level));

    /// <summary>Runs on the thread that logged; a line that arrives while the list is being drawn is dropped.</summary>
    public static void HandleLogMessageReceived(string condition, string stackTrace, LogType type)
    {
        if (_displayingLog)
        {
            return;
        }

        lock (Logs)
        {
            if (Logs.Count >= MaxLogs)
            {
                Logs.RemoveAt(0);
            }

            Logs.Add(new LogMessage(condition, stackTrace, type));
            RefreshDisplay();
        }
    }

    public static void RefreshDisplay() => _displayedLogs = null;

    public static void ClearLogs()
    {
        lock (Logs)
        {
            Logs.Clear();
            RefreshDisplay();
        }
    }

    public static LogType TypeOf(LogLevel level) => level switch
    {
        LogLevel.Warning => LogType.Warning,
        LogLevel.Assertion => LogType.Assert,
        LogLevel.Error => LogType.Error,
        LogLevel.Exception => LogType.Exception,
        _ => LogType.Log,
    };

    private static void ResetCapture()
    {
        EngineLog.Written -= HandleLogMessageReceived;
        ClearLogs();
        _displayingLog = false;
    }
}
