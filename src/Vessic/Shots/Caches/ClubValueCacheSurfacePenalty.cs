namespace GamePlay;

/// <summary>The share of a stat that the ball's lie leaves.</summary>
public abstract class ClubValueCacheSurfacePenalty(ClubItem club) : ClubValueCacheFloat(club, defaultValue: 1)
{
    protected abstract float GetPenaltyMultiplier(SurfacePenalty penalty);

    protected override float DoCalculateValue(int stroke, AbilityEvaluationContext context)
    {
        if (context.Bag.GetActiveAbilities<IgnoreSurfacePenaltyAbility>(Club).Length > 0
            || Club.ClubType.GetSurfacePenalty(context.SittingSurface) is not { } penalty)
        {
            return 1;
        }

        return context.Bag.GetActiveAbilities<SurfacePenaltyMultiplierAbility>(Club)
            .Where(ability => ability.AffectsSurface(context.SittingSurface))
            .Aggregate(GetPenaltyMultiplier(penalty), (share, ability) => 1 - ((1 - share) * ability.Multiplier));
    }
}
