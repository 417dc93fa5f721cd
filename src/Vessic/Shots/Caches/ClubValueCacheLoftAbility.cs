/*
 * Adds up the angles of the loft abilities in the hand that target this club: 3 and 2 degrees give
 * 5, and none gives 0.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

/// <summary>The degrees that abilities add to the launch.</summary>
public class ClubValueCacheLoftAbility(ClubItem club) : ClubValueCacheFloat(club)
{
    protected override float DoCalculateValue(int stroke, AbilityEvaluationContext context)
    {
        var degrees = 0f;
        foreach (var applying in context.Bag.GetApplicableAbilities<LoftAbility>(Club))
        {
            degrees += applying.Ability.AngleInDegrees;
        }

        return degrees;
    }
}
