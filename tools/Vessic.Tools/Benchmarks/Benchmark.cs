using System.Diagnostics;
using System.Globalization;

namespace Vessic.Tools;

/// <summary>Measures some named figures, in a process of its own.</summary>
public abstract class Benchmark : Scenario
{
    /// <summary>Starts a line of the benchmark's own process that the bench command shows beside the figures.</summary>
    internal const string SaysMarker = "bench-says: ";

    public override bool StartsGame => false;

    /// <summary>True for figures that include drawing.</summary>
    public virtual bool NeedsWindow => false;

    /// <summary>How many processes run the benchmark one after another on one data folder; the last one's figures count.</summary>
    public virtual int Launches => 1;

    public sealed override void Run(GameDriver game)
    {
        foreach (var (name, value) in Measure(game))
        {
            game.Notes[name] = value.ToString("G4", CultureInfo.InvariantCulture);
        }
    }

    protected abstract IEnumerable<(string Name, double Value)> Measure(GameDriver game);

    /// <summary>Tells what a figure alone cannot, such as what the failures it counts were.</summary>
    protected static void Say(string line) => Console.WriteLine(SaysMarker + line);

    /// <summary>The median milliseconds of one call, after a warm-up long enough for the code to be optimised.</summary>
    protected static double MedianMs(Action action, int samples = 51)
    {
        for (var warming = Stopwatch.StartNew(); warming.ElapsedMilliseconds < 700;)
        {
            action();
        }

        return Percentile(Enumerable.Range(0, samples).Select(_ => Milliseconds(action)), 0.5);
    }

    /// <summary>
    /// The processor time of the whole process for one call (ms), averaged over many after a warm-up. Every thread counts, the
    /// rasteriser's too, so this moves less with the machine's load than wall time does.
    /// </summary>
    protected internal static double ProcessorMs(Action action, int calls = 60)
    {
        action();
        using var process = Process.GetCurrentProcess();
        TimeSpan before = process.TotalProcessorTime;
        for (int call = 0; call < calls; call++)
        {
            action();
        }

        process.Refresh();
        return (process.TotalProcessorTime - before).TotalMilliseconds / calls;
    }

    protected static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    protected internal static long BytesAllocated(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    protected internal static double Percentile(IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToArray();
        return sorted[(int)Math.Round((sorted.Length - 1) * fraction)];
    }
}
