using Platform.Store;

namespace Trellon;

/// <summary>Real-money purchases through the platform's store.</summary>
public interface IIAP
{
    event EventHandler<IAPProductListReceivedEventArgs>? ProductListReceived;

    /// <summary>Raised for every finished purchase, successful or not.</summary>
    event EventHandler<IAPCompletionEventArgs>? PurchaseCompleted;

    void RequestProductData(IReadOnlyList<ProductDefinition>? definitions);

    void PurchaseProduct(string productID);

    void PurchaseProduct(Product product);

    /// <summary>Closes a purchase in the store. Call it only when its goods are granted and saved.</summary>
    void ConsumePurchase(Product product);

    void RestoreCompletedTransactions(Action<bool> callback);

    void SetPromotedProductOrder(IReadOnlyList<Product> products);

    void SetPromotedProductVisibility(Product product, bool visible);
}
