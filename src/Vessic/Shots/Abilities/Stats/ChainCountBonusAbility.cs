namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus for each watched stroke that continued a chain.</summary>
public class ChainCountBonusAbility : WatcherClubAbility
{
    protected override bool CanApplyBonus(AbilityEvaluationContext context) => context.Chained && base.CanApplyBonus(context);
}
