namespace GameEffects;

/// <summary>Plays copies of one particle effect, and reuses those that have finished.</summary>
public class EffectPool : Component
{
    public Template<ParticleSystem> Particle = null!;

    private readonly List<ParticleSystem> particleSet = [];

    public ParticleSystem GetSystem()
    {
        if (particleSet.Find(static copy => copy.Exists() && !copy.IsPlaying && !copy.IsPaused && !copy.IsAlive()) is { } idle)
        {
            return idle;
        }

        particleSet.Add(Particle.Instantiate(Transform));
        return particleSet[^1];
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
