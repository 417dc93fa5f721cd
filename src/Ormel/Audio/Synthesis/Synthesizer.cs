/*
 * Renders the layers in turn into one shared buffer, adds reverberation, fades the end of a sound
 * that does not loop, and sets the level. Normalizing comes last because the steps before it
 * change the peak. The layers share one seeded random generator, so their order matters to what
 * each one draws.
 */
namespace Ormel.Audio;

/// <summary>Turns a recipe into interleaved stereo samples, the same ones every time. Safe on any thread.</summary>
public static class Synthesizer
{
    private const float EndFadeShare = 0.15f;

    public static float[] Render(SoundRecipe recipe, int seed = 1)
    {
        var samples = new float[2 * Math.Max(1, (int)(recipe.Length * AudioOutput.SampleRate))];
        var random = new Random(seed);
        foreach (var layer in recipe.Layers)
        {
            new LayerRenderer(layer, recipe, samples, random).Render();
        }

        if (recipe.Reverb > 0)
        {
            Reverb.Apply(samples, recipe);
        }

        if (!recipe.Loop)
        {
            FadeOut(samples.AsSpan(samples.Length - (int)(samples.Length * EndFadeShare)));
        }

        Normalize(samples, recipe.Peak);
        return samples;
    }

    public static float PeakOf(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    private static void FadeOut(Span<float> tail)
    {
        for (var i = 0; i < tail.Length; i++)
        {
            // Reaches exactly 0 on the last sample: a tail of four is scaled by 0.75, 0.5, 0.25
            // and 0.
            tail[i] *= 1 - (i + 1f) / tail.Length;
        }
    }

    private static void Normalize(Span<float> samples, float level)
    {
        var peak = PeakOf(samples);
        // Near silence gets a gain of 0, which avoids dividing by zero.
        var gain = peak > 1e-6f ? level / peak : 0;
        foreach (ref var sample in samples)
        {
            sample *= gain;
        }
    }
}
