using Ormel.Graphics;

namespace GameEffects;

/// <summary>A burst of particles that blows along its forward direction.</summary>
public class BlowingSand : Component
{
    public ParticleSystem ParticleSystem = null!;

    public bool IsAlive => ParticleSystem.IsAlive();

    public void Play(Vec3 position, Quat rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        ParticleSystem.Play();
    }

    public void SetColor(Color color) => ParticleSystem.StartColor = color;
}
