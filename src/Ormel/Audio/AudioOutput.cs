namespace Ormel.Audio;

/// <summary>The software mixer. A host with a sound device opens it and pulls samples with <see cref="Mix"/>.</summary>
public static class AudioOutput
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int VoiceCount = 32;

    /// <summary>Above this level the sum is bent smoothly towards full scale, so that it never clips.</summary>
    private const float Knee = 0.8f;

    private static readonly Lock Gate = new();
    private static readonly Voice[] Voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];

    /// <summary>While false, nothing is synthesised or mixed.</summary>
    public static bool IsOpen { get; private set; }

    public static void Open() => IsOpen = true;

    public static void Close()
    {
        lock (Gate)
        {
            IsOpen = false;
            Array.ForEach(Voices, voice => voice.Free());
        }
    }

    /// <summary>Fills a buffer with the next interleaved stereo samples. May be called from any thread.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        var paused = AudioListener.Paused;
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (!paused || voice.Settings.IgnoreListenerPause)
                {
                    voice.AddTo(stereo);
                }
            }
        }

        foreach (ref var sample in stereo)
        {
            var excess = Math.Abs(sample) - Knee;
            sample = excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
        }
    }

    internal static VoiceHandle Start(AudioClip clip, int priority, VoiceSettings settings)
    {
        if (!IsOpen)
        {
            return default;
        }

        lock (Gate)
        {
            var voice = Array.Find(Voices, voice => voice.IsFree) ?? Voices.MaxBy(voice => voice.Priority)!;
            return voice.IsFree || voice.Priority >= priority ? voice.Start(clip.Rendering, priority, settings) : default;
        }
    }

    internal static void Adjust(VoiceHandle handle, VoiceSettings settings)
    {
        lock (Gate)
        {
            handle.Voice?.Settings = settings;
        }
    }

    internal static void Stop(VoiceHandle handle)
    {
        lock (Gate)
        {
            handle.Voice?.FadeOut();
        }
    }
}
