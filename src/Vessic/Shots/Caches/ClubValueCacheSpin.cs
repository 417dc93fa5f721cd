/*
 * Supplies the club's spin at its level and each ability's spin bonus to the base class's
 * calculation; draw and fade then read the cached result for the same stroke.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

/// <summary>The club's spin, in tenths of a card point.</summary>
public class ClubValueCacheSpin(ClubItem club) : ClubValueCacheBaseClubStat(club)
{
    protected override float GetStartingCalculationValue(int stroke, AbilityEvaluationContext context) =>
        Club.GetSpin(context.Bag.GetClubLevel(Club));

    protected override float AdditiveApplier(StatsBonusAbility ability, float currentValue, AbilityEvaluationContext context) =>
        currentValue + ability.GetSpinBonus(context);
}
