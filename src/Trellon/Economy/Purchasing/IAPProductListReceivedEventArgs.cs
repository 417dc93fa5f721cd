using Platform.Store;

namespace Trellon;

/// <summary>The store's products, or why they could not be had.</summary>
public class IAPProductListReceivedEventArgs : EventArgs
{
    public IAPProductListReceivedEventArgs(IReadOnlyList<Product> products)
    {
        Success = true;
        Products = products;
    }

    public IAPProductListReceivedEventArgs(string error) => Error = error;

    public bool Success { get; }

    public IReadOnlyList<Product> Products { get; } = [];

    public string? Error { get; }
}
