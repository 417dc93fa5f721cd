using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A chain bonus that needs the shot to have finished on certain ground.</summary>
public class ShootSurfaceChainAbility : ChainAbility
{
    public List<SurfaceType> BonusSurfaces = [];

    protected override bool CanApplyBonus(AbilityEvaluationContext context) =>
        Targets(context)
        && context.HistoricalStroke?.Flight is { Length: > 0 } flight
        && BonusSurfaces.Contains(flight.LastState.SurfaceType);
}
