namespace Ads;

/// <summary>A rewarded showing that can be awaited: true when the player earned its reward.</summary>
public interface IIncentivizedAd
{
    Task<bool> DisplayAsync(bool shouldRewardIfNoAdFill);
}
