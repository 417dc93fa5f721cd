namespace Ormel.Audio;

/// <summary>The raw sound of a layer.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Noise,

    /// <summary>Noise with its weight in the low end, like wind and water.</summary>
    Pink,
}
