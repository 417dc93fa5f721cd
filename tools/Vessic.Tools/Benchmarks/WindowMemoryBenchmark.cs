namespace Vessic.Tools;

/// <summary>
/// The memory that the game's process holds in its window, drawing every frame, after 50 holes played by the computer golfer
/// with the main menu between two of them; and how much it grew from the 10th hole to the 50th. Both are read on the menu.
/// </summary>
public sealed class WindowMemoryBenchmark : Benchmark
{
    private const int FirstMeasured = 10;
    private const int LastMeasured = 50;

    /// <summary>
    /// VODI_BENCH_HOLES="5,15" reads the figures after hole 5 and hole 15 instead, for a shorter run while looking into memory;
    /// the figures' names stay the same, and only the full run compares with the targets.
    /// </summary>
    private static (int First, int Last) Holes =>
        Environment.GetEnvironmentVariable("VODI_BENCH_HOLES")?.Split(',') is [var first, var last]
            && int.TryParse(first, out int from) && int.TryParse(last, out int to) && 0 < from && from < to
            ? (from, to)
            : (FirstMeasured, LastMeasured);

    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    /// <summary>Fifty holes in the window take longer than other steps, most of all while other work fills the machine.</summary>
    public override TimeSpan TimeLimit => TimeSpan.FromMinutes(75);

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.Window!.Drawing = true;
        var (first, last) = Holes;
        var (atFirst, atLast) = PlayedHoles.Measure(game, first, last, ProcessMemory.ResidentMb);
        yield return ("windowMb", atLast);
        yield return ("windowGrowthMb", atLast - atFirst);
    }
}
