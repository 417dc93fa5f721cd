using Trellon.DependencyInjection;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>The product of a remotely delivered bundle, copied from a template at run time.</summary>
public class BundleInAppPurchase : VessicInAppPurchase
{
    public const string UnknownProductID = "UNKNOWN";

    private const double UnknownPrice = 99.99;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    public BundleInAppPurchase Copy() => DI.Instantiate(this);

    public void SetIdentifier(RCDDatabaseItem entry)
    {
        ID = entry.ID;
        ((EngineObject)this).Name = $"BundleInAppPurchase_{entry.ID}";
        USDPrice = UnknownPrice;
        ProductID = UnknownProductID;
    }

    /// <summary>Takes the product from the bundle's data and puts it on sale.</summary>
    public void SetDatabaseItem(RCDDatabaseItem entry, BundleData data)
    {
        if (string.IsNullOrWhiteSpace(entry.Identifier) || data.Iap is not { ProductId: { } productId } iap)
        {
            return;
        }

        ProductID = productId;
        USDPrice = iap.UsdPrice;
        if (!VideDizora.InAppPurchases.Contains(ID))
        {
            VideDizora.InAppPurchases.Insert(this);
        }

        VideDizora.InAppPurchases.Refresh();
    }
}
