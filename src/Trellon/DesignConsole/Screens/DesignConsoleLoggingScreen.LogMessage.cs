using System.Globalization;
using Ormel.UI;

namespace Trellon.DesignConsole;

public partial class DesignConsoleLoggingScreen
{
    /// <summary>
    /// One captured line, with the markup that colours it by its seriousness. What was logged is shown as it stands: a
    /// log line may carry another player's name or words, and their brackets must not style the list.
    /// </summary>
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
            var text = string.Format(CultureInfo.InvariantCulture, Format, MarkupText.Plain(Condition));
            return display switch
            {
                StackTraceDisplayType.None => text,
                StackTraceDisplayType.Abbreviated => text + "\n" + MarkupText.Plain(AbbreviatedStackTrace()),
                StackTraceDisplayType.Full => text + "\n" + MarkupText.Plain(StackTrace),
                _ => "Unknown format " + display,
            };
        }
    }
}
