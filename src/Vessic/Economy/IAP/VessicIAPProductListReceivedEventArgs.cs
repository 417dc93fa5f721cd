using Platform.Store;
using Trellon;

namespace RedaRuzaRavi;

/// <summary>The store's products together with the backend's entries for them.</summary>
public class VessicIAPProductListReceivedEventArgs : IAPProductListReceivedEventArgs
{
    public VessicIAPProductListReceivedEventArgs(IReadOnlyList<Product> products, IEnumerable<VessicIAP.BrainCloudProduct> entries)
        : base(products)
    {
        foreach (var entry in entries.Where(entry => entry?.itemId is not null))
        {
            BrainCloudProducts[entry.itemId] = entry;
        }
    }

    /// <summary>By store-specific product ID.</summary>
    public Dictionary<string, VessicIAP.BrainCloudProduct> BrainCloudProducts { get; } = [];
}
