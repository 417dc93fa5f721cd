using Ormel.Graphics;

namespace GameEffects;

/// <summary>Plays copies of one particle effect, and reuses those that have finished.</summary>
public class EffectPool : Component
{
    public Template<ParticleSystem> Particle = null!;

    /// <summary>Copies made before play: as many as a shot's bounces can have playing at once.</summary>
    public int Prepared = 2;

    private readonly List<ParticleSystem> particleSet = [];

    public ParticleSystem GetSystem()
    {
        foreach (ParticleSystem copy in particleSet)
        {
            if (IsIdle(copy))
            {
                return copy;
            }
        }

        particleSet.Add(Particle.Instantiate(Transform));
        return particleSet[^1];
    }

    private static bool IsIdle(ParticleSystem copy) => copy.Exists() && !copy.IsPlaying && !copy.IsPaused && !copy.IsAlive();

    protected override void OnStart()
    {
        while (particleSet.Count < Prepared)
        {
            particleSet.Add(Prepare(Particle.Instantiate(Transform)));
        }
    }

    /// <summary>An idle copy whose systems already have room for their particles.</summary>
    private static ParticleSystem Prepare(ParticleSystem copy)
    {
        copy.Stop();
        copy.Clear();
        List<ParticleSystem> family = [];
        copy.CollectInChildren(family);
        family.ForEach(static system => system.ReserveParticles());
        return copy;
    }

    public void SpawnHere(Vec3 position) => Play(GetSystem(), position);

    public void SpawnWithSize(Vec3 position, Vec3 normal, float duration, float startSize)
    {
        ParticleSystem system = GetSystem();
        system.Duration = duration;
        system.StartSize = startSize;
        system.Transform.Rotation = Quat.LookRotation(normal);
        Play(system, position);
    }

    private static void Play(ParticleSystem system, Vec3 position)
    {
        system.Transform.Position = position;
        system.Restart();
    }
}
