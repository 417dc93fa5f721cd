namespace Ormel.Audio;

/// <summary>A sound. Its length is known at once; its samples are synthesised, off the main thread, when first needed.</summary>
public sealed class AudioClip : EngineObject
{
    private readonly Lazy<Task<float[]>> samples;

    public AudioClip(string name, SoundRecipe recipe)
    {
        Name = name;
        Recipe = recipe;
        samples = new(() => Task.Run(() => Synthesizer.Render(recipe, name.Aggregate(17, (seed, letter) => seed * 31 + letter))));
    }

    public SoundRecipe Recipe { get; }

    /// <summary>In seconds.</summary>
    public float Length => Recipe.Length;

    internal Task<float[]> Rendering => samples.Value;

    /// <summary>Synthesises clips ahead of their first play, one at a time in the background, if there is a device to play on.</summary>
    public static void Prepare(IReadOnlyList<AudioClip> clips)
    {
        if (AudioOutput.IsOpen)
        {
            Task.Run(async () =>
            {
                foreach (var clip in clips)
                {
                    await clip.Rendering;
                }
            });
        }
    }

    /// <summary>Interleaved stereo. Blocks until the synthesis is done.</summary>
    public float[] GetSamples() => Rendering.GetAwaiter().GetResult();
}
