using Trellon.DependencyInjection;

namespace Audio;

/// <summary>Plays sounds by name from authored lists: once, or as the one loop that it holds. A destroyed player is silent.</summary>
public class SoundPlayer : Component, IInjectOnLoad
{
    private LoopingAudio? loopingAudio;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    public void PlayFirst(AudioList list, AudioClipName name, Action? onComplete = null) => PlaySound(list.FindFirst(name), onComplete);

    public void PlayRandom(AudioList list, AudioClipName name, Action? onComplete = null)
    {
        int count = list.CountVariants(name);
        if (count == 0)
        {
            ReportMissing(list, name);
            return;
        }

        PlaySound(list.FindVariant(name, Rng.Range(0, count)), onComplete);
    }

    public void PlaySound(AudioFile? file, Action? onComplete = null)
    {
        if (this.Exists())
        {
            EngineLog.Assert(file is not null, "A sound player was asked for a sound that it does not have.");
            AudioManager.PlaySound(file, 0, onComplete);
        }
    }

    public void StartLooping(AudioList list, AudioClipName name, float fadeSpeed)
    {
        var file = list.FindFirst(name);
        if (file is null)
        {
            ReportMissing(list, name);
        }

        StartLooping(file, fadeSpeed);
    }

    /// <summary>Fades a loop in from silence. Does nothing while a loop is held.</summary>
    public void StartLooping(AudioFile? file, float fadeSpeed)
    {
        if (this.Exists() && loopingAudio is null && file is not null)
        {
            loopingAudio = AudioManager.GetLoopingAudioSource(file);
            loopingAudio.Volume = 0;
            loopingAudio.SetFade(fadeSpeed, 1);
            loopingAudio.Released += ForgetLoop;
        }
    }

    public void StopLooping(float fadeSpeed)
    {
        loopingAudio?.FadeOutAndRelease(fadeSpeed);
        ForgetLoop();
    }

    protected override void OnDestroy() => StopLooping(fadeSpeed: 2);

    private static void ReportMissing(AudioList list, AudioClipName name) =>
        EngineLog.Assertion($"The audio list '{list.Name}' has no sound named {name}.");

    // The manager may fade the voice out and hand it to someone else, whose sound this player must not stop.
    private void ForgetLoop()
    {
        loopingAudio?.Released -= ForgetLoop;
        loopingAudio = null;
    }
}
