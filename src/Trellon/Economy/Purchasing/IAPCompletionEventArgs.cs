/*
 * Carries the end of one purchase from the store to the item that was bought, and on to whoever
 * waits for it. The constructors split by outcome: a failure reason or an exception leaves Success
 * false and fills Error with readable text, while the others state or imply success. The
 * properties are set only during construction, so changing an outcome on its way means making a
 * new instance.
 */
using Platform.Store;

namespace Trellon;

/// <summary>How a purchase ended.</summary>
public class IAPCompletionEventArgs : EventArgs
{
    private const string UnknownError = "an unknown error occurred";

    /// <summary>
    /// Success keeps its default of false. UserCancelled, for example, gives Canceled true and
    /// Error "the transaction was cancelled".
    /// </summary>
    public IAPCompletionEventArgs(Product? product, PurchaseFailure reason)
    {
        Product = product;
        Reason = reason;
        Canceled = reason == PurchaseFailure.UserCancelled;
        Error = Describe(reason);
    }

    /// <summary>
    /// An exception has no store reason, so it goes in as Unknown: Error gets the general text and
    /// the details are found only in Exception.
    /// </summary>
    public IAPCompletionEventArgs(Product? product, Exception exception)
        : this(product, PurchaseFailure.Unknown)
    {
        Exception = exception;
    }

    /// <summary>
    /// Success is true here whatever purchased says; false marks a success with nothing to grant.
    /// </summary>
    public IAPCompletionEventArgs(Product? product, bool purchased, Dictionary<string, object?>? extraAnalyticsParameters = null)
        : this(true, product, null, extraAnalyticsParameters)
    {
        Purchased = purchased;
    }

    /// <summary>
    /// Reason is not set here and keeps the enum's zero value, so it tells nothing about this
    /// outcome.
    /// </summary>
    public IAPCompletionEventArgs(
        bool success, Product? product, string? error, Dictionary<string, object?>? extraAnalyticsParameters = null)
    {
        Success = success;
        Product = product;
        Error = error;
        ExtraAnalyticsParameters = extraAnalyticsParameters;
    }

    public bool Success { get; }

    public bool Canceled { get; }

    public string? Error { get; }

    public Product? Product { get; }

    public PurchaseFailure Reason { get; }

    public Exception? Exception { get; }

    /// <summary>A success whose goods are to be granted.</summary>
    public bool Purchased { get; }

    public Dictionary<string, object?>? ExtraAnalyticsParameters { get; }

    public override string ToString() =>
        $"[IAPCompletionEventArgs Success={Success} Canceled={Canceled} Error={Error} Product={Product?.ID} Purchased={Purchased}]";

    private static string Describe(PurchaseFailure reason)
    {
        EngineLog.Assert(Enum.IsDefined(reason), $"Unknown failure reason {reason}");
        return reason switch
        {
            PurchaseFailure.PurchasingUnavailable => "purchasing is not supported",
            PurchaseFailure.ExistingPurchasePending => "a purchase is already in progress",
            PurchaseFailure.ProductUnavailable => "the product is not available",
            PurchaseFailure.UserCancelled => "the transaction was cancelled",
            PurchaseFailure.PaymentDeclined => "payment was declined",
            PurchaseFailure.DuplicateTransaction => "a duplicate transaction was processed with an already successful one",
            _ => UnknownError,
        };
    }
}
