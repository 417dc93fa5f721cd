using Audio;
using Ormel.Audio;

namespace Vessic.Tools;

/// <summary>
/// Every named sound has a recipe, and every recipe is audible, leaves headroom, and, if it loops, joins up. Sounds that
/// play once stay within reach of one another's loudness; loops are beds that their layer sets lower.
/// </summary>
internal sealed class SoundCheck : ICheck
{
    private const float QuietestPeak = 0.03f;
    private const float QuietestAverage = 0.002f;
    private const float LoudestPeak = 0.95f;

    /// <summary>How far, in decibels, a sound that plays once may lie from the middle of them all at its loudest.</summary>
    private const float LoudnessSpread = 15;

    /// <summary>The stretch over which loudness is measured: about what the ear takes in as one sound.</summary>
    private const float LoudnessWindowSeconds = 0.05f;

    /// <summary>The samples on each side of a loop's join that the step across it is compared with.</summary>
    private const int JoinWindow = 400;

    public IEnumerable<string> FindProblems()
    {
        var missing = Enum.GetNames<AudioClipName>().Except(SoundLibrary.Names).Select(name => $"The sound '{name}' has no recipe");
        var sounds = SoundLibrary.Names.AsParallel().AsOrdered().Select(Measure).ToList();
        return missing.Concat(sounds.Select(sound => sound.Problem).OfType<string>()).Concat(Uneven(sounds));
    }

    /// <summary>The loudest short stretch, as a root mean square over both channels.</summary>
    public static float LoudestStretch(float[] stereo)
    {
        var window = Math.Min(stereo.Length, (int)(LoudnessWindowSeconds * AudioOutput.SampleRate) * 2);
        var loudest = 0f;
        for (var start = 0; start + window <= stereo.Length; start += window / 2)
        {
            var energy = 0f;
            for (var i = start; i < start + window; i++)
            {
                energy += stereo[i] * stereo[i];
            }

            loudest = Math.Max(loudest, MathF.Sqrt(energy / window));
        }

        return loudest;
    }

    private static IEnumerable<string> Uneven(List<Sound> sounds)
    {
        var once = sounds.Where(sound => sound is { Problem: null, Loops: false }).OrderBy(sound => sound.Loudness).ToList();
        if (once.Count == 0)
        {
            yield break;
        }

        var middle = once[once.Count / 2].Loudness;
        foreach (var sound in once)
        {
            var decibels = 20 * Maths.Log10(sound.Loudness / middle);
            if (Math.Abs(decibels) > LoudnessSpread)
            {
                yield return $"The sound '{sound.Name}' is {decibels:+0;-0} dB from the others at its loudest";
            }
        }
    }

    private static Sound Measure(string name)
    {
        try
        {
            var clip = SoundLibrary.Find(name)!;
            var samples = clip.GetSamples();
            var fault = FaultOf(samples, clip.Recipe.Loop);
            return new(name, clip.Recipe.Loop, LoudestStretch(samples), fault is null ? null : $"The sound '{name}' {fault}");
        }
        catch (Exception error)
        {
            return new(name, false, 0, $"The sound '{name}' cannot be synthesised: {error.Message}");
        }
    }

    private static string? FaultOf(float[] samples, bool loops)
    {
        var peak = Synthesizer.PeakOf(samples);
        return !float.IsFinite(peak) ? "has samples that are not numbers"
            : peak < QuietestPeak || MathF.Sqrt(samples.Average(sample => sample * sample)) < QuietestAverage ? "is silent"
            : peak > LoudestPeak ? "clips"
            : loops && ClicksAtJoin(samples) ? "clicks where it loops"
            : null;
    }

    private static bool ClicksAtJoin(float[] samples)
    {
        var usualStep = Math.Max(LargestStep(samples[..JoinWindow]), LargestStep(samples[^JoinWindow..]));
        return LargestStep([.. samples[^2..], .. samples[..2]]) > 2 * usualStep + 0.001f;
    }

    private static float LargestStep(float[] stereo) => stereo.Zip(stereo.Skip(2), (a, b) => Math.Abs(a - b)).Max();

    private sealed record Sound(string Name, bool Loops, float Loudness, string? Problem);
}
