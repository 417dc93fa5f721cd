using System.Runtime;
using GamePlay;
using Menu;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>
/// The longest pause of a garbage collection while holes are played by the computer golfer in the window, the main menu
/// between two of them: of the collections that come by themselves during play and in the menus, and, apart, of the full
/// collections, which the loading screens ask for behind themselves. Ten holes run in the game's own latency mode and, in
/// turn with them, ten in the other of the runtime's interactive and sustained low-latency modes, so that both meet the same
/// load on the machine; the other's figures are named after it.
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
        GCLatencyMode own = GCSettings.LatencyMode;
        GCLatencyMode other = own == GCLatencyMode.SustainedLowLatency ? GCLatencyMode.Interactive : GCLatencyMode.SustainedLowLatency;
        Hole[] course = PlaySteps.FirstHole.Course.Holes;
        using var log = new CollectionLog();
        var pauses = new CollectionPauses();
        for (int played = 0; played < 2 * Holes; played++)
        {
            GCSettings.LatencyMode = played % 2 == 0 ? own : other;
            log.Doing = $"loading hole {played + 1}";
            game.GoToHole(game.NewGame(GameType.Solo, [course[played / 2 % course.Length]]));
            log.Doing = $"playing hole {played + 1}";
            game.PlayHole();
            log.Doing = $"going to the menu after hole {played + 1}";
            game.Service<TransitionControl>().GoToMainMenu();
            game.WaitForHome();
        }

        GCSettings.LatencyMode = own;
        pauses.Dispose();

        // The runtime hands its events to the listener a moment after they happen.
        Thread.Sleep(1000);
        Tell(pauses, log);
        foreach (var (mode, suffix) in ((GCLatencyMode, string)[])[(own, ""), (other, other.ToString())])
        {
            var (longest, count) = pauses.Of(mode, GCKind.Ephemeral, GCKind.Background);
            var (longestFull, fullCount) = pauses.Of(mode, GCKind.FullBlocking);
            yield return ($"gcPauseMax{suffix}Ms", longest);
            yield return ($"gcCollections{suffix}", count);
            yield return ($"gcFullPauseMax{suffix}Ms", longestFull);
            yield return ($"gcFullCollections{suffix}", fullCount);
        }

        yield return ("gcLatencyMode", (int)own);
    }

    private static void Tell(CollectionPauses pauses, CollectionLog log)
    {
        foreach (var (index, kind, mode, ms) in pauses.Each())
        {
            Say($"collection {index}: {ms:F2} ms, {kind}, {mode}; {log.Of(index)}");
        }

        foreach (var (type, bytes) in log.LargeAllocations())
        {
            Say($"large objects allocated: {type}, about {bytes / 1e6:F1} MB");
        }
    }
}
