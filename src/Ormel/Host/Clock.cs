using System.Runtime.InteropServices;

namespace Ormel;

/// <summary>The device's clocks. A hand-stepped host takes them over. Safe from any thread.</summary>
public static class Clock
{
    private const int LinuxBootTime = 7;
    private const int AppleMonotonic = 6;
    private const long ManualUptimeAtStart = 3_600_000;

    private static DateTime? _manualStart;
    private static long _manualTicks;

    public static bool IsManual => _manualStart is not null;

    /// <summary>
    /// How far the wall clock is set from the system's, to try the program at another hour or date; a hand-stepped clock
    /// started from <see cref="UtcNow"/> carries it along. The uptime is not moved.
    /// </summary>
    public static TimeSpan Offset { get; set; }

#pragma warning disable RS0030 // The one place that reads the wall clock.
    public static DateTime UtcNow => _manualStart?.AddTicks(Interlocked.Read(ref _manualTicks)) ?? DateTime.UtcNow + Offset;
#pragma warning restore RS0030

    /// <summary>Milliseconds since boot. It never goes back, and it counts through sleep.</summary>
    public static long MonotonicMilliseconds =>
        IsManual ? ManualUptimeAtStart + (Interlocked.Read(ref _manualTicks) / TimeSpan.TicksPerMillisecond) : ReadUptime();

    /// <summary>Stops the clocks at a moment; from then on only <see cref="Advance"/> moves them.</summary>
    public static void UseManual(DateTime utcStart)
    {
        _manualTicks = 0;
        _manualStart = utcStart;
    }

    public static void UseSystem() => _manualStart = null;

    public static void Advance(TimeSpan span) => Interlocked.Add(ref _manualTicks, span.Ticks);

    /// <summary>Sets the hand-stepped wall clock, as a player who changes the device's time does; the uptime runs on undisturbed.</summary>
    public static void SetManualTime(DateTime utc)
    {
        if (_manualStart is not null)
        {
            _manualStart = utc.AddTicks(-Interlocked.Read(ref _manualTicks));
        }
    }

    private static long ReadUptime()
    {
        // The runtime's tick count stands still during sleep everywhere but on Windows.
        var clock = OperatingSystem.IsLinux() ? LinuxBootTime : AppleMonotonic;
        return OperatingSystem.IsWindows() || ClockGetTime(clock, out var time) != 0
            ? Environment.TickCount64
            : (time.Seconds * 1000L) + (time.Nanoseconds / 1_000_000);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
