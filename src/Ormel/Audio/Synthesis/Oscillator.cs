namespace Ormel.Audio;

/// <summary>Produces a waveform sample by sample.</summary>
internal struct Oscillator(Waveform wave, int seed)
{
    private const int TableSize = 4096;

    private static readonly float[] SineTable = [.. Enumerable.Range(0, TableSize + 2).Select(i => Maths.Sin(i * MathF.Tau / TableSize))];

    private float phase;
    private uint noise = (uint)seed | 1;
    private float slow;
    private float middle;
    private float fast;

    /// <summary>The sine of an angle given in whole turns, which must not be negative.</summary>
    public static float Sine(float turns)
    {
        var position = (turns - (int)turns) * TableSize;
        var index = (int)position;
        return SineTable[index] + (SineTable[index + 1] - SineTable[index]) * (position - index);
    }

    /// <param name="step">The frequency as a share of the sample rate.</param>
    public float Next(float step)
    {
        phase += step;
        phase -= (int)phase;
        return wave switch
        {
            Waveform.Sine => Sine(phase),
            Waveform.Triangle => 4 * Math.Abs(phase - 0.5f) - 1,
            Waveform.Saw => 2 * phase - 1 - EdgeCorrection(step),
            Waveform.Noise => White(),
            _ => Pink(White()),
        };
    }

    /// <summary>Rounds off the saw's jump, which would otherwise fold back as harsh, unrelated tones.</summary>
    private readonly float EdgeCorrection(float step)
    {
        var after = 1 - phase / step;
        var before = 1 - (1 - phase) / step;
        return after > 0 ? -after * after : before > 0 ? before * before : 0;
    }

    private float White()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (float)int.MaxValue;
    }

    private float Pink(float white)
    {
        slow += (white - slow) * 0.0024f;
        middle += (white - middle) * 0.037f;
        fast += (white - fast) * 0.43f;
        return slow * 12 + middle * 2.4f + fast * 0.55f + white * 0.05f;
    }
}
