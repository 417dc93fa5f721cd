using Ormel.Graphics;
using RedaRuzaRavi;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// Loading the slowest hole, up to its first picture, and a frame from the tee of the busiest. HOLES narrows it down. Beside
/// the slowest load's wall time are the median load's, and what a median load costs whatever else the machine is doing:
/// processor time, megabytes allocated and garbage collections. Every hole is built from nothing: the cache of built holes
/// is off (see <see cref="HoleCacheBenchmark"/>). The loading screen's collections round each load are timed apart, as there,
/// and the slowest load with them is told beside the slowest without.
/// </summary>
public sealed class CourseBenchmark : Benchmark
{
    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        GraphicsQuality.Level = 0;
        HoleCache.IsOn = false;
        game.Window!.Drawing = true;
        ReadCatalogue();
        var viewer = new HoleViewer(game);
        HoleId[] holes = [.. HoleViewer.Chosen()];
        yield return ("firstHoleLoadMs", ViewedLoad.Of(viewer, holes[0]).Load.Ms);

        var costs = holes.Select(id => (Id: id, Viewed: ViewedLoad.Of(viewer, id), Frame: BestFrame())).ToList();
        yield return ("holeLoadMs", costs.Max(each => each.Viewed.Load.Ms));
        yield return ("holeLoadWithCollectionsMs", costs.Max(each => each.Viewed.WithCollectionsMs));
        yield return ("holeLoadMedianMs", Percentile(costs.Select(each => each.Viewed.Load.Ms), 0.5));
        yield return ("holeLoadCpuMs", Percentile(costs.Select(each => each.Viewed.Load.ProcessorMs), 0.5));
        yield return ("holeLoadMb", Percentile(costs.Select(each => each.Viewed.Load.Bytes / 1e6), 0.5));
        yield return ("holeLoadCollections", costs.Average(each => each.Viewed.Load.Collections));
        yield return ("holeLoadFullCollections", costs.Average(each => each.Viewed.Load.FullCollections));
        yield return ("holeBuildMs", holes.Max(id => Milliseconds(() => BuiltHole.Load(id))));

        ViewedLoad.Of(viewer, costs.MaxBy(each => each.Frame).Id);
        for (int level = 0; level < GraphicsQuality.Levels.Count; level++)
        {
            GraphicsQuality.Level = level;
            yield return ($"frame{GraphicsQuality.Current.Name}Ms", MedianMs(() => game.Step()));
            yield return ($"frame{GraphicsQuality.Current.Name}CpuMs", ProcessorMs(() => game.Step()));
        }

        // The game reads the hole catalogue as it starts, so no hole's load waits for its course's entries.
        static void ReadCatalogue()
        {
            HoleAssets.PlanAhead();
            foreach (string course in HoleId.AllCourses)
            {
                Assets.Require<Course>(course);
            }
        }

        double BestFrame() => Enumerable.Range(0, 6).Min(_ => Milliseconds(() => game.Step()));
    }
}
