/*
 * Takes a looping voice from AudioManager once loading is over, places it at the object and fades
 * it in. OnStart either begins at once or registers WaitForLoad for both load events, and the
 * first to arrive unregisters both. The voice is held until it is released or the object is
 * destroyed. SoundInArea builds on this by moving the voice.
 */
using GamePlay;
using Menu;
using Trellon.DependencyInjection;

namespace Audio;

/// <summary>A positional loop at its object, from when the scene has loaded for as long as the object lives.</summary>
public class SoundAtSpot : Component, IInjectOnLoad
{
    private static readonly TransitionEvents.SceneEvent[] LoadEvents =
        [TransitionEvents.SceneEvent.HoleLoaded, TransitionEvents.SceneEvent.MenuLoaded];

    public float FadeInSpeed = 0.33f;
    public float FadeOutSpeed = 1;
    public float StartingVolume;
    public AudioFile? AudioFile;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    protected LoopingAudio? LoopingAudio { get; private set; }

    public void WaitForLoad() => SetLoopingAudio();

    public void SetLoopingAudio()
    {
        // Comes before the early return, so the registrations go even when there is no clip to
        // play or a loop is already held.
        StopWaiting();
        if (LoopingAudio is not null || AudioFile?.Clip is null)
        {
            return;
        }

        LoopingAudio = AudioManager.GetLoopingAudioSource(AudioFile);
        // AudioManager reuses its voices, so the reference must go once this one is released;
        // otherwise a later move or fade could hit somebody else's sound.
        LoopingAudio.Released += ForgetLoop;
        LoopingAudio.Volume = StartingVolume;
        LoopingAudio.SpatialBlend = 1;
        LoopingAudio.Position = Transform.Position;
        LoopingAudio.SetFade(FadeInSpeed, 1);
    }

    protected override void OnStart()
    {
        if (!TransitionControl.IsLoading)
        {
            SetLoopingAudio();
            return;
        }

        foreach (var loaded in LoadEvents)
        {
            TransitionControl.Events.RegisterForEvent(loaded, WaitForLoad, DelegatePriority.Medium);
        }
    }

    protected override void OnDestroy()
    {
        // The voice sits on an object of its own, so its fade can go on after this one is gone.
        LoopingAudio?.FadeOutAndRelease(FadeOutSpeed);
        ForgetLoop();
        StopWaiting();
    }

    private void StopWaiting()
    {
        foreach (var loaded in LoadEvents)
        {
            TransitionControl?.Events.UnRegisterForEvent(loaded, WaitForLoad);
        }
    }

    private void ForgetLoop()
    {
        LoopingAudio?.Released -= ForgetLoop;
        LoopingAudio = null;
    }
}
