using Trellon.Pelmar;

namespace Ads;

// TODO(ads): showing an ad; until then there is never one to show
/// <summary>A place in the game where watching an ad earns something.</summary>
public class IncentivizedAd : DataAsset
{
    public void Display(Action<bool>? onEnded, bool shouldRewardIfNoFill) => onEnded?.Invoke(shouldRewardIfNoFill);

    public void Display(Action<IncentivizedAdResult> onResultAvailable) => onResultAvailable(IncentivizedAdResult.ContentUnavailable);

    public bool CanDisplay() => true;
}
