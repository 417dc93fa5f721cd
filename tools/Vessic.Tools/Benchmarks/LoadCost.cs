using System.Diagnostics;

namespace Vessic.Tools;

/// <summary>What one load cost: its wall time, and the figures that the machine's other work does not move.</summary>
/// <param name="ProcessorMs">Every thread's processor time, the rasteriser's too.</param>
/// <param name="Collections">Garbage collections of any generation while it ran; <paramref name="FullCollections"/> of them were full.</param>
internal readonly record struct LoadCost(double Ms, double ProcessorMs, long Bytes, int Collections, int FullCollections)
{
    public static LoadCost Of(Action load)
    {
        using var process = Process.GetCurrentProcess();
        TimeSpan processor = process.TotalProcessorTime;
        long bytes = GC.GetTotalAllocatedBytes(precise: false);
        int collections = GC.CollectionCount(0);
        int full = GC.CollectionCount(2);
        long start = Stopwatch.GetTimestamp();
        load();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        process.Refresh();
        return new LoadCost(
            ms,
            (process.TotalProcessorTime - processor).TotalMilliseconds,
            GC.GetTotalAllocatedBytes(precise: false) - bytes,
            GC.CollectionCount(0) - collections,
            GC.CollectionCount(2) - full);
    }

    /// <summary>This cost without a part of it that was timed apart.</summary>
    public LoadCost Less(LoadCost part) =>
        new(
            Ms - part.Ms,
            ProcessorMs - part.ProcessorMs,
            Bytes - part.Bytes,
            Collections - part.Collections,
            FullCollections - part.FullCollections);
}
