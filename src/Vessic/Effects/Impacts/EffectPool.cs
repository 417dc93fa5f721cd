namespace GameEffects;

// TODO(effects): the pool
/// <summary>Plays pooled copies of one particle effect.</summary>
public class EffectPool : Component
{
    public void SpawnHere(Vec3 position)
    {
    }

    public void SpawnWithSize(Vec3 position, Vec3 normal, float duration, float startSize)
    {
    }
}
