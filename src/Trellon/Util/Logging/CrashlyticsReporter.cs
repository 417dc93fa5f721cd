/*
 * Listens to the engine's log and turns assertion entries into crash reports. Initialize
 * subscribes OnWritten, which wraps an entry in an AssertionFailureException with a trimmed trace
 * and hands it to HandleAssertionFailure. LogSevereFailure uses the same path by writing a marked
 * assertion to the log, so its report depends on that subscription.
 */
using System.Diagnostics;

namespace Trellon.Util;

/// <summary>Turns logged assertions into crash reports: the first of a run, and after that only the severe ones.</summary>
public static class CrashlyticsReporter
{
    private const string SevereMark = "[SEVERE]";

    /// <summary>
    /// The dot after the log's type name keeps types whose names merely begin the same from
    /// matching.
    /// </summary>
    private static readonly string[] LoggingFrames =
    [
        $"{typeof(EngineLog).FullName}.",
        $"{typeof(CrashlyticsReporter).FullName}.{nameof(LogSevereFailure)}",
    ];

    private static bool assertionReported;

    static CrashlyticsReporter()
    {
        // After a reset nothing is forwarded until Initialize is called again, and the next
        // assertion counts as the first.
        Engine.Resetting += () =>
        {
            EngineLog.Written -= OnWritten;
            assertionReported = false;
        };
    }

    public static void Initialize()
    {
        // Unsubscribing first keeps a repeated call from handling each entry twice.
        EngineLog.Written -= OnWritten;
        EngineLog.Written += OnWritten;
    }

    public static void LogSevereFailure(string message) => EngineLog.Assertion($"{SevereMark} {message}");

#pragma warning disable CA2201 // a report's kind is its mark, and the reader expects plain exceptions
    public static Exception MakeSevereException(string message, Exception? innerException = null) =>
        new($"{SevereMark} {message}", innerException);
#pragma warning restore CA2201

    public static bool IsSevereFailure(string? message) => message?.Contains(SevereMark, StringComparison.Ordinal) ?? false;

    public static void HandleAssertionFailure(Exception exception)
    {
        // The exchange sets the flag and returns its old value in one step, so of several threads
        // asserting at once one alone sees itself as first.
        var isFirst = !Interlocked.Exchange(ref assertionReported, true);
        Log.CrashlyticsLog(exception.Message);
        if (isFirst || IsSevereFailure(exception.Message))
        {
            Log.CrashlyticsLogThrownException(exception);
        }
    }

    /// <summary>Drops the logging frames, so that the trace starts at the caller that asserted.</summary>
    public static string GetUsefulStackTrace(string? trace) =>
        string.Join('\n', (trace ?? "").Split('\n').SkipWhile(IsLoggingFrame));

    /// <summary>
    /// Works on the frame without its indent and "at ", so traces with and without that word are
    /// trimmed alike.
    /// </summary>
    private static bool IsLoggingFrame(string line)
    {
        var frame = line.TrimStart();
        frame = frame.StartsWith("at ", StringComparison.Ordinal) ? frame[3..] : frame;
        return LoggingFrames.Any(prefix => frame.StartsWith(prefix, StringComparison.Ordinal));
    }

    private static void OnWritten(LogEntry entry)
    {
        if (entry.Level == LogLevel.Assertion || entry.Message.StartsWith("AssertionException", StringComparison.Ordinal))
        {
            // An entry without an exception trace gets the current stack, less this method's own
            // frame.
            var trace = entry.Exception?.StackTrace ?? new StackTrace(skipFrames: 1).ToString();
            HandleAssertionFailure(new AssertionFailureException(entry.Message, GetUsefulStackTrace(trace)));
        }
    }
}
