/*
 * Offers gravity and air density factors, each falling back to a neutral 1 when ShouldApply
 * refuses.
 */
namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Changes gravity or the density of the air.</summary>
public class PhysicsAbility : TargetedAbility, IHistoricalClubAbility
{
    public ClubTarget AccumulateSource = new();
    public float GravityMultiplier = 1;
    public float AirDensityMultiplier = 1;

    /// <summary>
    /// The target test and the source test must both pass. With no past stroke under evaluation,
    /// the current club stands in for the played one.
    /// </summary>
    public bool ShouldApply(AbilityEvaluationContext context) =>
        Targets(context)
        && AccumulateSource.IsValidTarget(context.Hand, context.HistoricalStroke?.Club ?? context.CurrentClub, context.SourceClub);

    public float GetGravityMultiplier(AbilityEvaluationContext context) => ShouldApply(context) ? GravityMultiplier : 1;

    public float GetAirDensityMultiplier(AbilityEvaluationContext context) => ShouldApply(context) ? AirDensityMultiplier : 1;

    protected override bool ImprovesAfter(int level) => false;
}
