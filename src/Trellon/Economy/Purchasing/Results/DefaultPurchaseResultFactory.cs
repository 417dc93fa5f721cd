/*
 * Answers each kind of refusal with the same PurchaseResultFailure, so shortage, error type and
 * product go unused here. A game overrides single methods to show them.
 */
using Trellon.Saving;

namespace Trellon.Config;

/// <summary>Results that show the player nothing.</summary>
public class DefaultPurchaseResultFactory : IPurchaseResultFactory
{
    public virtual IPurchaseResult CreateSuccessPurchaseResult() => new PurchaseResultSuccess();

    public virtual IPurchaseResult CreateFailurePurchaseResult(CurrencyType currencyType, int shortage, string? source) =>
        new PurchaseResultFailure();

    public virtual IPurchaseResult CreateErrorPurchaseResult(PurchaseResultErrorType errorType) => new PurchaseResultFailure();

    public virtual IPurchaseResult CreateInvalidPurchaseResult() => new PurchaseResultFailure();

    public virtual IPurchaseResult CreateInvalidProductPurchaseResult(IInAppPurchase product) => new PurchaseResultFailure();

    /// <summary>
    /// New for each purchase, since a deferred result keeps one outcome and its callbacks.
    /// </summary>
    public virtual IDeferredPurchaseResult CreateDeferredPurchaseResult() => new PurchaseResultDeferred();
}
