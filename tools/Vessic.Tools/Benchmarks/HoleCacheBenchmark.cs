namespace Vessic.Tools;

/// <summary>
/// Loading holes that the cache of built holes holds, up to their first picture: the first load of the process, the slowest
/// and the median. The cache is filled first, each hole built as its first load would build it, before any scene is loaded.
/// HOLES narrows it down.
/// </summary>
public sealed class HoleCacheBenchmark : Benchmark
{
    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        GraphicsQuality.Level = 0;
        game.Window!.Drawing = true;
        HoleId[] holes = [.. HoleViewer.Chosen()];
        Task.WaitAll([.. holes.Select(HoleCache.Keep)]);
        HoleAssets.PlanAhead();
        foreach (string course in HoleId.AllCourses)
        {
            Assets.Require<Course>(course);
        }

        var viewer = new HoleViewer(game);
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
