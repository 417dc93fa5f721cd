using System.Diagnostics;
using System.Runtime;
using Vessic.Desktop;

namespace Vessic.Tools;

/// <summary>
/// From the start of the process to a main menu that takes input, with the splash tapped away as a player would. Beside the
/// wall time, the processor time of the main thread over the same span, which other processes on the machine sway less; and
/// the methods that the runtime compiled by then, on every thread, with the main thread's time in the compiler. Where the
/// main thread's wall time went besides its processor time (waiting for a core, or blocked), and the runtime's own start
/// before the driver serves its request, tell a slow start on a busy or slowed machine from a start that does more; and
/// whether the start replayed the record of an earlier one, which a build's first start has not.
/// </summary>
public sealed class LaunchBenchmark : Benchmark
{
    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.TapAwaySplash();
        game.WaitForMenu();
        var sinceStart = SinceProcessStart();
        var sinceServed = Stopwatch.GetElapsedTime(GameProcess.ServedAt);
        var schedule = ThreadSchedule.Of(Environment.ProcessId, Environment.ProcessId);
        yield return ("startMs", sinceStart.TotalMilliseconds);
        if (MainThreadProcessorTime() is { } processorTime)
        {
            yield return ("startCpuMs", processorTime.TotalMilliseconds);
        }

        yield return ("startJitMethods", JitInfo.GetCompiledMethodCount(currentThread: false));
        yield return ("startJitMainMs", JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
        yield return ("startReplayed", StartupProfile.Replays ? 1 : 0);
        yield return ("startRuntimeMs", (sinceStart - sinceServed).TotalMilliseconds);
        if (schedule is { } counted)
        {
            yield return ("startWaitMs", counted.Waiting.TotalMilliseconds);
            yield return ("startBlockedMs", counted.BlockedOf(sinceStart).TotalMilliseconds);
            yield return ("startKernelMs", counted.InKernel.TotalMilliseconds);
        }
    }

    internal static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
#pragma warning disable RS0030 // The process's start is known only on the wall clock; the game's clock is stepped by hand here.
        return DateTime.Now - process.StartTime;
#pragma warning restore RS0030
    }

    /// <summary>The game runs on the process's first thread, which on Linux has the process's own id.</summary>
    private static TimeSpan? MainThreadProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.Threads.Cast<ProcessThread>().FirstOrDefault(thread => thread.Id == Environment.ProcessId)?.TotalProcessorTime;
    }
}
