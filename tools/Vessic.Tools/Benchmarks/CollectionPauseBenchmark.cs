namespace Vessic.Tools;

/// <summary>
/// The longest pause of a garbage collection while ten holes are played by the computer golfer in the window, the main menu
/// between two of them: of the collections that come by themselves during play and in the menus, and, apart, of the full
/// collections, which the loading screens ask for behind themselves.
/// </summary>
public sealed class CollectionPauseBenchmark : Benchmark
{
    private const int Holes = 10;

    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.Window!.Drawing = true;
        game.WaitForHome();
        Hole[] course = PlaySteps.FirstHole.Course.Holes;
        using var pauses = new CollectionPauses();
        for (int played = 0; played < Holes; played++)
        {
            game.GoToHole(game.NewGame(GameType.Solo, [course[played % course.Length]]));
            game.PlayHole();
            game.Service<TransitionControl>().GoToMainMenu();
            game.WaitForHome();
        }

        var (longest, count) = pauses.Of(GCKind.Ephemeral, GCKind.Background);
        var (longestFull, fullCount) = pauses.Of(GCKind.FullBlocking);
        yield return ("gcPauseMaxMs", longest);
        yield return ("gcCollections", count);
        yield return ("gcFullPauseMaxMs", longestFull);
        yield return ("gcFullCollections", fullCount);
        yield return ("gcLatencyMode", (int)System.Runtime.GCSettings.LatencyMode);
    }
}
