/*
 * Drives an audio source's volume through ScalarAction, which evaluates the curve and writes Value
 * at each step.
 */
using Ormel.Audio;

namespace Trellon.Ui;

/// <summary>Animates the volume of an audio source.</summary>
public class FadeAudioAction(AudioSource source, float duration, float[] controlPoints, bool shouldResetFirstPoint = false)
    : ScalarAction(duration, controlPoints, shouldResetFirstPoint)
{
    public FadeAudioAction(AudioSource source, float duration, float startVolume, float endVolume)
        : this(source, duration, [startVolume, endVolume])
    {
    }

    /// <summary>
    /// The 0 is a placeholder: the first step replaces it with the volume at that moment, not the
    /// one at construction.
    /// </summary>
    public FadeAudioAction(AudioSource source, float duration, float endVolume)
        : this(source, duration, [0, endVolume], true)
    {
    }

    public FadeAudioAction(AudioSource source, float volume)
        : this(source, 0, [volume])
    {
    }

    protected override float Value { get => source.Volume; set => source.Volume = value; }
}
