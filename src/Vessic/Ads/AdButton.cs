using RedaRuzaRavi;
using UserData;

namespace Ads;

/// <summary>A store button that buys its item by watching a rewarded film.</summary>
public class AdButton : Component
{
    public AdViewStoreItem? AdBasedPurchase;

    public void WatchAd()
    {
        var game = SaveInstanceController.SaveGame;
        AdBasedPurchase?.Purchase(game, "Ad Button", 1).HandlePurchaseResult(game, static () => { });
    }
}
