using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>The most memory that a short session holds: start-up, a few holes played by the computer golfer, and every menu page.</summary>
public sealed class SessionMemoryBenchmark : Benchmark
{
    private const int Holes = 4;

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        Hole[] course = PlaySteps.FirstHole.Course.Holes;
        for (int played = 0; played < Holes; played++)
        {
            game.GoToHole(game.NewGame(GameType.Solo, [course[played % course.Length]]));
            game.PlayHole();
        }

        game.Service<TransitionControl>().GoToMainMenu();
        game.WaitForHome();
        foreach (var page in Enum.GetValues<PageType>())
        {
            game.GoToPage(page);
        }

        game.GoToPage(PageType.Home);
        yield return ("peakMb", ProcessMemory.PeakResidentMb());
    }
}
