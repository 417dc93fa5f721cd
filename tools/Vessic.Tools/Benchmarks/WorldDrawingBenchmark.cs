/*
 * Builds the sample park once, then yields the median and processor time of a stepped frame for
 * each entry of GraphicsQuality.Levels, and last the bytes of a single drawing call.
 */
using Ormel.Graphics;

namespace Vessic.Tools;

/// <summary>A whole frame of the sample park at each quality level, drawing included.</summary>
public sealed class WorldDrawingBenchmark : Benchmark
{
    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        SamplePark.Build();
        game.Window!.Drawing = true;
        for (var level = 0; level < GraphicsQuality.Levels.Count; level++)
        {
            GraphicsQuality.Level = level;
            string name = GraphicsQuality.Current.Name.ToLowerInvariant();
            yield return ($"world_frame_{name}_ms", MedianMs(() => game.Step()));
            yield return ($"world_frame_{name}_cpu_ms", ProcessorMs(() => game.Step()));
        }

        // Measured at the last level, which the loop leaves set.
        yield return ("world_draw_bytes", BytesAllocated(Rendering.DrawFrame));
    }
}
