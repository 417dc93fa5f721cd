namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus for the stroke that follows this club's. Taking it up continues a chain.</summary>
public class ChainAbility : StatsBonusAbility, IHistoricalClubAbility
{
    public bool ShouldChainToClub(AbilityEvaluationContext context) => CanApplyBonus(context);
}
