namespace Platform.Store;

/// <summary>A store that has started.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> Products { get; }

    void FetchProducts(IReadOnlyList<ProductDefinition> definitions, Action onSuccess, Action<StoreStartFailure> onFailure);

    /// <summary>Always ends in one call of the listener: a purchase to process, or a failure.</summary>
    void StartPurchase(string productId);

    void ConfirmPurchase(Product product);
}
