namespace Platform.Store;

/// <summary>What a store's receipt says about one purchase.</summary>
public interface IPurchaseReceipt
{
    string TransactionID { get; }

    string ProductID { get; }

    DateTime PurchaseDate { get; }
}
