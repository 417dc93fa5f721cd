/*
 * Scores a bundle by whether its tile's display name contains "perk" in any letter case; its
 * contents are not looked at. A missing record, tile or name fails the test and leaves the score
 * as it was.
 */
using Network;
using RedaRuzaRavi;
using UserData;

namespace Menu.Store;

/// <summary>Bundles with a clubhouse perk suit players in a clubhouse.</summary>
public class BestBundleMetricClubhousePerk : BestBundleMetric
{
    public override void EvaluateBundle(BestBundleEvaluation evaluation, VideDizora config, SaveGame saveGame)
    {
        if (evaluation.BundleData?.HomeScreenTile?.DisplayName?.Contains("perk", StringComparison.OrdinalIgnoreCase) == true)
        {
            var settings = config.BestBundleSelectionData;
            evaluation.MarketedClubhousePerkScore = Clubhouse.CurrentClubhouse is not null
                ? settings.ClubhousePerkRewardIfInClubhouse
                : settings.ClubhousePerkPenaltyIfNotInClubhouse;
        }
    }
}
