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
        using var pauses = new CollectionPauses();
        for (int played = 0; played < 2 * Holes; played++)
        {
            GCSettings.LatencyMode = played % 2 == 0 ? own : other;
            game.GoToHole(game.NewGame(GameType.Solo, [course[played / 2 % course.Length]]));
            game.PlayHole();
            game.Service<TransitionControl>().GoToMainMenu();
            game.WaitForHome();
        }

        GCSettings.LatencyMode = own;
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
}
