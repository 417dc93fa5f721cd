using UserData;

namespace Ads;

/// <summary>One button of the wall: its reward, its place in the day's row (−1 for the free reward) and its state.</summary>
public class AdwallClaimableData(ClaimState state, RewardData reward, int rewardIndex)
{
    public ClaimState State { get; } = state;

    public RewardData Reward { get; } = reward;

    public int RewardIndex { get; } = rewardIndex;

    public bool IsFreeRewardData => RewardIndex < 0;

    public AdwallClaimableData WithState(ClaimState state) => new(state, Reward, RewardIndex);
}
