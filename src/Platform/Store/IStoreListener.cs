namespace Platform.Store;

/// <summary>What the store tells the game.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(StoreStartFailure reason);

    PurchaseAnswer ProcessPurchase(Product product);

    void OnPurchaseFailed(Product product, PurchaseFailure reason);
}
