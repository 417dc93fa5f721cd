namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus for a bag in which no brand appears twice.</summary>
public class BrandCountAbility : StatsBonusAbility
{
    protected override bool CanApplyBonus(AbilityEvaluationContext context) =>
        Targets(context) && context.Hand.DistinctBy(club => club.Brand).Count() == context.Hand.Length;
}
