using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace GamePlay;

public partial class VodiBag
{
    private readonly List<HashSet<ClubItem>?> exhaustedClubs = [];
    private readonly List<bool> wasStrokeChained = [];
    private readonly HashSet<ClubItem?> newlyExhausted = [];
    private readonly Stack<HashSet<ClubItem>> spareExhaustedSets = new();
    private int _exhaustionRandomInit;

    public bool IsClubExhausted(ClubItem club, int stroke) => GetExhaustedClubs(stroke).Contains(club);

    public bool IsChain(int stroke) => stroke > 0 && stroke < wasStrokeChained.Count && wasStrokeChained[stroke];

    /// <summary>A stroke's set is built when it is first asked for, and never changes afterwards.</summary>
    internal HashSet<ClubItem> GetExhaustedClubs(int stroke)
    {
        if (stroke < 0)
        {
            return [];
        }

        while (exhaustedClubs.Count <= stroke)
        {
            exhaustedClubs.Add(null);
        }

        return exhaustedClubs[stroke] ??= FindExhausted(stroke);
    }

    private HashSet<ClubItem> FindExhausted(int stroke)
    {
        var found = spareExhaustedSets.TryPop(out var spare) ? spare : [];
        foreach (var club in clubHand)
        {
            if (clubCaches[club].Exhausted.GetExhausted(stroke))
            {
                found.Add(club);
            }
        }

        return found;
    }

    /// <summary>Forgets every stroke's set, keeping the sets, and enough more for a hole, to fill again.</summary>
    private void ForgetExhausted()
    {
        foreach (var set in exhaustedClubs)
        {
            if (set is not null)
            {
                set.Clear();
                spareExhaustedSets.Push(set);
            }
        }

        exhaustedClubs.Clear();
        while (spareExhaustedSets.Count < RoomForStrokes)
        {
            spareExhaustedSets.Push([]);
        }
    }

    private void UpdateExhausted(int stroke)
    {
        var previous = GetExhaustedClubs(stroke - 1);
        Stroke? previousStroke = stroke > 0 ? gameRecord!.GetStroke(stroke - 1) : null;
        newlyExhausted.Clear();
        foreach (var club in clubHand)
        {
            var context = RentContext(club, previous, chained: false);
            foreach (var ability in GetActiveAbilities<ExhaustAbility>(club))
            {
                if (ability.OnStart == (stroke == 0))
                {
                    newlyExhausted.Add(ability.GetClubToExhaust(context, previousStroke, _exhaustionRandomInit));
                }
            }

            ReturnContext(context);
        }

        foreach (var club in clubHand)
        {
            clubCaches[club].Exhausted.SetExhausted(stroke, previous.Contains(club) || newlyExhausted.Contains(club));
        }

        ForgetExhaustedAt(stroke);
    }

    /// <summary>
    /// A set asked for before its stroke's values were worked out is built again from them. In play that happens only once a
    /// game resumed from a shot in flight asks for its next stroke, whose values the game was saved without.
    /// </summary>
    private void ForgetExhaustedAt(int stroke)
    {
        if (stroke < exhaustedClubs.Count && exhaustedClubs[stroke] is { } set)
        {
            set.Clear();
            spareExhaustedSets.Push(set);
            exhaustedClubs[stroke] = null;
        }
    }

    /// <summary>
    /// Decides whether the latest stroke continued a chain. The strokes of a resumed game come back after its values do, so
    /// the flags of the strokes before the latest that are not known yet are worked out here from the strokes played.
    /// </summary>
    private void UpdateChained(int strokeCount)
    {
        if (strokeCount < 2)
        {
            return;
        }

        while (wasStrokeChained.Count < strokeCount - 1)
        {
            wasStrokeChained.Add(WasChained(wasStrokeChained.Count));
        }

        PadChainFlags(strokeCount);
        wasStrokeChained[strokeCount - 1] = WasChained(strokeCount - 1);
    }

    /// <summary>The first stroke, and a stroke after one without a club, never continue a chain.</summary>
    private bool WasChained(int stroke)
    {
        if (stroke < 1 || ClubOfStroke(stroke - 1) is not { } previous || ClubOfStroke(stroke) is not { } latest)
        {
            return false;
        }

        var context = RentContext(latest, null, chained: false, source: previous);
        var isChained = ChainsTo(previous, context);
        ReturnContext(context);
        return isChained;
    }

    private bool ChainsTo(ClubItem previous, AbilityEvaluationContext context)
    {
        foreach (var chain in GetActiveAbilities<ChainAbility>(previous))
        {
            if (chain.ShouldChainToClub(context))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Null for a stroke that was not played with a club of this hand, such as a time-out.</summary>
    internal ClubItem? ClubOfStroke(int stroke) =>
        gameRecord?.GetStroke(stroke).Club is { } club && clubCaches.ContainsKey(club) ? club : null;

    private void PadChainFlags(int count)
    {
        while (wasStrokeChained.Count < count)
        {
            wasStrokeChained.Add(false);
        }
    }
}
