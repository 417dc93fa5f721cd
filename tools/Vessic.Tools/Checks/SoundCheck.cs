namespace Vessic.Tools;

/// <summary>Every named sound has a recipe, and every recipe is audible, leaves headroom and, if it loops, joins up.</summary>
internal sealed class SoundCheck : ICheck
{
    private const float QuietestPeak = 0.03f;
    private const float QuietestAverage = 0.002f;
    private const float LoudestPeak = 0.95f;

    /// <summary>The samples on each side of a loop's join that the step across it is compared with.</summary>
    private const int JoinWindow = 400;

    public IEnumerable<string> FindProblems()
    {
        var missing = Enum.GetNames<AudioClipName>().Except(SoundLibrary.Names).Select(name => $"The sound '{name}' has no recipe");
        return missing.Concat(SoundLibrary.Names.AsParallel().AsOrdered().Select(ProblemOf).OfType<string>());
    }

    private static string? ProblemOf(string name)
    {
        try
        {
            var clip = SoundLibrary.Find(name)!;
            return FaultOf(clip.GetSamples(), clip.Recipe.Loop) is { } fault ? $"The sound '{name}' {fault}" : null;
        }
        catch (Exception error)
        {
            return $"The sound '{name}' cannot be synthesised: {error.Message}";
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
}
