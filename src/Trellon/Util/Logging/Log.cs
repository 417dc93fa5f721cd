/*
 * Builds the text of a diagnostic line and sends it to a category's file, the engine's log, the
 * crash reporter or several of these. The overloads that record their call site join it to the
 * message in BuildLog and end in the private Write, which picks the destinations. The format and
 * tag overloads go through Format and write only to EngineLog. The class holds no state of its
 * own, so its methods can be called in any order.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Platform.CrashReports;
using Trellon.Support;

namespace Trellon.Util;

/// <summary>
/// The way to write a diagnostic line, from any thread. A plain message is prefixed with where it was written; a format
/// with arguments gets the "HVLog" prefix; a message with an <see cref="IssueType"/> goes to that category's file.
/// </summary>
public static class Log
{
    /// <summary>
    /// The required first argument separates this overload from the source-location one, and is
    /// joined with the rest, so D("{0} of {1}", 2, 5) gives "HVLog: 2 of 5". A lone bool after the
    /// text selects the other overload, as its logToCrashlytics.
    /// </summary>
    public static void D(string format, object? first, params object?[] rest) =>
        EngineLog.Info("HVLog: " + Format(format, [first, .. rest]));

    public static void W(string format, object? first, params object?[] rest) =>
        EngineLog.Warning("HVLog: " + Format(format, [first, .. rest]));

    /// <summary>
    /// The exception stands before the format arguments. Null is allowed and leaves just the text
    /// line.
    /// </summary>
    public static void E(string format, Exception? exception, params object?[] args) =>
        WriteError("HVLog: " + Format(format, args), exception);

    public static void TagD(string tag, string format, params object?[] args) => EngineLog.Info(Tagged(tag, format, args));

    public static void TagW(string tag, string format, params object?[] args) => EngineLog.Warning(Tagged(tag, format, args));

    /// <summary>
    /// Format arguments can follow only after an exception, so pass null in its place when there is
    /// none.
    /// </summary>
    public static void TagE(string tag, string format, Exception? exception = null, params object?[] args) =>
        WriteError(Tagged(tag, format, args), exception);

    // The source-location form: the line says where it was written.
    public static void D(string message, bool logToCrashlytics = false, [CallerMemberName] string caller = "",
        [CallerFilePath] string sourceFile = "", [CallerLineNumber] int sourceLineNumber = 0) =>
        Write(LogLevel.Info, null, BuildLog(message, caller, sourceFile, sourceLineNumber), true, logToCrashlytics);

    /// <summary>
    /// The last three parameters are filled in by the compiler at the call. A wrapper around this
    /// method must pass them on, or the line names the wrapper.
    /// </summary>
    public static void W(string message, bool logToCrashlytics = false, [CallerMemberName] string caller = "",
        [CallerFilePath] string sourceFile = "", [CallerLineNumber] int sourceLineNumber = 0) =>
        Write(LogLevel.Warning, null, BuildLog(message, caller, sourceFile, sourceLineNumber), true, logToCrashlytics);

    /// <summary>
    /// With logToCrashlytics the text is logged a second time, as a severe assertion, instead of
    /// being left as a breadcrumb.
    /// </summary>
    public static void E(string message, bool logToCrashlytics = false, [CallerMemberName] string caller = "",
        [CallerFilePath] string sourceFile = "", [CallerLineNumber] int sourceLineNumber = 0) =>
        Write(LogLevel.Error, null, BuildLog(message, caller, sourceFile, sourceLineNumber), true, logToCrashlytics);

    // The issue form: the line goes to its category's file, and to the engine's log only when asked.
    public static void D(IssueType category, string message, bool logToConsole = false, bool logToCrashlytics = false,
        [CallerMemberName] string caller = "", [CallerFilePath] string sourceFile = "",
        [CallerLineNumber] int sourceLineNumber = 0) =>
        Write(LogLevel.Info, category, BuildLog(message, caller, sourceFile, sourceLineNumber), logToConsole,
            logToCrashlytics);

    public static void W(IssueType category, string message, bool logToConsole = false, bool logToCrashlytics = false,
        [CallerMemberName] string caller = "", [CallerFilePath] string sourceFile = "",
        [CallerLineNumber] int sourceLineNumber = 0) =>
        Write(LogLevel.Warning, category, BuildLog(message, caller, sourceFile, sourceLineNumber), logToConsole,
            logToCrashlytics);

    /// <summary>
    /// Asking for a crash report puts the line in the engine's log even when logToConsole is false,
    /// because the severe path runs through that log.
    /// </summary>
    public static void E(IssueType category, string message, bool logToConsole = false, bool logToCrashlytics = false,
        [CallerMemberName] string caller = "", [CallerFilePath] string sourceFile = "",
        [CallerLineNumber] int sourceLineNumber = 0) =>
        Write(LogLevel.Error, category, BuildLog(message, caller, sourceFile, sourceLineNumber), logToConsole,
            logToCrashlytics);

    /// <summary>
    /// The line names the place that called Ex, while the exception carries the trace of where it
    /// was thrown. The report sends the exception itself, without the severe mark and without the
    /// limit on repeated assertions.
    /// </summary>
    public static void Ex(
        Exception exception,
        bool logToCrashlytics = false,
        [CallerMemberName] string caller = "",
        [CallerFilePath] string sourceFile = "",
        [CallerLineNumber] int sourceLineNumber = 0)
    {
        WriteError(BuildLog(exception.Message, caller, sourceFile, sourceLineNumber), exception);
        if (logToCrashlytics)
        {
            CrashlyticsLogThrownException(exception);
        }
    }

    public static string BuildLog(string message, string caller, string sourceFile, int sourceLineNumber)
    {
        // The path is the build machine's, whose separator may not be ours.
        var file = Path.GetFileNameWithoutExtension(sourceFile.Replace('\\', '/'));
        return $"{file}:{sourceLineNumber}:{caller} - {message}";
    }

    public static void PrintStackTrace(Exception exception) => EngineLog.Exception(exception);

    /// <summary>
    /// Compares with the type's default equality, so nulls are allowed and two of them are equal. A
    /// mismatch is logged and returned but not thrown, so the caller must act on the result.
    /// </summary>
    public static bool TagAssertEqual<T>(string tag, T first, T second)
    {
        var equal = EqualityComparer<T>.Default.Equals(first, second);
        if (!equal)
        {
            EngineLog.Error($"{tag} - {first} does not equal {second}");
        }

        return equal;
    }

    /// <summary>Leaves a breadcrumb for later crash reports.</summary>
    public static void CrashlyticsLog(string message)
    {
        // The prefix also keeps a repeated assertion text from starting with "AssertionException",
        // which CrashlyticsReporter would take for a new assertion. The crash reporter gets the
        // bare message.
        EngineLog.Info("Crashlytics Log: " + message);
        CrashReporting.Current.Log(message);
    }

    public static void CrashlyticsLogThrownException(Exception exception) => CrashReporting.Current.LogException(exception);

    public static void CrashlyticsSetCustomKey(string key, string? value) => CrashReporting.Current.SetCustomKey(key, value ?? "");

    public static void CrashlyticsSetUserId(string identifier) => CrashReporting.Current.SetUserId(identifier);

    // A text without arguments is left alone: it often holds JSON, whose braces are no placeholders.
    private static string Format(string format, object?[] args) =>
        args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// The tag is added after formatting, so braces in it are left as they are.
    /// </summary>
    private static string Tagged(string tag, string format, object?[] args) => $"HVLog:{tag}: {Format(format, args)}";

    private static void WriteError(string line, Exception? exception)
    {
        EngineLog.Error(line);
        if (exception is not null)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>
    /// The destinations are chosen independently: a warning with a category, toConsole false and
    /// toCrashReports true goes to the category's file and leaves a breadcrumb, but is not written
    /// to the engine's log.
    /// </summary>
    private static void Write(LogLevel level, IssueType? category, string line, bool toConsole, bool toCrashReports)
    {
        if (category is not null)
        {
            IssueManager.LogIssue(category, line);
        }

        if (toConsole)
        {
            EngineLog.Write(new LogEntry(level, line));
        }

        // An error takes the route through an assertion because that ends in a full report, which
        // the severe mark secures even when an earlier assertion has used up the first-of-run
        // report.
        if (toCrashReports && level == LogLevel.Error)
        {
            CrashlyticsReporter.LogSevereFailure(line);
        }
        else if (toCrashReports)
        {
            CrashReporting.Current.Log(line);
        }
    }
}
