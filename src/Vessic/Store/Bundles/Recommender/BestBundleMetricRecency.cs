/*
 * Reads the save's offer data for the bundle and sets a penalty that shrinks with the days since
 * the last interaction. A bundle without offer data keeps its score.
 */
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>A bundle offered or bought lately waits its turn; the penalty fades by the day.</summary>
public class BestBundleMetricRecency(ITimeSource timeSource) : BestBundleMetric
{
    public override void EvaluateBundle(BestBundleEvaluation evaluation, VideDizora config, SaveGame saveGame)
    {
        if (evaluation.ID is null || saveGame.StoreFront.GetBundleOfferData(evaluation.ID) is not { } offer)
        {
            return;
        }

        var settings = config.BestBundleSelectionData;
        // The cast drops part days, so 1.9 days count as 1.
        var days = (int)(timeSource.Now.ToUniversalTime() - offer.LastInteractedDateTime.ToUniversalTime()).TotalDays;
        var penalty = offer.WasPurchased ? settings.RecencyPenaltyForRecentPurchasedBundle : settings.RecencyPenaltyForRecentNonPurchasedBundle;
        // A penalty of -10 with a decay of 2 gives -4 after three days; the cap stops it turning
        // into a bonus.
        evaluation.RecencyScore = Math.Min(0, (settings.RecencyPenaltyDecayPerDay * days) + penalty);
    }
}
