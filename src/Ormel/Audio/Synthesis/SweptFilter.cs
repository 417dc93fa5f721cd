/*
 * Filters one signal sample by sample: Tune turns a cutoff into coefficients, and Next applies
 * them to the two running states. Unless the kind is None, Tune must come before the first Next,
 * because a scale of zero silences the low and band outputs.
 */
namespace Ormel.Audio;

/// <summary>A two-pole state-variable filter that stays stable while its cutoff moves.</summary>
internal struct SweptFilter(FilterKind kind, float q)
{
    private readonly float damping = 1 / q;
    private float rate;
    private float scale;
    private float bandState;
    private float lowState;

    public void Tune(float cutoff)
    {
        if (kind != FilterKind.None)
        {
            // The upper clamp keeps the angle below a quarter turn, where the tangent runs to
            // infinity.
            rate = Maths.Tan(MathF.PI * Math.Clamp(cutoff / AudioOutput.SampleRate, 0.0002f, 0.45f));
            scale = 1 / (1 + rate * (rate + damping));
        }
    }

    public float Next(float input)
    {
        if (kind == FilterKind.None)
        {
            return input;
        }

        var band = (bandState + rate * (input - lowState)) * scale;
        var low = lowState + rate * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return kind == FilterKind.Low ? low : kind == FilterKind.Band ? band : input - damping * band - low;
    }
}
