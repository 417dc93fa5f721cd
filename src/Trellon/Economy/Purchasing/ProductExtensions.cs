using Platform.Store;

namespace Trellon;

/// <summary>A store product as the purchase logs show it.</summary>
public static class ProductExtensions
{
    public static string ToDebugString(this Product? product) => product is null
        ? ""
        : $"[Product localizedTitle={product.LocalizedTitle} id={product.ID} storeSpecificId={product.StoreSpecificID} "
            + $"transactionID={product.TransactionID} ]";
}
