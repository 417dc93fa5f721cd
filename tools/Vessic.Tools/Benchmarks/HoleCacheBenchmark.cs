using Ormel.Graphics;
using RedaRuzaRavi;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// Loading holes that the data folder's cache holds, up to their first picture: the first load of a process started on that
/// folder, the slowest and the median. A first process loads every hole, which fills the cache as a player's first loads do;
/// a second one, started afresh, is measured, once its window has shown a first picture. HOLES narrows it down. A load runs
/// the loading screen's two collections as the game does, and they are timed apart: the figures of the load hold what comes
/// after the collector was held off, and the collections' times are told beside them, the slowest load with them as well.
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
            Array.ForEach(holes, id => ViewedLoad.Of(viewer, id));
            HoleCache.WaitForWrites();
            yield break;
        }

        yield return ("firstHoleCachedMs", ViewedLoad.Of(viewer, holes[0]).Load.Ms);
        var loads = holes.Skip(1).Select(id => ViewedLoad.Of(viewer, id)).ToList();
        TellSlowest(holes.Skip(1).Zip(loads));
        yield return ("holeLoadCachedMs", loads.Max(each => each.Load.Ms));
        yield return ("holeLoadCachedMedianMs", Percentile(loads.Select(each => each.Load.Ms), 0.5));
        yield return ("holeLoadCachedMb", Percentile(loads.Select(each => each.Load.Bytes / 1e6), 0.5));
        yield return ("holeLoadCachedWithCollectionsMs", loads.Max(each => each.WithCollectionsMs));
        yield return ("loadingCollectionBeforeMs", loads.Average(each => each.Before.Ms));
        yield return ("loadingCollectionAfterMs", loads.Average(each => each.After.Ms));
        yield return ("loadingCollectionAfterMaxMs", loads.Max(each => each.After.Ms));
    }

    /// <summary>The slowest loads by hole, so that a run tells which holes pay most and whether a collection came.</summary>
    private static void TellSlowest(IEnumerable<(HoleId Id, ViewedLoad Viewed)> loads)
    {
        Say($"the median load's first frame: {Percentile(loads.Select(each => each.Viewed.FrameMs), 0.5):F1} ms");
        foreach (var (id, viewed) in loads.OrderByDescending(each => each.Viewed.Load.Ms).Take(8))
        {
            LoadCost load = viewed.Load;
            string collected = $"the loading screen's collections {viewed.Before.Ms:F1} and {viewed.After.Ms:F1} ms";
            string made = $"{load.Bytes / 1e6:F2} MB, {load.Collections} collections in it";
            Say($"{id}: {load.Ms:F1} ms, its first frame {viewed.FrameMs:F1}; {made}; {collected}");
        }
    }
}
