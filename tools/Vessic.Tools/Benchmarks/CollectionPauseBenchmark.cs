using GamePlay;
using Menu;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>
/// The longest pause of a garbage collection while holes are played by the computer golfer in the window, the main menu
/// between two of them: of the collections that come by themselves during play and in the menus, and, apart, of the full
/// collections, which the loading screens ask for behind themselves. The holes run with the game's own collection settings,
/// which hold the collector off from the end of each load to the next loading screen, so a collection counted here is one
/// that came while the player could feel it, or one that the loads made by themselves.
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
        using var log = new CollectionLog();
        var pauses = new CollectionPauses();
        for (int played = 0; played < Holes; played++)
        {
            log.Doing = $"loading hole {played + 1}";
            game.GoToHole(game.NewGame(GameType.Solo, [course[played % course.Length]]));
            log.Doing = $"playing hole {played + 1}";
            game.PlayHole();
            log.Doing = $"going to the menu after hole {played + 1}";
            game.Service<TransitionControl>().GoToMainMenu();
            game.WaitForHome();
        }

        log.Doing = "done";
        pauses.Dispose();

        // The runtime hands its events to the listener a moment after they happen.
        Thread.Sleep(1000);
        Tell(pauses, log);
        var (longest, count) = pauses.Of(GCKind.Ephemeral, GCKind.Background);
        var (longestFull, fullCount) = pauses.Of(GCKind.FullBlocking);
        yield return ("gcPauseMaxMs", longest);
        yield return ("gcCollections", count);
        yield return ("gcFullPauseMaxMs", longestFull);
        yield return ("gcFullCollections", fullCount);
    }

    private static void Tell(CollectionPauses pauses, CollectionLog log)
    {
        foreach (var (index, kind, mode, ms) in pauses.Each())
        {
            Say($"collection {index}: {ms:F2} ms, {kind}, {mode}; {log.Of(index)}");
        }

        // Those that ended before the watcher looked again, such as the small one that readies a hold's room.
        var timed = pauses.Each().Select(each => each.Index).ToHashSet();
        foreach (long index in log.Started().Where(index => !timed.Contains(index)))
        {
            Say($"collection {index}: pause not seen; {log.Of(index)}");
        }

        foreach (var (doing, bytes) in log.Phases)
        {
            Say($"allocated {doing}: {bytes / 1e6:F2} MB");
        }

        foreach (var (type, bytes) in log.LargeAllocations())
        {
            Say($"large objects allocated: {type}, about {bytes / 1e6:F1} MB");
        }
    }
}
