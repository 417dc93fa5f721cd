/*
 * Counts the kinds of trouble that one past stroke adds to those already found. The tally lives in
 * the context's HistoricalPartialEvaluationContext, so strokes evaluated with the same records
 * never count a kind twice.
 */
using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus for each different kind of trouble that watched shots have found.</summary>
public class ObstacleAbility : WatcherClubAbility
{
    private const string HistoricalEvaluationKey = "obstacleAbility";

    public List<SurfaceType> SurfacesToCount = [];
    public bool CountTrees = true;

    protected override float GetBonusMultiplier(AbilityEvaluationContext context)
    {
        if (context.HistoricalStroke?.Flight is not { } flight)
        {
            return 0;
        }

        var seen = SeenSoFar(context);
        var isFirstTree = CountTrees && !seen.HitTree && flight.DidHitTree;
        seen.HitTree |= isFirstTree;
        // Add returns false for a surface already seen, so counting also records. If sand was
        // found before, a stroke touching sand and water, both listed, gives 1.
        return (isFirstTree ? 1 : 0) + flight.GetTouchedSurfaces().Where(SurfacesToCount.Contains).Count(seen.TouchedSurfaces.Add);
    }

    private static PartialEvaluation SeenSoFar(AbilityEvaluationContext context)
    {
        var records = context.HistoricalPartialEvaluationContext ??= [];
        // The club's ID keeps the tallies of different source clubs apart.
        var key = HistoricalEvaluationKey + context.SourceClub!.ID;
        records.TryAdd(key, new PartialEvaluation());
        return (PartialEvaluation)records[key];
    }

    private sealed class PartialEvaluation
    {
        public readonly HashSet<SurfaceType> TouchedSurfaces = [];
        public bool HitTree;
    }
}
