using Ormel.Audio;

namespace Audio;

/// <summary>A pooled voice that loops until its owner fades it out or releases it.</summary>
public class LoopingAudio : OneShotAudio
{
    public LoopingAudio(AudioSource source, AudioManager audioManager)
        : base(source, audioManager) => source.Loop = true;
}
