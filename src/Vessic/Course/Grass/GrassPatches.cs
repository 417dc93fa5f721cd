using Ormel.Graphics;

namespace Courses;

/// <summary>
/// The patch meshes that grass was last grown with. A patch is made from the blades' measures alone, and every hole's grass
/// has the same measures at one quality level, so the next hole draws the meshes that the device already holds instead of
/// making and sending them anew in its first frame.
/// </summary>
internal static class GrassPatches
{
    private static Mesh[] grown = [];
    private static object? grownFrom;
    private static float[] grownTaper = [];

    public static Mesh[] For(Grass grass)
    {
        object measures = MeasuresOf(grass);
        float[] taper = TaperOf(grass);
        if (!measures.Equals(grownFrom) || !taper.AsSpan().SequenceEqual(grownTaper))
        {
            grown = [.. Enumerable.Range(0, grass.PatchVariation).Select(index => new GrassPatchBuilder(grass, index).Build())];
            grownFrom = measures;
            grownTaper = taper;
        }

        return grown;
    }

    private static object MeasuresOf(Grass grass) => (
        grass.PatchVariation,
        grass.PatchSize,
        grass.Density,
        grass.Jitter,
        grass.ThicknessMin,
        grass.ThicknessMax,
        grass.HeightMin,
        grass.HeightMax,
        Math.Max(grass.Detail, 1),
        grass.CurveMin,
        grass.CurveMax);

    /// <summary>The taper where each of a blade's segments ends, which is all that the builder reads of it.</summary>
    private static float[] TaperOf(Grass grass)
    {
        int segments = Math.Max(grass.Detail, 1);
        return [.. Enumerable.Range(1, segments).Select(i => grass.GrassTaper.Evaluate(i * (1f / segments)))];
    }
}
