namespace GamePlay;

/// <summary>The degrees that abilities add to the launch.</summary>
public class ClubValueCacheLoftAbility(ClubItem club) : ClubValueCacheFloat(club)
{
    protected override float DoCalculateValue(int stroke, AbilityEvaluationContext context) =>
        context.Bag.GetApplicableAbilities<LoftAbility>(Club).Sum(applying => applying.Ability.AngleInDegrees);
}
