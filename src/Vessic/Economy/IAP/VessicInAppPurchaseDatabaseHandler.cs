/*
 * Runs for an item when a product list is loaded, and picks the two-argument LoadProduct if the
 * list was joined with the sales inventory.
 */
using Platform.Store;
using Trellon;
using Trellon.Config;

namespace RedaRuzaRavi;

/// <summary>Gives each item its backend entry along with its store product.</summary>
public class VessicInAppPurchaseDatabaseHandler(IIAP iap) : InAppPurchaseDatabaseHandler(iap)
{
    protected override void LoadProduct(IInAppPurchase item, Product? product, IAPProductListReceivedEventArgs args)
    {
        // An item without a product or a matching entry takes the base path, which leaves its
        // BrainCloudProduct as it was.
        if (product is not null && item is VessicInAppPurchase purchase && args is VessicIAPProductListReceivedEventArgs joined
            && joined.BrainCloudProducts.TryGetValue(product.StoreSpecificID, out var entry))
        {
            purchase.LoadProduct(product, entry);
            return;
        }

        EngineLog.Assert(product is not null, $"{nameof(product)} is null for IAP {item}");
        base.LoadProduct(item, product, args);
    }
}
