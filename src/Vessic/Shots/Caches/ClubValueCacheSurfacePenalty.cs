/*
 * Works out what fraction of a stat survives the lie: 1 if the club ignores penalties or its type
 * has none for the surface, otherwise the subclass's share adjusted by multiplier abilities.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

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

        var share = GetPenaltyMultiplier(penalty);
        foreach (var ability in context.Bag.GetActiveAbilities<SurfacePenaltyMultiplierAbility>(Club))
        {
            // The multiplier scales the loss, not the share: 0.7 with a multiplier of 0.5 becomes
            // 1 - 0.3 * 0.5 = 0.85.
            share = ability.AffectsSurface(context.SittingSurface) ? 1 - ((1 - share) * ability.Multiplier) : share;
        }

        return share;
    }
}
