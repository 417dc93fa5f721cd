/*
 * Multiplies together the air density factors of past strokes and of abilities that target the
 * club now, starting from 1. Factors of 0.5 and 0.8 give 0.4, and no abilities leave 1.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

/// <summary>What abilities do to the air's density.</summary>
public class ClubValueCacheAirDensityMultiplier(ClubItem club) : ClubValueCacheFloat(club, defaultValue: 1)
{
    protected override float DoCalculateValue(int stroke, AbilityEvaluationContext context) =>
        context.Bag.GetValueAfterBonus<float, PhysicsAbility>(Club, stroke, 1, null, MultiplicativeApplier);

    private static float MultiplicativeApplier(PhysicsAbility ability, float currentValue, AbilityEvaluationContext context) =>
        currentValue * ability.GetAirDensityMultiplier(context);
}
