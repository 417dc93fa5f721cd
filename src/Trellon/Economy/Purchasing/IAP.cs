/*
 * Starts the store on the first product request, queues requests made while it starts, and raises
 * events for product lists and purchases. The store calls the nested listener, which forwards to
 * the private methods here. A delivered purchase runs through ProcessPurchase and
 * PurchaseCompleted while the store waits for an answer. If a handler calls ConsumePurchase during
 * that event, the answer is Complete; otherwise it is Pending, and a later ConsumePurchase
 * confirms the purchase with the store.
 */
using Platform.Store;
using Trellon.Analytics;
using Trellon.Support;

namespace Trellon;

/// <summary>
/// Runs the platform's store. A paid purchase stays pending there until the game has granted and saved its goods and
/// consumes it, so that a crash in between loses nothing.
/// </summary>
public class IAP(Func<IPurchasingModule> purchasingModuleFactory) : IIAP
{
    private readonly Func<IPurchasingModule> _purchasingModuleFactory = purchasingModuleFactory;
    /// <summary>
    /// Purchases whose event is being raised right now; each stays only for the length of its
    /// ProcessPurchase call.
    /// </summary>
    private readonly List<string> _reportingTransactionIds = [];
    private IAPStoreListener? _purchaseListener;
    /// <summary>
    /// Null until the store has started. Together with the listener it tells three states apart:
    /// neither set is not started, listener alone is starting, controller set is ready.
    /// </summary>
    private IStoreController? _purchaseController;
    private List<ProductDefinition> _toFetchAfterInitialized = [];
    /// <summary>
    /// The product whose event is running; ConsumePurchase sets it to null to say that the answer
    /// should be Complete.
    /// </summary>
    private Product? _reportingCompleteProduct;

    public event EventHandler<IAPProductListReceivedEventArgs>? ProductListReceived;

    public event EventHandler<IAPCompletionEventArgs>? PurchaseCompleted;

    public void RequestProductData(IReadOnlyList<ProductDefinition>? definitions)
    {
        if (definitions is not { Count: > 0 })
        {
            // ProductListReceived does not fire for a null or empty request.
            return;
        }

        if (_purchaseController is not null)
        {
            _purchaseController.FetchProducts(definitions, ReceivedProductList, FailedToReceiveProductList);
        }
        else if (_purchaseListener is not null)
        {
            _toFetchAfterInitialized.AddRange(definitions);
        }
        else
        {
            // The listener is kept before Start runs, so a request made during the start is queued
            // instead of starting the store twice.
            _purchaseListener = new IAPStoreListener(OnInitialized, OnInitializeFailed, OnPurchaseFailed, ProcessPurchase);
            _purchasingModuleFactory().Start(_purchaseListener, definitions);
        }
    }

    public void PurchaseProduct(string productID)
    {
        DebugLog($"PurchaseProduct - productID={productID}");
        StartPurchase(productID);
    }

    public void PurchaseProduct(Product product)
    {
        DebugLog($"PurchaseProduct - {product.ToDebugString()}");
        StartPurchase(product.ID);
    }

    public void ConsumePurchase(Product product)
    {
        var isBeingReported = product.Equals(_reportingCompleteProduct);
        DebugLog($"ConsumePurchase - {product.ToDebugString()} equalsReportingCompleteProduct={isBeingReported}");
        if (isBeingReported)
        {
            // The store is still waiting for its answer, which will now be Complete.
            _reportingCompleteProduct = null;
        }
        else
        {
            // The purchase is not being reported at the moment, so the store has to be told
            // separately.
            _purchaseController?.ConfirmPurchase(product);
        }
    }

    /// <summary>
    /// Answers false at once, without asking the store.
    /// </summary>
    public void RestoreCompletedTransactions(Action<bool> callback) => callback(false);

    public void SetPromotedProductOrder(IReadOnlyList<Product> products)
    {
    }

    public void SetPromotedProductVisibility(Product product, bool visible)
    {
    }

    protected virtual void OnProductListReceived(IAPProductListReceivedEventArgs args)
    {
        DebugLog($"OnProductListReceived - Success={args.Success} Error={args.Error} ProductListReceived={ProductListReceived is not null}");
        ProductListReceived?.Invoke(this, args);
    }

    private static void DebugLog(string text) => IssueManager.LogIssue(IssueType.IAP, $"IAP - {text}");

    private static void OnInitializeFailed(StoreStartFailure reason) => EngineLog.Info($"IAP FAILED TO INITIALIZE: {reason}");

    private void StartPurchase(string productID)
    {
        TrellonAnalyticsEvents.InAppPurchaseStarted(productID);
        if (_purchaseController is null)
        {
            // Without a running store the failure goes out through PurchaseCompleted before this
            // method returns, so callers handle it like a refusal by the store.
            OnPurchaseFailed(new Product(productID), PurchaseFailure.PurchasingUnavailable);
        }
        else
        {
            _purchaseController.StartPurchase(productID);
        }
    }

    private void OnInitialized(IStoreController controller)
    {
        // Must be set before the waiting requests go out, or RequestProductData would queue them
        // again.
        _purchaseController = controller;
        var waiting = _toFetchAfterInitialized;
        _toFetchAfterInitialized = [];
        if (waiting.Count > 0)
        {
            RequestProductData(waiting);
        }
        else
        {
            // With requests waiting, the list is announced only once their fetch has ended.
            ReceivedProductList();
        }
    }

    /// <summary>
    /// Called only after OnInitialized has set the controller, hence the null-forgiving mark.
    /// </summary>
    private void ReceivedProductList() => OnProductListReceived(new(_purchaseController!.Products));

    private void FailedToReceiveProductList(StoreStartFailure reason) => OnProductListReceived(new(reason switch
    {
        StoreStartFailure.PurchasingUnavailable => "in-app purchasing is unavailable",
        StoreStartFailure.NoProductsAvailable => "no Products are available for purchase",
        StoreStartFailure.AppNotRecognised => "could not find purchases in the store",
        _ => "an unknown error occurred",
    }));

    private PurchaseAnswer ProcessPurchase(Product product)
    {
        var transactionId = product.TransactionID ?? "";
        if (_reportingTransactionIds.Contains(transactionId))
        {
            DebugLog($"ProcessPurchase - already processing {product.ToDebugString()}");
            // If the store delivers a transaction again while its event is still running, the
            // goods must not be granted twice; Pending leaves the decision to the outer call.
            return PurchaseAnswer.Pending;
        }

        DebugLog($"ProcessPurchase - not processing {product.ToDebugString()}");
        _reportingTransactionIds.Add(transactionId);
        try
        {
            return ProcessPurchasedProduct(product);
        }
        finally
        {
            // Runs even when a handler throws, so the transaction can be processed if it is
            // delivered again.
            _reportingTransactionIds.Remove(transactionId);
            _reportingCompleteProduct = null;
        }
    }

    private PurchaseAnswer ProcessPurchasedProduct(Product product)
    {
        var debugText = product.ToDebugString();
        DebugLog($"ProcessPurchasedProduct - {debugText}");
        // Set before the event, so that a ConsumePurchase called by a handler finds it.
        _reportingCompleteProduct = product;

        var completion = new IAPCompletionEventArgs(product, purchased: true);
        DebugLog($"ProcessPurchasedProduct - onComplete result={completion} {debugText}");
        OnPurchaseCompleted(completion);
        DebugLog($"LogPurchaseComplete - {debugText}");
        // Sent after the handlers have run, so it carries any extra parameters they put into the
        // event arguments.
        TrellonAnalyticsEvents.InAppPurchaseCompleted(product, null, completion.ExtraAnalyticsParameters);

        var answer = _reportingCompleteProduct is null ? PurchaseAnswer.Complete : PurchaseAnswer.Pending;
        DebugLog($"ProcessPurchasedProduct - returning result {answer} for {debugText}");
        return answer;
    }

    private void OnPurchaseFailed(Product product, PurchaseFailure reason)
    {
        DebugLog($"OnPurchaseFailed - {product.ToDebugString()} purchaseFailureReason={reason}");
        OnPurchaseCompleted(new IAPCompletionEventArgs(product, reason));
    }

    private void OnPurchaseCompleted(IAPCompletionEventArgs completion)
    {
        DebugLog($"OnPurchaseCompleted - Success={completion.Success} Error={completion.Error} "
            + $"Product={completion.Product.ToDebugString()} PurchaseCompleted={PurchaseCompleted is not null}");
        // Handlers run synchronously here, which ProcessPurchasedProduct relies on when it works
        // out its answer; goods granted later need a ConsumePurchase of their own.
        PurchaseCompleted?.Invoke(this, completion);
    }

    /// <summary>Logs what the store reports and passes it on.</summary>
    private sealed record IAPStoreListener(
        Action<IStoreController> InitializedCallback,
        Action<StoreStartFailure> InitializationFailedCallback,
        Action<Product, PurchaseFailure> PurchasedFailedCallback,
        Func<Product, PurchaseAnswer> ProcessPurchaseCallback) : IStoreListener
    {
        public void OnInitialized(IStoreController controller) => InitializedCallback(controller);

        public void OnInitializeFailed(StoreStartFailure reason) => InitializationFailedCallback(reason);

        public PurchaseAnswer ProcessPurchase(Product product)
        {
            Report($"ProcessPurchase(id:{product.ID})");
            return ProcessPurchaseCallback(product);
        }

        public void OnPurchaseFailed(Product product, PurchaseFailure reason)
        {
            Report($"OnPurchaseFailed(id:{product.ID}, PurchaseFailureReason:{reason})");
            PurchasedFailedCallback(product, reason);
        }

        /// <summary>
        /// Goes to the engine log as well, unlike DebugLog, which writes only to IssueManager.
        /// </summary>
        private static void Report(string text)
        {
            var line = $"IAPStoreListener - {text}";
            IssueManager.LogIssue(IssueType.IAP, line);
            EngineLog.Info(line);
        }
    }
}
