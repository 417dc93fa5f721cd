using UserData;

namespace Ads;

/// <summary>The rewards the ad wall pays for its successive films at one player level.</summary>
public class SequencedAdRewardsAtLevel
{
    public List<RewardData> Rewards = [];
}
