namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus for each exhausted club.</summary>
public class ExhaustBonusAbility : StatsBonusAbility
{
    protected override float GetBonusMultiplier(AbilityEvaluationContext context) => context.ExhaustedClubs?.Count ?? 0;
}
