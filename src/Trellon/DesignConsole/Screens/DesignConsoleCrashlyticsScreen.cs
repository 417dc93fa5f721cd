/*
 * Sets up one button for each kind of test report, with a fixed message that tells the reports
 * apart, and lets AddCrashControls append the native and engine crashes with their settings.
 */
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>Every kind of report the crash reporting receives: breadcrumbs, logged and thrown exceptions, assertions, severe failures, a native exception and a forced engine crash.</summary>
public partial class DesignConsoleCrashlyticsScreen : DesignConsoleScreen
{
    public DesignConsoleCrashlyticsScreen()
        : base("Crashlytics")
    {
        AddButton("Log to Crashlytics", () => Log.CrashlyticsLog("Log to Crashlytics: Design console test log"));
        AddSpace();
        // An exception that was never thrown carries no stack trace, unlike the one from
        // ThrowNonfatal.
        AddButton("Log Exception", () => EngineLog.Exception(new ExceptionSubclass("Log Exception: This exception was never actually thrown.")));
        AddButton("Log Assertion", () => EngineLog.Assertion("Logging assertion"));
        AddButton("Throw uncaught exception", ThrowUncaught);
        AddButton("Throw nonfatal crash", ThrowNonfatal);
        AddButton("Trigger assertion failure", () => EngineLog.Assert(false, "Trigger assertion failure"));
        AddButton("Trigger severe assertion failure", () => CrashlyticsReporter.LogSevereFailure("Test severe failure"));
        AddCrashControls();
    }

    /// <summary>
    /// Throws and catches at once: the throw gives the exception its stack trace, and the catch
    /// lets the app run on after the report.
    /// </summary>
    public static void ThrowNonfatal()
    {
        try
        {
            throw new ExceptionSubclass("Throw nonfatal crash: Logging a fake exception");
        }
        catch (ExceptionSubclass error)
        {
            Log.CrashlyticsLogThrownException(error);
        }
    }

    /// <summary>
    /// Nothing here catches it, so it leaves through the button's action.
    /// </summary>
    private static void ThrowUncaught() => throw new ExceptionSubclass("Throw uncaught exception: Throwing a fake exception");
}
