using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus while the ball lies on certain ground.</summary>
public class ShootSurfaceAbility : StatsBonusAbility
{
    public List<SurfaceType> BonusSurfaces = [];

    protected override bool CanApplyBonus(AbilityEvaluationContext context) =>
        Targets(context) && context.Ball is { } ball && BonusSurfaces.Contains(ball.SittingSurface);
}
