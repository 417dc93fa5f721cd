/*
 * Looks up the catalogue entries of the evaluated bundle and turns the distance in days between
 * now and an entry's start into a penalty that fades to 0. Where several entries can be read, the
 * last one sets the score.
 */
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>A bundle that is about to run, or ran lately, in the catalogue is held back, the less the further away its start.</summary>
public class BestBundleMetricProximalPromotion(IBundleService bundleService, ITimeSource timeSource) : BestBundleMetric
{
    public override void EvaluateBundle(BestBundleEvaluation evaluation, VideDizora config, SaveGame saveGame)
    {
        var settings = config.BestBundleSelectionData;
        var now = timeSource.Now.ToUniversalTime();
        foreach (var pointer in bundleService.GetBundlePointersWithIdentifier(evaluation.ID ?? ""))
        {
            // The service matches on the pointer's ModelIdentifier; this keeps only entries whose
            // own Identifier is exactly the evaluated ID.
            if (pointer.DatabaseItem.Identifier != evaluation.ID)
            {
                continue;
            }

            var text = pointer.DatabaseItem.StartTime;
            // A blank start counts as now, which gives the full penalty.
            var start = string.IsNullOrWhiteSpace(text) ? now : RCDDatabaseItem.Read(text);
            if (start is null)
            {
                WarnOnce("BestBundleMetricProximalPromotion - skipping " + pointer.ID + ": its StartTime cannot be read");
                continue;
            }

            var days = (float)(start.Value - now).TotalDays;
            // With a maximum of -10 and a decay of 2, a start three days ahead gives -4, and from
            // five days on 0.
            evaluation.ProximalPromotionScore = days > 0
                ? Math.Min(0, settings.ProximalPromotionMaximumPenalty + (settings.ProximalPromotionDecayPerDayInTheFuture * days))
                : Math.Min(0, settings.ProximalPromotionMaximumPenalty + (settings.ProximalPromotionDecayPerDayInThePast * -days));
        }
    }
}
