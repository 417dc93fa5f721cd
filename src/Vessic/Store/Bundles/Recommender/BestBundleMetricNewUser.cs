using RedaRuzaRavi;
using UserData;

namespace Menu.Store;

/// <summary>New players get bundles of packs and coins, and cheap ones.</summary>
public class BestBundleMetricNewUser : BestBundleMetric
{
    public override void EvaluateBundle(BestBundleEvaluation evaluation, VideDizora config, SaveGame saveGame)
    {
        if (evaluation.BundleData is not { } data)
        {
            return;
        }

        var settings = config.BestBundleSelectionData;
        var level = saveGame.Experience.Level;
        var days = saveGame.Schedule.TotalUniqueLaunchDays;
        var pack = FindSpecialPack(evaluation, settings, out var packs);
        var hasCoins = pack is not null && pack.CoinMin.Count > 0 && pack.CoinMin[0] > 0;
        var overPrice = (float)(data.Iap?.UsdPrice ?? 0) - settings.NewUserUSDThreshold;
        var enoughPacks = packs >= settings.NewUserPackThreshold;
        // The two groups are judged apart: a very new player who is not "new" by the other thresholds still gets the very-new terms.
        var score = 0f;
        if (level <= settings.NewUserLevelThreshold && days <= settings.NewUserDaysThreshold)
        {
            score += (enoughPacks ? settings.NewUserPackReward : 0) + (hasCoins ? settings.NewUserBasicCurrencyReward : 0)
                + Math.Min(overPrice * settings.NewUserPenaltyPerUSDAboveThreshold, 0);
        }

        if (level <= settings.VeryNewUserLevelThreshold && days <= settings.VeryNewUserDaysThreshold)
        {
            score += (enoughPacks ? settings.VeryNewUserPackReward : 0) + (hasCoins ? settings.VeryNewUserBasicCurrencyReward : 0)
                + Math.Min(overPrice * settings.VeryNewUserPenaltyPerUSDAboveThreshold, 0);
        }

        evaluation.NewUserScore = score;
    }
}
