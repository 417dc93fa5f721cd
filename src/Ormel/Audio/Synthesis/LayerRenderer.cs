/*
 * Renders a layer's strikes, each as a main tone and its partials, and sums them into the shared
 * output. Each tone runs in blocks: pitch, cutoff and the envelope's target are worked out once a
 * block, then the oscillator, filter and a straight envelope ramp run for each sample. A looped
 * recipe wraps round the buffer, while any other is cut at its end.
 */
namespace Ormel.Audio;

/// <summary>Adds one layer's strikes to a buffer of interleaved stereo samples.</summary>
internal sealed class LayerRenderer(SoundLayer layer, SoundRecipe recipe, float[] output, Random random)
{
    private const int Rate = AudioOutput.SampleRate;

    /// <summary>Envelopes and sweeps are worked out once for this many samples.</summary>
    private const int Block = 32;

    /// <summary>A steady layer runs this many seconds past the loop's end, cross-fading with its own start.</summary>
    private const float Overlap = 0.5f;

    private const float DecayRate = 6;

    /// <summary>
    /// Taken off the decay curve so that it ends at exactly zero; e^-6 alone would leave about
    /// 0.0025.
    /// </summary>
    private static readonly float DecayFloor = Maths.Exp(-DecayRate);

    public void Render()
    {
        foreach (var strike in Score.Of(layer, random))
        {
            Render(strike, ratio: 1, level: 1, fading: 1);
            foreach (var partial in layer.Partials)
            {
                // A partial of [2, 0.5] sounds at twice the pitch and half the level.
                Render(strike, partial[0], partial[1], partial.Length > 2 ? partial[2] : 1);
            }
        }
    }

    /// <summary>
    /// Moves by ratio, so equal times give equal musical intervals: [200, 800] at 0.5 gives 200 *
    /// 4^0.5 = 400. Past 1 the last value holds.
    /// </summary>
    private static float Sweep(float[] values, float progress)
    {
        var position = Math.Min(progress, 1) * (values.Length - 1);
        var index = (int)position;
        return index + 1 < values.Length ? values[index] * Maths.Pow(values[index + 1] / values[index], position - index) : values[^1];
    }

    private static float Wobble(float[]? rateAndDepth, float time) =>
        rateAndDepth is [var rate, var depth] ? 1 + depth * Oscillator.Sine(rate * time) : 1;

    private void Render(Strike strike, float ratio, float level, float fading)
    {
        var sweepLength = layer.Steady ? recipe.Length : layer.Attack + strike.Hold + layer.Decay;
        // A fading of 2 halves the decay, while sweepLength ignores it so that partials keep to
        // the main tone's sweep.
        var length = layer.Steady ? recipe.Length + Overlap : layer.Attack + strike.Hold + layer.Decay / fading;
        var gain = layer.Gain * strike.Gain * level;
        // The square roots keep the two channels' summed power the same at any pan.
        var (left, right) = (gain * MathF.Sqrt(1 - strike.Pan), gain * MathF.Sqrt(1 + strike.Pan));
        var oscillator = new Oscillator(layer.Wave, random.Next());
        var filter = new SweptFilter(layer.Filter, layer.Q);
        var (frame, envelope) = ((int)(strike.Start * Rate), 0f);
        for (var done = 0; done < length * Rate && (recipe.Loop || 2 * frame < output.Length); done += Block)
        {
            var time = (done + Block) / (float)Rate;
            var step = Sweep(layer.Pitch, time / sweepLength) * strike.Transpose * ratio * Wobble(layer.Vibrato, time) / Rate;
            // From 0.45 cycles a sample, 19845 Hz, a tone is ramped to silence before it can
            // alias.
            var target = step < 0.45f ? Envelope(time, strike.Hold, fading) * Wobble(layer.Tremolo, time) : 0;
            var slope = (target - envelope) / Block;
            filter.Tune(Sweep(layer.Cutoff, time / sweepLength) * strike.Colour);
            for (var i = 0; i < Block; i++)
            {
                envelope += slope;
                Add(frame++, filter.Next(oscillator.Next(step)) * envelope, left, right);
            }
        }
    }

    private float Envelope(float time, float hold, float fading)
    {
        if (layer.Steady)
        {
            // The fade-in at time t and the fade-out at recipe.Length + t have squares that add up
            // to 1: at 0.125 s they are 0.5 and 0.87.
            return MathF.Sqrt(Math.Clamp(Math.Min(time, recipe.Length + Overlap - time) / Overlap, 0, 1));
        }

        if (time < layer.Attack)
        {
            var rise = time / layer.Attack;
            return rise * rise * (3 - 2 * rise);
        }

        // Zero or less until the hold is over, which keeps the level at 1.
        var fall = (time - layer.Attack - hold) * fading / layer.Decay;
        return fall <= 0 ? 1 : Math.Max(0, (Maths.Exp(-DecayRate * fall) - DecayFloor) / (1 - DecayFloor));
    }

    private void Add(int frame, float sample, float left, float right)
    {
        var index = recipe.Loop ? 2 * frame % output.Length : 2 * frame;
        if (index < output.Length)
        {
            output[index] += sample * left;
            output[index + 1] += sample * right;
        }
    }
}
