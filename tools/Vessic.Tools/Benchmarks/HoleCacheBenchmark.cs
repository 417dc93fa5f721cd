using Ormel.Graphics;
using RedaRuzaRavi;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// Loading holes that the data folder's cache holds, up to their first picture: the first load of a process started on that
/// folder, the slowest and the median. A first process loads every hole, which fills the cache as a player's first loads do;
/// a second one, started afresh, is measured, once its window has shown a first picture. HOLES narrows it down.
/// </summary>
public sealed class HoleCacheBenchmark : Benchmark
{
    public override bool NeedsWindow => true;

    public override int Launches => 2;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        GraphicsQuality.Level = 0;
        game.Window!.Drawing = true;
        HoleId[] holes = [.. HoleViewer.Chosen()];
        bool filled = Directory.Exists(Path.Combine(Folders.Cache, "Holes"));
        HoleAssets.PlanAhead();
        foreach (string course in HoleId.AllCourses)
        {
            Assets.Require<Course>(course);
        }

        var viewer = new HoleViewer(game);

        // A player's window has shown the splash and the menu before the first hole. Its first picture sets up the copy to the
        // window, which is no part of a hole's load, so the window shows one before the holes are timed.
        game.Step();
        if (!filled)
        {
            Array.ForEach(holes, id => LoadAndShow(id));
            HoleCache.WaitForWrites();
            yield break;
        }

        yield return ("firstHoleCachedMs", Milliseconds(() => LoadAndShow(holes[0])));
        var costs = holes.Skip(1).Select(id => LoadCost.Of(() => LoadAndShow(id))).ToList();
        yield return ("holeLoadCachedMs", costs.Max(each => each.Ms));
        yield return ("holeLoadCachedMedianMs", Percentile(costs.Select(each => each.Ms), 0.5));
        yield return ("holeLoadCachedMb", Percentile(costs.Select(each => each.Bytes / 1e6), 0.5));

        void LoadAndShow(HoleId id)
        {
            viewer.Load(id);
            viewer.Show("tee");
        }
    }
}
