using Network;
using Platform.Store;
using Trellon.Config;
using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>
/// A real-money product which, once the player is signed in, sells only when the backend has said what perks it gives.
/// </summary>
public class VessicInAppPurchase : InAppPurchase
{
    public VessicIAP.BrainCloudProduct? BrainCloudProduct { get; private set; }

    public bool HasPerkInfo => !BcwInit.Authenticated || BrainCloudProduct?.data is { perks.Length: > 0 } or { noPerk: true };

    public override InAppPurchaseValidity Validity => HasPerkInfo ? base.Validity : InAppPurchaseValidity.Invalid;

    public void LoadProduct(Product? product, VessicIAP.BrainCloudProduct? brainCloudProduct)
    {
        BrainCloudProduct = brainCloudProduct;
        LoadProduct(product);
    }
}
