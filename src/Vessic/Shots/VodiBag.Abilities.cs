/*
 * Finds the abilities that bear on a club and folds their effects into a value. Lookups are cached
 * by club and then by ability type, on first use; the search for applicable abilities builds on
 * the active ones, and the search for active ones asks for applicable meta abilities.
 * GetValueAfterBonus rents a context, replays the strokes played, applies what targets the club
 * now and returns the context. Cached results depend on club levels, so ClearGetAbilityCache must
 * run between a level change and the next lookup.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using AbilityLookups = System.Collections.Generic.Dictionary<System.Type, GamePlay.VodiBag.ActiveAbilityCache>;

namespace GamePlay;

public partial class VodiBag
{
    private readonly Dictionary<ClubItem, AbilityLookups> activeAbilityCache = [];
    private readonly Dictionary<ClubItem, AbilityLookups> applicableAbilityCache = [];

    /// <summary>The club's own abilities at its level, each repeated as often as meta abilities say.</summary>
    public T[] GetActiveAbilities<T>(ClubItem club, bool skipMetaAbilities = false)
        where T : IClubAbility
    {
        // The reference points into the cache entry, so the assignment below stores the result
        // there. Callers get the cached array itself and must only read it.
        ref var found = ref CheckAbilityCache(activeAbilityCache, typeof(T), club, skipMetaAbilities);
        return (T[])(found ??= FindActive<T>(club, skipMetaAbilities));
    }

    /// <summary>The abilities of the whole hand whose target covers the club, in hand order.</summary>
    public AbilityClubLevel<T>[] GetApplicableAbilities<T>(ClubItem club, bool skipMetaAbilities = false)
        where T : ITargetedAbility
    {
        ref var found = ref CheckAbilityCache(applicableAbilityCache, typeof(T), club, skipMetaAbilities);
        return (AbilityClubLevel<T>[])(found ??= FindApplicable<T>(club, skipMetaAbilities));
    }

    /// <summary>Call it when a club of the hand has changed level.</summary>
    public void ClearGetAbilityCache()
    {
        // One club's level can alter the abilities and repeats of others, so all lookups go. The
        // club keys stay, because CheckAbilityCache expects to find them.
        foreach (var lookups in activeAbilityCache.Values.Concat(applicableAbilityCache.Values))
        {
            lookups.Clear();
        }
    }

    /// <summary>Applies, stroke by stroke, the abilities of the club that played it.</summary>
    public TValue ApplyHistoricalStrokes<TValue, TAbility>(
        AbilityEvaluationContext context, TValue value, ValueAggregator<TValue, TAbility>? additiveAggregator,
        ValueAggregator<TValue, TAbility>? multiplicativeApplier, int throughStroke)
        where TAbility : IClubAbility =>
        Replay(context, value, additiveAggregator, multiplicativeApplier, throughStroke, watcher: null);

    /// <summary>Applies the current club's own watcher abilities once for each stroke played.</summary>
    public TValue ApplyHistoricalStrokesForWatcherAbilities<TValue>(
        AbilityEvaluationContext context, TValue value, ValueAggregator<TValue, WatcherClubAbility>? additiveAggregator,
        ValueAggregator<TValue, WatcherClubAbility>? multiplicativeApplier, int throughStroke) =>
        Replay(context, value, additiveAggregator, multiplicativeApplier, throughStroke, context.CurrentClub);

    /// <summary>
    /// Applies the abilities of all strokes played, then those that apply to the club now. An empty hand has no club to
    /// ask for (a game watched with no bag chosen), and no ability changes the value.
    /// </summary>
    public TValue GetValueAfterBonus<TValue, TAbility>(
        ClubItem? club, int stroke, TValue value, ValueAggregator<TValue, TAbility>? additiveFetcher,
        ValueAggregator<TValue, TAbility>? multiplicativeApplier)
        where TAbility : ITargetedAbility
    {
        if (club is null)
        {
            return value;
        }

        var context = RentContext(club, GetExhaustedClubs(stroke), IsChain(stroke));
        // The highest integer asks for all strokes, since Replay stops at the last one played.
        value = ApplyHistoricalStrokes(context, value, additiveFetcher, multiplicativeApplier, int.MaxValue);
        var applying = GetApplicableAbilities<TAbility>(club);
        // All additions come before any multiplication: 10 with +5 and a factor of 2 gives 30, not
        // 25.
        value = ApplyOwned(additiveFetcher, applying, value, context);
        value = ApplyOwned(multiplicativeApplier, applying, value, context);
        // Both passes above write to the rented context, so it goes back only after the last of
        // them.
        ReturnContext(context);
        return value;
    }

    private static ref Array? CheckAbilityCache(
        Dictionary<ClubItem, AbilityLookups> cache, Type abilityKind, ClubItem club, bool skipMetaAbilities)
    {
        // A club must already have its entry in the outer dictionary, or the indexer throws; only
        // the inner entry is made on demand.
        if (!cache[club].TryGetValue(abilityKind, out var entry))
        {
            entry = cache[club][abilityKind] = new ActiveAbilityCache();
        }

        // The field lives in an object of its own, not in the dictionary's storage, so the
        // reference stays good when a nested search adds entries before the caller stores its
        // result.
        return ref skipMetaAbilities ? ref entry.WithOutMetaAbilities : ref entry.WithMetaAbilities;
    }

    private static TValue Apply<TValue, TAbility>(
        ValueAggregator<TValue, TAbility>? step, TAbility[] abilities, TValue value, AbilityEvaluationContext context)
    {
        // A caller passes null for the kind of step it does not use, and the value goes through
        // unchanged.
        if (step is null)
        {
            return value;
        }

        foreach (var ability in abilities)
        {
            value = step(ability, value, context);
        }

        return value;
    }

    /// <summary>Each ability seen from the club that carries it.</summary>
    private static TValue ApplyOwned<TValue, TAbility>(
        ValueAggregator<TValue, TAbility>? step, AbilityClubLevel<TAbility>[] applying, TValue value, AbilityEvaluationContext context)
        where TAbility : ITargetedAbility
    {
        if (step is null)
        {
            return value;
        }

        foreach (var (ability, owner) in applying)
        {
            // The source club is set before each step, because abilities from several clubs of the
            // hand can be mixed in one array.
            value = step(ability, value, context.UpdateSourceClub(owner));
        }

        return value;
    }

    private T[] FindActive<T>(ClubItem club, bool skipMetaAbilities)
    {
        // Meta abilities are looked up with skipMetaAbilities set. Without that, finding them
        // would again ask for meta abilities, and the search would not end.
        var repeats = skipMetaAbilities ? 0 : GetApplicableAbilities<MetaAbility>(club, true).Sum(meta => meta.Ability.RepeatCount);
        var own = club.GetActiveAbilities<T>(GetClubLevel(club));
        // A repeat count of 2 gives three copies, side by side; a negative sum still leaves one.
        return [.. own.SelectMany(ability => Enumerable.Repeat(ability, 1 + Math.Max(repeats, 0)))];
    }

    private AbilityClubLevel<T>[] FindApplicable<T>(ClubItem club, bool skipMetaAbilities)
        where T : ITargetedAbility =>
    [
        .. from owner in clubHand
           from ability in GetActiveAbilities<T>(owner, skipMetaAbilities)
           where ability.ShouldApplyToClub(clubHand, club, owner)
           select new AbilityClubLevel<T>(ability, owner),
    ];

    /// <summary>
    /// With no watcher, each stroke uses the abilities of the club that played it; with one, that
    /// club's abilities are applied again for each stroke.
    /// </summary>
    private TValue Replay<TValue, TAbility>(
        AbilityEvaluationContext context, TValue value, ValueAggregator<TValue, TAbility>? add,
        ValueAggregator<TValue, TAbility>? multiply, int throughStroke, ClubItem? watcher)
        where TAbility : IClubAbility
    {
        if (gameRecord is null)
        {
            return value;
        }

        // The limit is inclusive: with three strokes played and a limit of 5, indexes 0 to 2 are
        // replayed. With none played, last is -1 and the loop does not run.
        var last = Math.Min(StrokeCount - 1, throughStroke);
        context.HistoricalPartialEvaluationContext?.Clear();
        for (var index = 0; index <= last; index++)
        {
            // A stroke without a club is passed over, even when a watcher is given.
            if (ClubOfStroke(index) is { } played)
            {
                var source = watcher ?? played;
                context.UpdateSourceClub(source).UpdateHistory(gameRecord.GetStroke(index), index, IsChain(index));
                var abilities = GetActiveAbilities<TAbility>(source);
                // The inner call adds first and the outer one multiplies, and the result carries
                // into the next stroke. The order of strokes can therefore change the total.
                value = Apply(multiply, abilities, Apply(add, abilities, value, context), context);
            }
        }

        // The context leaves without a history, so that later steps do not take the last replayed
        // stroke for theirs. The source club is not put back; a later step has to set its own.
        context.UpdateHistory(null, last, IsChain(last));
        return value;
    }

    /// <summary>
    /// Keeps the results with and without meta repeats apart, as they can differ in length; null
    /// means not searched yet, while an empty array is a stored answer.
    /// </summary>
    internal sealed class ActiveAbilityCache
    {
        public Array? WithMetaAbilities;
        public Array? WithOutMetaAbilities;
    }
}
