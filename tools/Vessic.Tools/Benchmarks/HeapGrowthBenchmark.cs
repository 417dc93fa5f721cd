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
        game.WaitForHome();
        Hole[] course = PlaySteps.FirstHole.Course.Holes;
        double atFirst = 0;
        for (int played = 1; played <= LastMeasured; played++)
        {
            game.GoToHole(game.NewGame(GameType.Solo, [course[(played - 1) % course.Length]]));
            game.PlayHole();
            game.Service<TransitionControl>().GoToMainMenu();
            game.WaitForHome();
            if (played == FirstMeasured)
            {
                atFirst = ProcessMemory.LiveHeapMb();
            }
        }

        yield return ("heapMb", atFirst);
        yield return ("growthMb", ProcessMemory.LiveHeapMb() - atFirst);
    }
}
