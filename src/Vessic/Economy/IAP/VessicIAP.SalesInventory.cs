/*
 * Gives the shapes into which ReadInventory parses the sales inventory. Products spares callers
 * the null checks, and HasAll lets VessicIAP decide whether an earlier reply can serve a new
 * product list.
 */
using Platform.Store;

namespace RedaRuzaRavi;

// The backend's reply. Field names are its JSON keys.
public partial class VessicIAP
{
    public class GetSalesInventoryResponse
    {
        public int status;
        public GetSalesInventoryData? data;

        /// <summary>
        /// A missing data object or product list reads as an empty array, which OnSalesInventory
        /// treats as an unusable reply.
        /// </summary>
        public BrainCloudProduct[] Products => data?.productInventory ?? [];

        /// <summary>Whether it has an entry for every store product whose ID is known.</summary>
        public bool HasAll(IEnumerable<Product> products) => products
            .Select(product => product.StoreSpecificID)
            .All(id => id == BundleInAppPurchase.UnknownProductID || Products.Any(entry => entry.itemId == id));
    }

    public class GetSalesInventoryData
    {
        public BrainCloudProduct[]? productInventory;
        public long serverTime;
    }

    /// <summary>
    /// The itemId is matched with a product's StoreSpecificID. If two entries share one, the later
    /// entry wins when VessicIAPProductListReceivedEventArgs builds its dictionary.
    /// </summary>
    public class BrainCloudProduct
    {
        public string itemId = "";
        public string type = "";
        public string category = "";
        public string title = "";
        public string description = "";
        public string imageUrl = "";
        public VessicProductMetadata? data;
        public long createdAt;
        public long updatedAt;
        public int version;
        public PriceData? priceData;
    }

    public class PriceData
    {
        public string id = "";
        public int referencePrice;
        public bool isPromotion;
    }

    /// <summary>
    /// While the player is signed in, a product sells only if perks has an entry or noPerk is true;
    /// an empty list without noPerk counts as missing information.
    /// </summary>
    public class VessicProductMetadata
    {
        public string[]? perks;
        public bool noPerk;
    }
}
