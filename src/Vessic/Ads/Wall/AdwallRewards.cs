using RedaRuzaRavi;
using UserData;

namespace Ads;

/// <summary>What the free rewards wall hands out: the free reward, the films' rewards by level and the retention track.</summary>
public class AdwallRewards : DataAsset
{
    public RewardData FreeReward = new();

    /// <summary>Entry n − 1 holds the films' rewards of player level n, in the order they are watched.</summary>
    public List<SequencedAdRewardsAtLevel> AdRewardsByLevel = [];

    /// <summary>At least two: a finished cycle is recognised by the second-to-last one.</summary>
    public List<CheckboxProgressIncentive> FreeRewardsRetentionIncentives = [];

    /// <summary>{0} films of the level, {1} boxes the incentive needs, {2} the prize's name, {3} boxes still missing.</summary>
    public string FreeRewardsRetentionExplanation = "";

    /// <exception cref="ArgumentOutOfRangeException">The level is not in the table.</exception>
    public List<RewardData> AdRewardsAtLevel(int level) =>
        level >= 1 && level <= AdRewardsByLevel.Count
            ? AdRewardsByLevel[level - 1].Rewards
            : throw new ArgumentOutOfRangeException(nameof(level), level, "No ad wall rewards for this level");
}
