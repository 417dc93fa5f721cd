/*
 * Holds references to the rewarded ad points and passes them on for injection through PostInject.
 */
using Trellon.DependencyInjection;

namespace Ads;

/// <summary>The game's six rewarded ad points. Each gets its services when this asset does.</summary>
public class AdData : DataAsset, IInjectOnLoad, IInjectionCallback
{
    public IncentivizedAd AdWall = null!;

    public AdwallRewards AdwallRewards = null!;

    public IncentivizedAd PackSlotSpeedBoost = null!;

    public IncentivizedAd RetryChallenge = null!;

    public IncentivizedAd SkipChallenge = null!;

    public IncentivizedAd Store = null!;

    public IncentivizedAd UpgradePack = null!;

    /// <summary>
    /// The ad fields must be assigned before this runs. A new ad point needs its own line here to
    /// be injected; AdwallRewards is not passed on.
    /// </summary>
    public void PostInject(Action<object> inject)
    {
        inject(AdWall);
        inject(PackSlotSpeedBoost);
        inject(RetryChallenge);
        inject(SkipChallenge);
        inject(Store);
        inject(UpgradePack);
    }
}
