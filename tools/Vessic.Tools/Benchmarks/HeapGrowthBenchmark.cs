namespace Vessic.Tools;

/// <summary>
/// How much the managed heap grows from the fifth hole played to the fiftieth, in one process: the holes of the first course
/// in turn, each played out by the computer golfer with the main menu between two holes, and measured on the menu.
/// </summary>
public sealed class HeapGrowthBenchmark : Benchmark
{
    private const int FirstMeasured = 5;
    private const int LastMeasured = 50;

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var (atFirst, atLast) = PlayedHoles.Measure(game, FirstMeasured, LastMeasured, ProcessMemory.LiveHeapMb);
        yield return ("heapMb", atFirst);
        yield return ("growthMb", atLast - atFirst);
    }
}
