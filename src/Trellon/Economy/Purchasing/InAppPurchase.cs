/*
 * Links one catalogue entry to the store's product and to the one caller that may be buying it.
 * LoadProduct brings in the store's data, which makes the item valid. Purchase keeps the callback
 * and asks the store, or redelivers a consumable that is already paid for. The completion comes
 * back through ProductPurchaseComplete to OnPurchaseComplete, which answers the callback or, when
 * nobody waits, posts a restore notification. UnconsumedTransactionID ties these steps together:
 * it is set from store data and cleared by ConsumePurchase.
 */
using Platform.Store;
using Trellon.DependencyInjection;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Config.Ormel;

/// <summary>A real-money product. It is valid once the store has listed it.</summary>
public class InAppPurchase : Item, IInAppPurchase
{
    public const string ProductLoadedNotification = "InAppPurchaseProductLoaded";
    public const string PurchaseRestoredNotification = "InAppPurchaseRestored";
    public const string PurchaseCompletionArgsKey = "args";

    private const float RedeliveryDelaySeconds = 0.1f;

    public string ProductID = "";
    public bool Consumable = true;
    public double USDPrice;

    /// <summary>Shown in place of the store's price.</summary>
    public string OverridePrice = "";

    /// <summary>
    /// Doubles as the sign that a purchase is under way: it is set by Purchase and cleared once the
    /// callback has been answered.
    /// </summary>
    private Action<IAPCompletionEventArgs>? purchasedCallback;

    [InjectedProperty]
    public IIAP IAP { get; set; } = null!;

    public Product? Product { get; private set; }

    /// <summary>The store's title for the product. The asset's own name is the <see cref="Item.ID"/>.</summary>
    public new string Name { get; private set; } = "";

    public string Description { get; private set; } = "";

    public string? UnconsumedTransactionID { get; private set; }

    /// <summary>
    /// An override wins over the store's price. With neither an override nor a loaded product the
    /// result is the empty override.
    /// </summary>
    public string Price =>
        string.IsNullOrEmpty(OverridePrice) && Product is not null ? Product.LocalizedPriceString : OverridePrice;

    public virtual InAppPurchaseValidity Validity => Product is null ? InAppPurchaseValidity.Invalid : InAppPurchaseValidity.Valid;

    /// <summary>
    /// The interface asks for properties, which public fields cannot implement, so these two
    /// forward to the fields.
    /// </summary>
    string IInAppPurchase.ProductID => ProductID;

    bool IInAppPurchase.Consumable => Consumable;

    private string Subject => $"product={Product.ToDebugString()} productID={ProductID}";

    public virtual void LoadProduct(Product? product)
    {
        DebugLog($"LoadProduct - p={product.ToDebugString()} productID={ProductID}");
        // Null is stored too: a product that the store no longer lists makes the item invalid
        // again, while its title and transaction ID stay as they were.
        Product = product;
        if (product is null)
        {
            return;
        }

        NotificationCenter.DefaultCenter.PostNotification(ProductLoadedNotification, this);
        Name = product.LocalizedTitle;
        Description = product.LocalizedDescription;
        UnconsumedTransactionID = product.TransactionID;
    }

    public bool Purchase(Action<IAPCompletionEventArgs> callback)
    {
        if (purchasedCallback is not null)
        {
            DebugLog($"Purchase - purchasedCallback!=null {Subject}");
            return false;
        }

        DebugLog($"Purchase - purchasedCallback=null {Subject}");
        // Set before the store is asked, because a completion that finds no callback is taken for
        // a restored purchase.
        purchasedCallback = callback;
        if (Consumable && !string.IsNullOrEmpty(UnconsumedTransactionID))
        {
            // Already paid for: deliver that purchase rather than charge again.
            ThreadingUtil.Instance.RunLater(() => OnPurchaseComplete(new(Product, purchased: true)), RedeliveryDelaySeconds);
        }
        else
        {
            IAP.PurchaseProduct(ProductID);
        }

        return true;
    }

    public void ProductPurchaseComplete(IAPCompletionEventArgs completion)
    {
        // Each completion is handed to all items, so an item has to pick out its own; one without
        // a product matches none.
        if (ProductID == completion.Product?.StoreSpecificID)
        {
            DebugLog($"ProductPurchaseComplete - {Subject}");
            ThreadingUtil.Instance.RunOnOrmelMainThread(() => OnPurchaseComplete(completion), 0, immediate: true);
        }
    }

    public void ConsumePurchase()
    {
        DebugLog($"ConsumePurchase - {Subject}");
        // Once this is null, the next Purchase goes to the store again instead of redelivering the
        // old transaction.
        UnconsumedTransactionID = null;
        if (Product is not null)
        {
            IAP.ConsumePurchase(Product);
        }
    }

    private static void DebugLog(string text) => IssueManager.LogIssue(IssueType.IAP, $"InAppPurchase - {text}");

    private void OnPurchaseComplete(IAPCompletionEventArgs completion)
    {
        DebugLog($"OnPurchaseComplete - e={completion} {Subject} purchasedCallback={purchasedCallback is not null} Validity={Validity}");
        if (completion.Product is { TransactionID.Length: > 0 } product)
        {
            // Done before the callback runs, since the callback may call ConsumePurchase; setting
            // the ID afterwards would bring back a transaction that was just consumed.
            UnconsumedTransactionID = product.TransactionID;
        }

        if (purchasedCallback is { } callback)
        {
            Answer(callback, completion);
            // Cleared only after the answer, so a Purchase of this item from inside the callback
            // returns false.
            purchasedCallback = null;
        }
        else if (completion.Success && Validity == InAppPurchaseValidity.Valid)
        {
            // Nobody asked for this purchase in this run of the item, so listeners get the
            // completion under the args key and can grant it. Failures and invalid items end here
            // without a word.
            NotificationCenter.DefaultCenter.PostNotification(
                PurchaseRestoredNotification, this, new() { [PurchaseCompletionArgsKey] = completion });
        }
    }

    /// <summary>
    /// The buyer is waiting behind a dialog that cannot be closed, so what cannot be granted must end as a failure.
    /// The purchase then stays unconsumed and is offered again later.
    /// </summary>
    private void Answer(Action<IAPCompletionEventArgs> callback, IAPCompletionEventArgs completion)
    {
        if (completion.Success && Validity == InAppPurchaseValidity.Invalid)
        {
            completion = new IAPCompletionEventArgs(completion.Product, PurchaseFailure.ProductUnavailable);
        }

        try
        {
            callback(completion);
        }
        catch (Exception error)
        {
            DebugLog($"OnPurchaseComplete - Error completing purchase {Subject}");
            EngineLog.Exception(new InvalidOperationException($"Error completing purchase of {Name}.", error));
            // A callback that throws on a success is called once more with a failure, so its
            // caller still gets an ending. If that second call throws too, Success is false and
            // the error is only logged, which bounds the recursion at two calls.
            if (completion.Success)
            {
                Answer(callback, new IAPCompletionEventArgs(completion.Product, error));
            }
        }
    }
}
