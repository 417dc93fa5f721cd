using System.Globalization;

namespace Vessic.Tools;

/// <summary>
/// Where a thread's time has gone since it began, from the system's scheduler: on a core, waiting for one while ready to
/// run, and the share of its processor time spent in the kernel. The rest of its wall time it was blocked: asleep, waiting
/// for a lock, another thread or the disk.
/// </summary>
internal readonly record struct ThreadSchedule(TimeSpan Running, TimeSpan Waiting, TimeSpan InKernel)
{
    /// <summary>The system's clock ticks a second, in which the process table counts the kernel's share.</summary>
    private const double Ticks = 100;

    /// <summary>Null where the system keeps no such counts, or the thread has gone.</summary>
    public static ThreadSchedule? Of(int process, int thread)
    {
        var folder = $"/proc/{process.ToString(CultureInfo.InvariantCulture)}/task/{thread.ToString(CultureInfo.InvariantCulture)}";
        try
        {
            var counts = File.ReadAllText(Path.Combine(folder, "schedstat")).Split(' ');
            var stat = File.ReadAllText(Path.Combine(folder, "stat"));
            var afterName = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return new ThreadSchedule(Nanoseconds(counts[0]), Nanoseconds(counts[1]), TimeSpan.FromSeconds(long.Parse(afterName[12], CultureInfo.InvariantCulture) / Ticks));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The wall time of a thread that began with the span that neither ran nor waited for a core.</summary>
    public TimeSpan BlockedOf(TimeSpan span) => span - Running - Waiting;

    private static TimeSpan Nanoseconds(string count) => TimeSpan.FromTicks(long.Parse(count, CultureInfo.InvariantCulture) / 100);
}
