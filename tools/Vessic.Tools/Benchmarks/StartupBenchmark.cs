using System.Diagnostics;

namespace Vessic.Tools;

/// <summary>From the first scene to the main menu, with the local services.</summary>
public class StartupBenchmark : Benchmark
{
    public override bool StartsGame => true;

    /// <summary>Starts each figure's name.</summary>
    protected virtual string Prefix => "startup";

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var (wall, played) = (Stopwatch.StartNew(), Time.Real);
        game.WaitForMenu();

        // The clock stands still while a request is in flight, so only the wall clock sees a wait on the network.
        yield return (Prefix + "_ms", wall.Elapsed.TotalMilliseconds);
        yield return (Prefix + "_game_s", Time.Real - played);
    }
}
