/*
 * Ranks the whole set of bundles against each other, so it takes them all at once and does not
 * derive from BestBundleMetric. PriorPerformance must be filled in beforehand.
 */
using RedaRuzaRavi;
using UserData;

namespace Menu.Store;

/// <summary>Bundles that sold better before rank higher: each threshold of the ranking passed earns its reward.</summary>
public class BestBundleMetricPriorPerformance
{
    public void EvaluateBundles(IReadOnlyCollection<BestBundleEvaluation> evaluations, VideDizora config, SaveGame saveGame)
    {
        var settings = config.BestBundleSelectionData;
        var ordered = evaluations.OrderBy(evaluation => evaluation.PriorPerformance).ToList();
        var pairs = Math.Min(settings.PerformanceRewardThresholds.Count, settings.PerformanceRewards.Count);
        for (var i = 0; i < ordered.Count; i++)
        {
            // Of four bundles the positions are 0, 0.25, 0.5 and 0.75; with thresholds 0.5 and
            // 0.75, the best seller earns both rewards.
            var position = (float)i / ordered.Count;
            ordered[i].PriorPerformanceScore = Enumerable.Range(0, pairs)
                .Where(k => position >= settings.PerformanceRewardThresholds[k])
                .Sum(k => settings.PerformanceRewards[k]);
        }
    }
}
