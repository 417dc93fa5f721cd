/*
 * Attached starts the sound, the particles and a camera shake; Detached lets the sound fade and
 * stops the particles. OnUpdate then waits for both flags and for the last particle to die before
 * it destroys the object. A subclass can delay that removal by holding back its call to the base
 * OnUpdate, as BallTrail does while its ribbon has points.
 */
using Audio;
using GamePlay;
using Ormel.Graphics;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using VodiPhysics;

namespace GameEffects;

/// <summary>Particles, a sound and a camera shake that a ball carries. Once detached, it removes itself when it has faded.</summary>
public class BallEffect : Component, IInjectOnLoad
{
    private const float SoundFadeSpeed = 2f;

    public AudioFile? AudioFile;
    public ParticleSystem? ParticleSystem;

    /// <summary>The first that fits the shot is used.</summary>
    public BallEffectScreenShake[] ScreenShakes = [];

    /// <summary>
    /// Held from Attached until ReleaseSound hands it back, on detaching or on destruction,
    /// whichever comes first.
    /// </summary>
    private OneShotAudio? oneShotAudio;

    [InjectedProperty]
    public AudioManager? AudioManager { get; set; }

    protected bool WasAttached { get; private set; }
    protected bool WasDetached { get; private set; }

    public virtual void Attached(GameContext? gameContext, IVodiBody vodiBody, ClubType.BroadClubCategory clubType)
    {
        if (AudioFile?.Clip != null && AudioManager != null)
        {
            oneShotAudio = AudioManager.GetOneShotAudioSource();
            oneShotAudio.Reserve();
            oneShotAudio.Initialize(AudioFile);
            oneShotAudio.Play();
        }

        ParticleSystem?.Play();
        WasAttached = true;
        // Without a flight path the distance counts as 0, so an entry with a positive minimum does
        // not fit.
        PickACameraShake(gameContext, clubType, vodiBody.FlightPath?.GroundDistance ?? 0f);
    }

    public void Detached()
    {
        ReleaseSound();
        ParticleSystem?.Stop();
        WasDetached = true;
    }

    public void PlaySound() => AudioManager?.PlaySound(AudioFile);

    public void PickACameraShake(GameContext? gameContext, ClubType.BroadClubCategory clubType, float flightDistance)
    {
        // An entry left at its default mask and bounds fits every shot and hides those after it,
        // so narrower entries must come first.
        if (ScreenShakes.FirstOrDefault(entry => entry.CheckClubType(clubType) && entry.CheckDistance(flightDistance)) is { } shake)
        {
            gameContext?.GameManagement.VodiViewControl?.StartShake(shake.ShakeDuration, shake.ShakeMagnitude);
        }
    }

    protected override void OnUpdate()
    {
        // With no particle system the comparison sees null, which also counts as finished.
        if (WasAttached && WasDetached && ParticleSystem?.IsAlive() != true)
        {
            SceneObject.Destroy();
            WasAttached = WasDetached = false;
        }
    }

    protected override void OnDestroy() => ReleaseSound();

    private void ReleaseSound()
    {
        oneShotAudio?.FadeOutOrRelease(SoundFadeSpeed);
        // Forgetting the source makes a second call do nothing.
        oneShotAudio = null;
    }
}
