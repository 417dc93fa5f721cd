/*
 * Draws live clock readings below the time screen's controls. OnGUI calls ShowDiagnostics after
 * the controls on every pass, and the lines go straight to DisplayOnce, so the screen's control
 * list does not grow. The readings compare several clocks: game time, server time, engine time,
 * elapsed realtime and the stopwatch. The drift line also needs a baseline that the constructor
 * takes once per screen.
 */
using System.Diagnostics;
using System.Globalization;
using Trellon.Util;

namespace Trellon.DesignConsole;

public partial class DesignConsoleTimeScreen
{
    /// <summary>
    /// Stopwatch ticks minus elapsed realtime, also in ticks, at construction. It is the zero point
    /// for the drift line, so drift is counted afresh for each new screen.
    /// </summary>
    private readonly long _stopwatchElapsedDiffOnStart;

    /// <summary>The platform's monotonic clock, in milliseconds.</summary>
    public static long HVGetMonotonicTime() => Clock.MonotonicMilliseconds;

    /// <summary>One line: the label, the time in the current culture's general form, and its kind.</summary>
    public static void ShowDateTime(string label, DateTime value) =>
        DesignConsoleTextControl.DisplayOnce(string.Format(CultureInfo.CurrentCulture, "{0}: {1} {2}", label, value, value.Kind));

    /// <summary>How far the server's clock is ahead of the device's, in seconds; 0 without server time.</summary>
    public static double ServerTimeOffset()
    {
        var manager = TimeManager.Instance;
        var source = manager.AnySourceForTimestampType(Timestamp.TimestampType.ServerTime);
        // One reading is converted by both sources, so the time that passes between the two
        // conversions does not enter the difference.
        var now = Timestamp.NewElapsedRealtimeTimestamp();
        var wall = manager.ConvertElapsedRealtime(now, TimeManager.SourceWallClock).TimestampMillis;
        var server = manager.ConvertElapsedRealtime(now, source).TimestampMillis;
        // Dividing by 1000.0 keeps the fraction: a server 1500 ms ahead gives 1.5, and one behind
        // gives a negative number.
        return (server - wall) / 1000.0;
    }

    /// <summary>
    /// Brings milliseconds to stopwatch ticks before subtracting. Multiplying before dividing keeps
    /// the integer arithmetic exact for longer: at 10,000,000 ticks a second, 2,500 ms become
    /// 25,000,000 ticks.
    /// </summary>
    private static long StopwatchElapsedDifference() =>
        Stopwatch.GetTimestamp() - TimeManager.GetElapsedRealtime() * Stopwatch.Frequency / 1000;

    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Line(string text) => DesignConsoleTextControl.DisplayOnce(text);

    private void ShowDiagnostics()
    {
        // Both clocks are read back to back before anything is drawn; otherwise the time spent
        // drawing the earlier sections would show up as drift.
        var elapsed = TimeManager.GetElapsedRealtime();
        var stopwatch = Stopwatch.GetTimestamp();
        ShowTimeUtil();
        ShowGameTime();
        Line("<b>TimeManager</b>");
        Line("  Elapsed Realtime: " + Text(elapsed));
        Line("  HVGetMonotonicTime: " + Text(HVGetMonotonicTime()));
        ShowEngineTime();
        ShowRuntimeClocks(elapsed, stopwatch);
    }

    private static void ShowTimeUtil()
    {
        Line("<b>TimeUtil</b>");
        Line("  App Running Time: " + Text(TimeUtil.AppRunningTime));
        ShowDateTime("  Best Guess Current Date/Time", TimeUtil.BestGuessCurrentDateTime);
        Line("  Boot Time: " + Text(TimeUtil.BootTime));
        Line("  Current Time: " + Text(TimeUtil.CurrentTime));
        ShowDateTime("  Current Date", TimeUtil.CurrentDate);
        Line("  Has Server Time: " + TimeUtil.HasServerTime);
        Line("  Time Source: " + TimeManager.Instance.AnySourceForTimestampType(Timestamp.TimestampType.ServerTime));
        var offset = ServerTimeOffset();
        // A negative number brings its own minus, so only the plus has to be added: 1.5 shows as
        // "+1.500 s".
        Line("  Server Time offset: " + (offset >= 0 ? "+" : "") + offset.ToString("F3", CultureInfo.InvariantCulture) + " s");
    }

    /// <summary>
    /// Reads the offset through the injected ConstantsManager, which must therefore be set before
    /// the first pass.
    /// </summary>
    private void ShowGameTime()
    {
        Line("<b>GameTime</b>");
        Line("  Manual Offset Seconds: " + Text(Constants.LocalTimeSecondsOffset));
        ShowDateTime("  GameTime.Now", GameTime.Now);
        ShowDateTime("  GameTime.Now Local", GameTime.Now.ToLocalTime());
    }

    private static void ShowEngineTime()
    {
        Line("<b>Ormel Time</b>");
        Line("  Time:" + Text(Time.Now));
        Line("  Unscaled Time:" + Text(Time.Real));
        Line("  Fixed Time:" + Text(Time.FixedTime));
        Line("  Realtime Since Startup:" + Text(Time.RealExact));
        Line("  Time Since Level Load:" + Text(Time.SinceSceneLoad));
    }

    private void ShowRuntimeClocks(long elapsed, long stopwatch)
    {
        var perMillisecond = Stopwatch.Frequency / 1000;
        // Milliseconds by which elapsed realtime has outrun the stopwatch since construction;
        // negative when the stopwatch is ahead. At 10,000,000 ticks a second, with a starting
        // difference of 0, 5,000 ms elapsed and a stopwatch at 49,990,000, the remaining 10,000
        // ticks give 1 ms.
        var drift = (_stopwatchElapsedDiffOnStart + elapsed * perMillisecond - stopwatch) / (Stopwatch.Frequency / 1000.0);
        Line("<b>.NET Runtime</b>");
        Line("  Environment.TickCount: " + Environment.TickCount);
        Line("  Stopwatch millis:" + Text(stopwatch / perMillisecond));
        Line("  Stopwatch is high resolution:" + Stopwatch.IsHighResolution);
        Line("  Stopwatch frequency:" + Text(Stopwatch.Frequency));
        Line("  Stopwatch drift millis:" + Text(drift));
        ShowDateTime("  Device clock, local", Clock.UtcNow.ToLocalTime());
    }
}
