namespace RedaRuzaRavi;

/// <summary>The catalogue of remote bundles, and the templates that each bundle's store item, home tile and product are copied from.</summary>
public class BundleDatabase : DataAsset
{
    public List<RCDDatabaseItem> Bundles = [];
    public BundleDisplayableStoreItem BundleDisplayableStoreItemTemplate = null!;
    public BundleStoreItemTileData BundleStoreItemTileDataTemplate = null!;
    public BundleInAppPurchase BundleInAppPurchaseTemplate = null!;
}
