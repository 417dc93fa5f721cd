using Audio;
using Ormel.Graphics;
using Trellon.DependencyInjection;

namespace GameUI;

/// <summary>A burst of particles from several emitters.</summary>
public sealed class TimingEffect : Component, IInjectOnLoad
{
    public Effect[] Effects = [];
    public AudioFile? Sound;

    [InjectedProperty]
    public AudioManager? AudioManager { get; set; }

    /// <summary>Makes room before play for two bursts of each emitter at once: a second may follow before the first has faded.</summary>
    protected override void OnStart()
    {
        foreach (Effect effect in Effects)
        {
            effect.ParticleSystem.ReserveParticles(2 * Maths.Max(0, effect.MaxCount));
        }
    }

    public void Play()
    {
        if (Sound is not null)
        {
            AudioManager?.PlaySound(Sound);
        }

        foreach (Effect effect in Effects)
        {
            effect.ParticleSystem.Emit(Rng.Range(Maths.Max(0, effect.MinCount), Maths.Max(0, effect.MaxCount)));
        }
    }

    /// <summary>An emitter, and how many it emits: at least the minimum and fewer than the maximum.</summary>
    public sealed record Effect(ParticleSystem ParticleSystem, int MinCount, int MaxCount);
}
