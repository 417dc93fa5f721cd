namespace Ormel.Audio;

/// <summary>Plays a clip. Its progress follows the engine's real-time clock, so it behaves the same with no sound device.</summary>
public sealed class AudioSource : Component
{
    private const float WidestPan = 0.8f;

    public AudioClip? Clip;
    public AudioMixerGroup? Group;
    public float Volume = 1;

    /// <summary>The speed of playback.</summary>
    public float Pitch = 1;

    public bool Loop;
    public bool PlayOnEnable;

    /// <summary>Keeps playing while the listener is paused, as the sound of a film shown over the paused game does.</summary>
    public bool IgnoreListenerPause;

    /// <summary>When voices run short, lower numbers win.</summary>
    public int Priority = 128;

    /// <summary>0 is plain stereo; 1 is fully positional.</summary>
    public float SpatialBlend;

    /// <summary>The distance within which a positional sound is at full volume. Beyond it, the volume falls as 1 / distance.</summary>
    public float MinDistance = 1;

    private VoiceHandle voice;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsActiveAndEnabled)
        {
            IsPlaying = true;
            voice = AudioOutput.Start(Clip, Priority, Settings());
        }
    }

    public void Stop()
    {
        AudioOutput.Stop(voice);
        Finish();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateUpdate()
    {
        if (!IsPlaying || (AudioListener.Paused && !IgnoreListenerPause))
        {
            return;
        }

        PlaybackTime += Time.RealDelta * Math.Max(Pitch, 0);
        AudioOutput.Adjust(voice, Settings());
        if (Clip is null)
        {
            Stop();
        }
        else if (Loop)
        {
            PlaybackTime %= Clip.Length;
        }
        else if (PlaybackTime >= Clip.Length)
        {
            // The device runs a little behind the clock, so the voice is left to reach the end by itself.
            Finish();
        }
    }

    private void Finish() => (IsPlaying, PlaybackTime, voice) = (false, 0, default);

    private VoiceSettings Settings()
    {
        var gain = Math.Max(Volume, 0) * AudioListener.Volume * (Group?.Gain ?? 1);
        var pan = 0f;
        if (SpatialBlend > 0 && AudioListener.Current is { Transform: var ears })
        {
            var offset = Transform.Position - ears.Position;
            var reach = Math.Max(offset.Length, Math.Max(MinDistance, 0.001f));
            gain *= Maths.Lerp(1, MinDistance / reach, SpatialBlend);
            pan = Vec3.Dot(offset, ears.Right) / reach * WidestPan * SpatialBlend;
        }

        return new VoiceSettings(gain * Math.Min(1, 1 - pan), gain * Math.Min(1, 1 + pan), Math.Max(Pitch, 0), Loop, IgnoreListenerPause);
    }
}
