using System.Globalization;

namespace Trellon.DesignConsole;

public partial class DesignConsoleLoggingScreen
{
    /// <summary>One captured line, with the markup that colours it by its seriousness.</summary>
    public readonly record struct LogMessage(string Condition, string StackTrace, LogType LogType)
    {
        private const int AbbreviatedFrames = 3;

        public string Format => LogType switch
        {
            LogType.Error => "Error: <color=red>{0}</color>",
            LogType.Assert => "Assertion: <color=red>{0}</color>",
            LogType.Warning => "<color=yellow>{0}</color>",
            LogType.Exception => "Exception: <color=red>{0}</color>",
            _ => "{0}",
        };

        /// <summary>The first frames below the log calls themselves.</summary>
        public string AbbreviatedStackTrace()
        {
            var frames = StackTrace.Split('\n')
                .SkipWhile(line => line.Contains(":Log", StringComparison.Ordinal) || line.Contains("Log:Tag", StringComparison.Ordinal))
                .Take(AbbreviatedFrames);
            return string.Join('\n', frames);
        }

        public string ToString(StackTraceDisplayType display)
        {
            var text = string.Format(CultureInfo.InvariantCulture, Format, Condition);
            return display switch
            {
                StackTraceDisplayType.None => text,
                StackTraceDisplayType.Abbreviated => text + "\n" + AbbreviatedStackTrace(),
                StackTraceDisplayType.Full => text + "\n" + StackTrace,
                _ => "Unknown format " + display,
            };
        }
    }
}
