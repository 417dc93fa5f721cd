namespace GamePlay;

public partial class VodiBag
{
    private readonly List<HashSet<ClubItem>?> exhaustedClubs = [];
    private readonly List<bool> wasStrokeChained = [];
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

    private HashSet<ClubItem> FindExhausted(int stroke) => [.. clubHand.Where(club => clubCaches[club].Exhausted.GetExhausted(stroke))];

    private void UpdateExhausted(int stroke)
    {
        var previous = GetExhaustedClubs(stroke - 1);
        Stroke? previousStroke = stroke > 0 ? gameRecord!.GetStroke(stroke - 1) : null;
        var newly = new HashSet<ClubItem?>();
        foreach (var club in clubHand)
        {
            var context = NewContext(club, previous, chained: false);
            foreach (var ability in GetActiveAbilities<ExhaustAbility>(club).Where(ability => ability.OnStart == (stroke == 0)))
            {
                newly.Add(ability.GetClubToExhaust(context, previousStroke, _exhaustionRandomInit));
            }
        }

        foreach (var club in clubHand)
        {
            clubCaches[club].Exhausted.SetExhausted(stroke, previous.Contains(club) || newly.Contains(club));
        }
    }

    private void UpdateChained(int strokeCount)
    {
        if (strokeCount < 2)
        {
            return;
        }

        PadChainFlags(strokeCount);
        if (ClubOfStroke(strokeCount - 2) is { } previous && ClubOfStroke(strokeCount - 1) is { } latest)
        {
            var context = NewContext(latest, null, chained: false, source: previous);
            wasStrokeChained[strokeCount - 1] = GetActiveAbilities<ChainAbility>(previous).Any(chain => chain.ShouldChainToClub(context));
        }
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
