/*
 * Builds a stat in a fixed sequence: the subclass's starting value, hit bonuses of past strokes,
 * watcher bonuses, chain bonuses from the previous club, then live bonuses of the whole hand. Each
 * step adds through the subclass's AdditiveApplier. They share one context and change its source
 * club and history as they go, so their order matters.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

/// <summary>Power, control or spin: the club's own, plus what strokes played and the rest of the hand add.</summary>
public abstract class ClubValueCacheBaseClubStat(ClubItem club) : ClubValueCacheFloat(club)
{
    /// <summary>Made once, for the bag is handed it for every stroke of every shot.</summary>
    private ValueAggregator<float, StatsBonusAbility>? additive;

    /// <summary>May be negative, which a cached stat never is.</summary>
    public float GetUncachedValue(int stroke, AbilityEvaluationContext context) =>
        GetBaseClubStatValue(stroke, context, GetStartingCalculationValue(stroke, context));

    /// <summary>
    /// A start of 30 with bonuses of -45 is cached as 0, while GetUncachedValue gives -15.
    /// </summary>
    protected override float DoCalculateValue(int stroke, AbilityEvaluationContext context) =>
        Maths.Max(0, GetUncachedValue(stroke, context));

    protected abstract float GetStartingCalculationValue(int stroke, AbilityEvaluationContext context);

    protected abstract float AdditiveApplier(StatsBonusAbility ability, float currentValue, AbilityEvaluationContext context);

    private float GetBaseClubStatValue(int stroke, AbilityEvaluationContext context, float value)
    {
        // One delegate serves both replays, because ValueAggregator is contravariant in its
        // ability type.
        additive ??= AdditiveApplier;
        value = context.Bag.ApplyHistoricalStrokes<float, HitBonusAbility>(context, value, additive, null, stroke);
        value = context.Bag.ApplyHistoricalStrokesForWatcherAbilities(context, value, additive, null, stroke);
        return AddLiveBonuses(context, AddChainBonuses(stroke, context, value));
    }

    private float AddChainBonuses(int stroke, AbilityEvaluationContext context, float value)
    {
        var bag = context.Bag;
        // The first stroke has none before it, and a previous stroke without a club adds nothing.
        if (stroke < 1 || bag.ClubOfStroke(stroke - 1) is not { } previous)
        {
            return value;
        }

        // Chain abilities belong to the club played before, so they are evaluated with it as
        // source and with its stroke as history.
        context.UpdateSourceClub(previous).UpdateHistory(context.GameRecord!.GetStroke(stroke - 1), stroke, bag.IsChain(stroke));
        foreach (var chain in bag.GetActiveAbilities<ChainAbility>(previous))
        {
            value = AdditiveApplier(chain, value, context);
        }

        // The history is taken off again before the live bonuses are added with the same context.
        context.UpdateHistory(null, stroke, bag.IsChain(stroke));
        return value;
    }

    private float AddLiveBonuses(AbilityEvaluationContext context, float value)
    {
        foreach (var owner in context.Hand)
        {
            context.UpdateSourceClub(owner);
            foreach (var ability in context.Bag.GetActiveAbilities<StatsBonusAbility>(owner))
            {
                // Historical abilities leave the value as it is in this pass, which deals with the
                // present stroke only.
                value = ability is IHistoricalClubAbility ? value : AdditiveApplier(ability, value, context);
            }
        }

        return value;
    }
}
