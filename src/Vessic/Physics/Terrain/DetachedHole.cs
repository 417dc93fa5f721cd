using Ormel.Physics;

namespace VodiPhysics;

/// <summary>A hole to simulate shots on without a scene or a game. Several threads may play it at once while none changes it.</summary>
public sealed class DetachedHole(
    GroundsKeeperControl groundsKeeper, VodiColliderControl colliders, Vec3 cup, float cupRadius, float cupDepth)
{
    public GroundsKeeperControl GroundsKeeper => groundsKeeper;
    public VodiColliderControl Colliders => colliders;
    public Vec3 Cup => cup;

    /// <summary>Adds an obstacle, such as the pin. Disable the body to lift it out.</summary>
    public CollisionBody Add(Obstacle obstacle)
    {
        VodiCollider collider = obstacle.CreateCollider();
        CollisionBody body = colliders.World.Add(obstacle.Shape, colliders.LayerFor(collider), collider);
        collider.Place(body);
        return body;
    }

    /// <summary>Default inputs for one flight of the ball on this hole: calm air and no abilities.</summary>
    public FlightParams CreateFlightParams(in VodiBallInfo ball)
    {
        var inputs = new FlightParams(ball, groundsKeeper, null, colliders);
        inputs.SetCup(cup, cup.WithY(cup.Y - cupDepth + ball.VisualRadius), cupRadius);
        return inputs;
    }
}
