/*
 * Supplies what is particular to control in the base class's calculation: the club's control at
 * its level in the bag, and the control bonus each ability adds.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

/// <summary>The club's control, in tenths of a card point.</summary>
public class ClubValueCacheControl(ClubItem club) : ClubValueCacheBaseClubStat(club)
{
    protected override float GetStartingCalculationValue(int stroke, AbilityEvaluationContext context) =>
        Club.GetControl(context.Bag.GetClubLevel(Club));

    protected override float AdditiveApplier(StatsBonusAbility ability, float currentValue, AbilityEvaluationContext context) =>
        currentValue + ability.GetControlBonus(context);
}
