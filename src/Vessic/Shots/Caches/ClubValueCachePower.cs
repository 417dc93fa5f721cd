/*
 * Supplies what is particular to power in the base class's calculation: the club's power at its
 * level in the bag, and the power bonus each ability adds.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

/// <summary>The club's power, in tenths of a card point.</summary>
public class ClubValueCachePower(ClubItem club) : ClubValueCacheBaseClubStat(club)
{
    protected override float GetStartingCalculationValue(int stroke, AbilityEvaluationContext context) =>
        Club.GetPower(context.Bag.GetClubLevel(Club));

    protected override float AdditiveApplier(StatsBonusAbility ability, float currentValue, AbilityEvaluationContext context) =>
        currentValue + ability.GetPowerBonus(context);
}
