/*
 * Multiplies the gravity factors of past strokes and of abilities that target the club now. It
 * starts from 1, so that a club without such abilities keeps normal gravity.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

/// <summary>What abilities do to gravity.</summary>
public class ClubValueCacheGravityMultiplier(ClubItem club) : ClubValueCacheFloat(club, defaultValue: 1)
{
    protected override float DoCalculateValue(int stroke, AbilityEvaluationContext context) =>
        context.Bag.GetValueAfterBonus<float, PhysicsAbility>(Club, stroke, 1, null, MultiplicativeApplier);

    private static float MultiplicativeApplier(PhysicsAbility ability, float currentValue, AbilityEvaluationContext context) =>
        currentValue * ability.GetGravityMultiplier(context);
}
