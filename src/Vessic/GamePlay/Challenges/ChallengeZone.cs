using GameUI;
using Ormel.Graphics;
using Trellon.DependencyInjection;
using VodiPhysics;

namespace GamePlay;

/// <summary>A disc on the ground where the ball must come to rest. The terrain paints it, and paints it out once collected.</summary>
public class ChallengeZone : ChallengeCollectable
{
    public Texture? ZoneTexture;

    [InjectedProperty]
    public GroundsKeeperControl? GroundsKeeper { get; set; }

    /// <summary>Measured across the ground, whatever the height.</summary>
    public bool WillCollectFromPoint(Vec3 point) => (point.XZ - Transform.Position.XZ).Length < Radius;

    public override void Ready() => GroundsKeeper?.AddZoneOnTerrain(this);

    public override bool CheckForCollection(GameContext context) => WillCollectFromPoint(context.Golfer.GetBallHandler().Position);

    public override bool CheckAirCollection(GameContext context) => false;

    public override bool CheckIfWillCollect(IBallFlight flight) => WillCollectFromPoint(flight.LastState.Position);

    public override void Collect(GameContext context)
    {
        base.Collect(context);
        GroundsKeeper?.SetZonesOnTerrain();
    }
}
