using Ormel.Graphics;

namespace GameEffects;

/// <summary>Destroys its object once the longest of its particle systems has run.</summary>
public sealed class DeleteSelfAfterParticlesEnd : Component
{
    private float? timeOfDeath;

    public void ScheduleDeletion()
    {
        foreach (ParticleSystem system in this.GetAllInChildren<ParticleSystem>())
        {
            timeOfDeath = Maths.Max(timeOfDeath ?? 0f, Time.Now + system.Duration);
        }
    }

    protected override void OnUpdate()
    {
        if (Time.Now > timeOfDeath)
        {
            SceneObject.Destroy();
        }
    }
}
