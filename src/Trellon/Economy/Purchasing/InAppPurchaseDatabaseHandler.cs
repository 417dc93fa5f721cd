/*
 * Stands between the store's events and the items of one database. Initialize subscribes and sends
 * the first request, and a resume of the game sends another. A product list comes back through
 * HandleProductListReceived, which gives each requested item its product, and completions are
 * passed to all items, which pick out their own. Unload ends the subscriptions.
 */
using Platform.Store;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Config;

/// <summary>Asks the store for a database's products, and hands products and completions to its items.</summary>
public class InAppPurchaseDatabaseHandler(IIAP iap) : IInAppPurchaseDatabaseHandler
{
    /// <summary>
    /// IDs are added at each request and not removed, so an item asked for once is updated by later
    /// lists too.
    /// </summary>
    private readonly HashSet<string> _requested = [];
    private IInAppPurchaseDatabase? _owner;

    /// <summary>
    /// A fresh array on each read, so an item's reaction may change the database without breaking
    /// the loop over it. Empty until Initialize has set the owner.
    /// </summary>
    private IInAppPurchase[] Items => [.. _owner?.OfType<IInAppPurchase>() ?? []];

    public void Initialize(IInAppPurchaseDatabase database)
    {
        DebugLog("Initialize");
        _owner = database;
        // Subscribed before the first request, so that its answer cannot be missed.
        iap.ProductListReceived += HandleProductListReceived;
        iap.PurchaseCompleted += HandlePurchaseCompleted;
        Orvane.Instance.OnResume += RefreshProducts;
        RefreshProducts();
    }

    public void Unload()
    {
        DebugLog("Unload");
        iap.ProductListReceived -= HandleProductListReceived;
        iap.PurchaseCompleted -= HandlePurchaseCompleted;
        Orvane.Instance.OnResume -= RefreshProducts;
    }

    public void RefreshProducts()
    {
        const string NothingToDo = "called with no new product definitions. This results in no change in IAPs.";

        DebugLog("RefreshProducts");
        var definitions = Array.ConvertAll(
            Items,
            item => new ProductDefinition(item.ProductID, item.Consumable ? ProductType.Consumable : ProductType.NonConsumable));
        if (definitions.Length > 0)
        {
            // Recorded before the request goes out, so that even an answer raised during the call
            // finds its items listed.
            _requested.UnionWith(definitions.Select(definition => definition.ID));
            iap.RequestProductData(definitions);
            return;
        }

        DebugLog($"RefreshProducts - {NothingToDo}");
        EngineLog.Warning($"InAppPurchaseDatabaseInternal.RefreshProducts() {NothingToDo}");
    }

    protected virtual void LoadProduct(IInAppPurchase item, Product? product, IAPProductListReceivedEventArgs args) =>
        item.LoadProduct(product);

    private static void DebugLog(string text) => IssueManager.LogIssue(IssueType.IAP, $"InAppPurchaseDatabaseHandler - {text}");

    private void HandleProductListReceived(object? sender, IAPProductListReceivedEventArgs args)
    {
        DebugLog($"HandleProductListReceived - Success={args.Success} Error={args.Error}");
        if (!args.Success)
        {
            EngineLog.Error($"Unable to retrieve in-app-purchase product list. {args.Error}");
            // A failed request leaves the items with the products they already have.
            return;
        }

        foreach (var item in Items)
        {
            LoadListedProduct(item, args);
        }
    }

    /// <summary>
    /// An item put in the database since the last request has a refresh of its own on the way; a list that answers an
    /// earlier request cannot hold its product yet, so the item is left for the list that answers its own.
    /// </summary>
    private void LoadListedProduct(IInAppPurchase item, IAPProductListReceivedEventArgs args)
    {
        if (!_requested.Contains(item.ProductID))
        {
            DebugLog($"HandleProductListReceived - {item.ProductID} not asked for yet");
            return;
        }

        // An item missing from the list gets null. If a and b were requested and only a is listed,
        // b is loaded with null, which makes an InAppPurchase invalid.
        LoadProduct(item, args.Products.FirstOrDefault(product => product.ID == item.ProductID), args);
    }

    private void HandlePurchaseCompleted(object? sender, IAPCompletionEventArgs completion)
    {
        DebugLog($"HandlePurchaseCompleted - e={completion}");
        foreach (var item in Items)
        {
            item.ProductPurchaseComplete(completion);
        }
    }
}
