/*
 * Supplies the numbers that the metrics read through the configuration; it holds no logic and
 * checks no ranges. Penalties are added to scores as they stand, so their sign matters, and a
 * decay must be positive to bring its penalty back towards 0.
 */
namespace RedaRuzaRavi;

/// <summary>
/// The settings of the For You bundle: the weights of the top few, the metrics' rewards and penalties (penalties are
/// negative), and the list of how well each bundle has sold before.
/// </summary>
public class BestBundleSelectionData : DataAsset
{
    public List<float> SelectionWeightsForTopBundles = [];
    public float StartingScore;
    public float EndingRandomness;
    /// <summary>
    /// Paired by index with PerformanceRewards; entries beyond the shorter list are ignored. Values
    /// are compared with rank positions that start at 0 and stay below 1.
    /// </summary>
    public List<float> PerformanceRewardThresholds = [];
    public List<float> PerformanceRewards = [];
    public float ClubhousePerkRewardIfInClubhouse;
    public float ClubhousePerkPenaltyIfNotInClubhouse;
    /// <summary>
    /// The day and level limits are inclusive, and both of a pair must be met.
    /// </summary>
    public int NewUserDaysThreshold;
    public int NewUserLevelThreshold;
    public int VeryNewUserDaysThreshold;
    public int VeryNewUserLevelThreshold;
    public int NewUserPackThreshold;
    public float NewUserPackReward;
    public float VeryNewUserPackReward;
    public float NewUserBasicCurrencyReward;
    public float VeryNewUserBasicCurrencyReward;
    public float NewUserUSDThreshold;
    /// <summary>
    /// Multiplied by the price above the threshold and capped at 0: at -2 with a threshold of 5, a
    /// price of 8 gives -6 and a price of 3 gives 0.
    /// </summary>
    public float NewUserPenaltyPerUSDAboveThreshold;
    public float VeryNewUserPenaltyPerUSDAboveThreshold;
    public float RecencyPenaltyForRecentPurchasedBundle;
    public float RecencyPenaltyForRecentNonPurchasedBundle;
    public float RecencyPenaltyDecayPerDay;
    public float DesiredCardsBonusIfCardIsInABagAndNeedsCopies;
    public float DesiredCardsBonusPerBagBeyondFirst;
    public float DesiredCardsNonUpgradedCardPenalty;
    public float DesiredCardsNonUpgradedCardPenaltyPerRarityAboveCommon;
    public float DesiredCardsMaxLevelClubPenalty;
    public float DesiredCardsMaxLevelClubPenaltyPerRarityAboveCommon;
    public float ProximalPromotionMaximumPenalty;
    public float ProximalPromotionDecayPerDayInTheFuture;
    public float ProximalPromotionDecayPerDayInThePast;
    public List<string> StandardPacks = [];
    public string BundlePerformanceData = "";
}
