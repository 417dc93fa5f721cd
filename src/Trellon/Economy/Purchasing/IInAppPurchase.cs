using Platform.Store;

namespace Trellon.Config;

/// <summary>A real-money product of the catalogue.</summary>
public interface IInAppPurchase : IItem
{
    InAppPurchaseValidity Validity { get; }

    string ProductID { get; }

    Product? Product { get; }

    bool Consumable { get; }

    /// <summary>The transaction that is paid for and not yet consumed, if any.</summary>
    string? UnconsumedTransactionID { get; }

    void ProductPurchaseComplete(IAPCompletionEventArgs completion);

    void LoadProduct(Product? product);

    /// <returns>False when a purchase is already under way. Otherwise the callback is called when this one ends.</returns>
    bool Purchase(Action<IAPCompletionEventArgs> callback);

    void ConsumePurchase();
}
