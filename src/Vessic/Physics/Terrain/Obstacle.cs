using Ormel.Physics;

namespace VodiPhysics;

/// <summary>Something in the ball's way, in world space. See <see cref="VodiCollider"/> for the settings.</summary>
public sealed record Obstacle(Shape Shape, float EnergyLoss, bool Solid = true, bool IsTree = false)
{
    public static Obstacle Trunk(Vec3 foot, float height, float radius, float energyLoss = 0.6f) =>
        new(new CapsuleShape(foot, foot + Vec3.Up * height, radius), energyLoss, Solid: true, IsTree: true);

    public static Obstacle Leaves(Shape crown, float energyLoss = 0.55f) => new(crown, energyLoss, Solid: false, IsTree: true);

    internal VodiCollider CreateCollider() => new() { Solid = Solid, IsTree = IsTree, EnergyLoss = Maths.Clamp01(EnergyLoss) };
}
