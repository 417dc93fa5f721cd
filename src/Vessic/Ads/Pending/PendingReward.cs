using UserData;

namespace Ads;

/// <summary>A reward of the ad wall that an ad owes.</summary>
public sealed class PendingReward : PendingAdData
{
    public RewardData Reward = new();

    /// <summary>The reward's slot on the wall.</summary>
    public int ClaimIndex;
    public DateTime WallExpiration;

    public override bool Equals(PendingAdData? other) =>
        other is PendingReward pending && Reward.Equals(pending.Reward) && ClaimIndex == pending.ClaimIndex
        && WallExpiration == pending.WallExpiration;
}
