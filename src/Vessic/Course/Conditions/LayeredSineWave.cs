namespace RedaRuzaRavi;

/// <summary>A sum of sine waves, for a value that wanders over time.</summary>
public sealed class LayeredSineWave
{
    public Layer[]? Layers;

    public float Evaluate(float time)
    {
        float sum = 0f;
        foreach (Layer layer in Layers ?? [])
        {
            sum += layer.Evaluate(time);
        }

        return sum;
    }

    public sealed class Layer
    {
        public float Amplitude;

        /// <summary>Seconds to a radian.</summary>
        public float WaveLength;

        public float Evaluate(float time) => Amplitude * Maths.Sin(time / (Maths.Approximately(WaveLength, 0f) ? 1f : WaveLength));
    }
}
