using System.Globalization;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>
/// The engine's log inside the console: switches for the capture and the other log outputs, how the list is filtered and
/// shown, a line logged by hand, the device's own log, and below them the captured lines, newest last.
/// </summary>
public partial class DesignConsoleLoggingScreen : DesignConsoleScreen
{
    public const string RepeatFormat = "<b>Last message repeated {0} times</b>";

    private static readonly string[] OnOff = ["On", "Off"];

    private string? _filter;
    private LogType _minLogLevel = LogType.Log;
    private StackTraceDisplayType stackTraceDisplay = StackTraceDisplayType.None;
    private string? _customLogMessage;

    public DesignConsoleLoggingScreen()
        : base("Logging")
    {
    }

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    /// <summary>The lines the list showed at its last pass.</summary>
    public static IReadOnlyList<string> DisplayedLogs => _displayedLogs ?? [];

    public static void SetLogLevel(Pelmar.Pelmar.LogLevel level) => Pelmar.Pelmar.DebugMessageLevel = level;

    /// <summary>A line the list shows once it was captured; the ranks run Log, Warning, Error, Assert, Exception.</summary>
    public static bool IncludeInLogs(LogMessage message, string? filter, LogType minLevel)
    {
        if (!string.IsNullOrWhiteSpace(filter) && !Contains(message.Condition, filter) && !Contains(message.StackTrace, filter))
        {
            return false;
        }

        return Rank(message.LogType) >= Rank(minLevel);
    }

    /// <summary>Runs of equal lines become one line and a count; messages are kept apart by a blank line.</summary>
    public static List<string> CollapseRepeats(List<string> lines)
    {
        List<string> collapsed = [];
        var index = 0;
        while (index < lines.Count)
        {
            var run = 1;
            while (index + run < lines.Count && lines[index + run] == lines[index])
            {
                run++;
            }

            var isLast = index + run == lines.Count;
            collapsed.Add(run == 1 && !isLast ? lines[index] + "\n" : lines[index]);
            if (run > 1)
            {
                var repeat = string.Format(CultureInfo.InvariantCulture, RepeatFormat, run);
                collapsed.Add(isLast ? repeat : repeat + "\n");
            }

            index += run;
        }

        return collapsed;
    }

    public void SetFilter(string filter)
    {
        _filter = filter;
        RefreshDisplay();
    }

    public void SetMinLogLevel(LogType level)
    {
        _minLogLevel = level;
        RefreshDisplay();
    }

    public void SetStackTraceDisplay(StackTraceDisplayType display)
    {
        stackTraceDisplay = display;
        RefreshDisplay();
    }

    public bool IncludeInLogs(LogMessage message) => IncludeInLogs(message, _filter, _minLogLevel);

    public void ViewNativeLogs(ButtonClickParameters click)
    {
        var native = NativeLogUtil.CollectLogMessages(null);
        var screen = new DesignConsoleScreen("Native Logs");
        screen.AddText(string.IsNullOrEmpty(native) ? "No native logs are available on this platform" : native, selectable: true);
        click.Displayer.PushScreen(screen);
    }

    public void LogCustomMessage()
    {
        if (!string.IsNullOrWhiteSpace(_customLogMessage))
        {
            EngineLog.Info(_customLogMessage);
        }
    }

    public override void OnPush()
    {
        RefreshDisplay();
        AddEnumSelectionGrid("Pelmar Logging", Pelmar.Pelmar.DebugMessageLevel, SetLogLevel, 2);
        AddSelectionGrid("Local Notification Logging", () => ConstantsManager.Constants.LogLocalNotifications ? 0 : 1, OnOff,
            option => ConstantsManager.Constants.LogLocalNotifications = option == 0);
        AddSelectionGrid("Read Logs Here", () => IsReadingLogs ? 0 : 1, OnOff, option => SetReadingLogs(option == 0));
        AddEnumSelectionGrid("Stack Trace Display", stackTraceDisplay, SetStackTraceDisplay, 3);
        AddEnumSelectionGrid("Min Log Level", _minLogLevel, SetMinLogLevel, 2);
        AddButton("Clear Logs", ClearLogs);
        AddButton("View Native Logs", ViewNativeLogs);
        AddTextField("Filter", _filter ?? "", SetFilter);
        AddSpace();
        AddTextField(() => _customLogMessage ?? "", text => _customLogMessage = text);
        AddButton("Log Custom Message", LogCustomMessage);
        AddSpace();
    }

    /// <summary>
    /// Draws the controls, then the list. Only the list's own drawing drops lines: a button above it, such as "Log Custom
    /// Message", logs like any other caller.
    /// </summary>
    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        _displayingLog = true;
        try
        {
            var lines = _displayedLogs ?? BuildDisplay();
            foreach (var line in lines)
            {
                DesignConsoleTextControl.DisplayOnce(line);
            }
        }
        finally
        {
            _displayingLog = false;
        }
    }

    private static bool Contains(string text, string part) => text.Contains(part, StringComparison.CurrentCultureIgnoreCase);

    private static int Rank(LogType type) => type switch
    {
        LogType.Log => 0,
        LogType.Warning => 1,
        LogType.Error => 2,
        LogType.Assert => 3,
        LogType.Exception => 4,
        _ => 0,
    };

    private List<string> BuildDisplay()
    {
        List<string> shown = [];
        lock (Logs)
        {
            foreach (var message in Logs)
            {
                if (IncludeInLogs(message))
                {
                    shown.Add(message.ToString(stackTraceDisplay));
                }
            }
        }

        var collapsed = CollapseRepeats(shown);
        _displayedLogs = collapsed;
        return collapsed;
    }
}
