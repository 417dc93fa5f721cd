namespace Ormel.Audio;

/// <summary>A named mix that a mixer can glide to.</summary>
public sealed class AudioMixerSnapshot(string name, AudioMixer mixer, IReadOnlyDictionary<AudioMixerGroup, float> changes)
{
    public string Name { get; } = name;

    public void TransitionTo(float seconds)
    {
        foreach (var group in mixer.Groups)
        {
            group.ShiftTo(changes.GetValueOrDefault(group), seconds);
        }
    }
}
