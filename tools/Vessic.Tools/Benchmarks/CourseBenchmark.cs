namespace Vessic.Tools;

/// <summary>Loading the slowest hole, up to its first picture, and a frame from the tee of the busiest. HOLES narrows it down.</summary>
public sealed class CourseBenchmark : Benchmark
{
    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        GraphicsQuality.Level = 0;
        game.Window!.Drawing = true;
        var viewer = new HoleViewer(game);
        HoleId[] holes = [.. HoleViewer.Chosen()];
        yield return ("firstHoleLoadMs", Milliseconds(() => LoadAndShow(holes[0])));

        var costs = holes.Select(id => (Id: id, Load: Milliseconds(() => LoadAndShow(id)), Frame: BestFrame())).ToList();
        yield return ("holeLoadMs", costs.Max(each => each.Load));
        yield return ("holeBuildMs", holes.Max(id => Milliseconds(() => BuiltHole.Load(id))));

        LoadAndShow(costs.MaxBy(each => each.Frame).Id);
        for (int level = 0; level < GraphicsQuality.Levels.Count; level++)
        {
            GraphicsQuality.Level = level;
            yield return ($"frame{GraphicsQuality.Current.Name}Ms", MedianMs(() => game.Step()));
            yield return ($"frame{GraphicsQuality.Current.Name}CpuMs", ProcessorMs(() => game.Step()));
        }

        double BestFrame() => Enumerable.Range(0, 6).Min(_ => Milliseconds(() => game.Step()));

        void LoadAndShow(HoleId id)
        {
            viewer.Load(id);
            viewer.Show("tee");
        }
    }
}
