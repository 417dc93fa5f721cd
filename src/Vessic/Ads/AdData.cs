namespace Ads;

/// <summary>The ad points and their rewards.</summary>
// TODO(ads): its fields and operations
public class AdData : DataAsset
{
    public IncentivizedAd RetryChallenge { get => field ??= Create<IncentivizedAd>(); set; }

    public IncentivizedAd SkipChallenge { get => field ??= Create<IncentivizedAd>(); set; }

    public IncentivizedAd PackSlotSpeedBoost { get => field ??= Create<IncentivizedAd>(); set; }

    public IncentivizedAd UpgradePack { get => field ??= Create<IncentivizedAd>(); set; }
}
