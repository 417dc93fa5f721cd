/*
 * Checks the arithmetic behind the recommended bundle and the choice of club lots. The bundle
 * metrics write their scores into the BestBundleEvaluation they are given, so the tests call a
 * metric and then read the evaluation. Most tests first overwrite thresholds and rewards in the
 * shared Config, which makes the expected score a sum that can be done by hand.
 */
using Menu.Store;
using RedaRuzaRavi;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

public sealed class RecommenderTests : ManagerTest
{
    /// <summary>
    /// With two names the third weight drops out and the weights end at 50 + 30 = 80. A draw below
    /// 50 takes the first, one from 50 up to but not including 80 takes the second, and 80 itself
    /// takes none.
    /// </summary>
    [Theory]
    [InlineData(0f, "best")]
    [InlineData(49.9f, "best")]
    [InlineData(50f, "second")]
    [InlineData(79.9f, "second")]
    [InlineData(80f, null)]
    public void Only_as_many_weights_count_as_there_are_bundles(float r, string? chosen)
    {
        string[] best = ["best", "second"];
        Assert.Equal(chosen, BestBundleSelectionService.DrawByWeight(best, [50f, 30f, 20f], r, out var count));
        Assert.Equal(2, count);
    }

    /// <summary>
    /// Scores keep the order of the input, not of the ranking. The lowest performance, 1, passes no
    /// threshold; 2 and 3 pass the first and earn 1; 4 and 5 pass both and earn 1 + 2 = 3.
    /// </summary>
    [Fact]
    public void Each_threshold_of_the_sales_ranking_passed_earns_its_reward()
    {
        Config.BestBundleSelectionData.PerformanceRewardThresholds = [0.2f, 0.6f];
        Config.BestBundleSelectionData.PerformanceRewards = [1f, 2f];
        var evaluations = new[] { 5.0, 1.0, 4.0, 2.0, 3.0 }.Select(performance => new BestBundleEvaluation { PriorPerformance = performance }).ToList();

        new BestBundleMetricPriorPerformance().EvaluateBundles(evaluations, Config, Game);

        Assert.Equal([3f, 0f, 3f, 1f, 1f], evaluations.Select(evaluation => evaluation.PriorPerformanceScore));
    }

    [Fact]
    public void A_bundle_holding_a_club_fails_the_pass_and_one_whose_last_content_is_unknown_has_no_special_pack()
    {
        var settings = Config.BestBundleSelectionData;
        // High limits make the player count as new, and a level limit of -1 keeps the very new
        // rewards out of the sum.
        settings.NewUserLevelThreshold = settings.NewUserDaysThreshold = 99;
        settings.VeryNewUserLevelThreshold = -1;
        (settings.NewUserBasicCurrencyReward, settings.NewUserPackReward, settings.NewUserPenaltyPerUSDAboveThreshold) = (5, 0, 0);
        var withClub = new BestBundleEvaluation
        {
            ID = "WithClub",
            BundleData = new BundleData { Contents = ["Gold Pack", "Thunderclap"], Iap = new BundleData.IapData { UsdPrice = 1 } },
        };
        Assert.Throws<InvalidDataException>(() => new BestBundleMetricNewUser().EvaluateBundle(withClub, Config, Game));
        Assert.Throws<InvalidDataException>(() => new BestBundleMetricDesiredCards().EvaluateBundle(withClub, Config, Game));

        // A pack outside the standard ones that gives coins. With the pack reward and the price
        // penalty at 0, the basic currency reward of 5 is the whole score, and an unknown last
        // content takes it away.
        var coins = Config.Inventory.GetItems<CardPack>().First(pack => !settings.StandardPacks.Contains(pack.ID) && pack.CoinMin.Count > 0 && pack.CoinMin[0] > 0);
        float NewUserScore(params string[] contents)
        {
            var evaluation = new BestBundleEvaluation { ID = "Special", BundleData = new BundleData { Contents = [.. contents], Iap = new BundleData.IapData { UsdPrice = 1 } } };
            new BestBundleMetricNewUser().EvaluateBundle(evaluation, Config, Game);
            return evaluation.NewUserScore;
        }

        Assert.Equal(5, NewUserScore(coins.ID));
        Assert.Equal(0, NewUserScore(coins.ID, "no such pack"));
    }

    /// <summary>
    /// Two packs meet the pack threshold of 2, and the day limits are high, so the level limits
    /// decide. The rewards add up, 15 + 10 = 25, and the third row earns the 10 without counting as
    /// new.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 25)]
    [InlineData(5, 0, 15)]
    [InlineData(0, 5, 10)]
    [InlineData(0, 0, 0)]
    public void A_new_and_a_very_new_player_each_earn_their_own_pack_reward(int newLevel, int veryNewLevel, float expected)
    {
        var settings = Config.BestBundleSelectionData;
        settings.NewUserDaysThreshold = settings.VeryNewUserDaysThreshold = 99;
        settings.NewUserLevelThreshold = newLevel;
        settings.VeryNewUserLevelThreshold = veryNewLevel;
        settings.NewUserPackThreshold = 2;
        settings.NewUserPackReward = 15;
        settings.VeryNewUserPackReward = 10;
        var evaluation = new BestBundleEvaluation
        {
            ID = "TwoPacks",
            BundleData = new BundleData { Contents = ["Silver Pack", "Gold Pack"], Iap = new BundleData.IapData { UsdPrice = 1 } },
        };

        new BestBundleMetricNewUser().EvaluateBundle(evaluation, Config, Game);

        Assert.Equal(expected, evaluation.NewUserScore);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(9, 2, 3)]
    public void Higher_levels_are_offered_larger_club_lots(int level, int lowest, int highest)
    {
        var offers = Enumerable.Range(1, 4).Select(quantity => new ClubLotOffer { Quantity = quantity }).ToList();
        // A fixed seed makes the 200 draws the same on each run. Quantities run from 1 to 4, so
        // quantity less one is the offer's index, and the lowest and highest index drawn must
        // match the row.
        var random = new Random(7);
        var picked = Enumerable.Range(0, 200).Select(_ => ClubLotStoreItemFactory.ChooseOffer(offers, level, () => (float)random.NextDouble())!.Quantity - 1).ToList();
        Assert.Equal(lowest, picked.Min());
        Assert.Equal(highest, picked.Max());
    }
}
