namespace RedaRuzaRavi;

/// <summary>What a remote bundle holds and costs.</summary>
// TODO(store): everything but the product
public class BundleData
{
    public IapData? Iap;

    public class IapData
    {
        public string? ProductId;
        public double UsdPrice;
    }
}
