using System.Diagnostics;
using Vessic.Tools;

namespace Vessic.Journeys;

public class ThreadScheduleTests
{
    [Fact]
    public void A_thread_that_sleeps_is_counted_blocked_for_at_least_its_sleep_and_running_for_its_work()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        ThreadSchedule? counted = null;
        var span = TimeSpan.Zero;
        var thread = new Thread(() =>
        {
            var began = Stopwatch.GetTimestamp();
            for (var spinning = Stopwatch.StartNew(); spinning.ElapsedMilliseconds < 30;)
            {
                Thread.SpinWait(100);
            }

            Thread.Sleep(200);
            span = Stopwatch.GetElapsedTime(began);
            counted = ThreadSchedule.Of(Environment.ProcessId, ThreadId());
        });
        thread.Start();
        thread.Join();

        Assert.True(counted.HasValue);
        var schedule = counted.Value;
        // A spinning thread is on a core or waiting for one, never blocked; a sleeping one is neither.
        Assert.InRange((schedule.Running + schedule.Waiting).TotalMilliseconds, 28, span.TotalMilliseconds);
        // Woken from its sleep, a thread on a busy machine may wait a while for a core: that wait is not blocked time,
        // but the sleep as a whole is spent off a core.
        var blocked = schedule.BlockedOf(span);
        Assert.InRange((blocked + schedule.Waiting).TotalMilliseconds, 190, span.TotalMilliseconds);
        Assert.InRange(blocked.TotalMilliseconds, 100, span.TotalMilliseconds - 28);
        Assert.True(schedule.InKernel <= schedule.Running + TimeSpan.FromMilliseconds(10));
    }

    [Fact]
    public void A_thread_that_is_not_there_has_no_schedule() => Assert.Null(ThreadSchedule.Of(Environment.ProcessId, -1));

    /// <summary>The system's id of the calling thread, as the process's task folder names it.</summary>
    private static int ThreadId() => int.Parse(new DirectoryInfo("/proc/thread-self").ResolveLinkTarget(false)!.Name, System.Globalization.CultureInfo.InvariantCulture);
}
