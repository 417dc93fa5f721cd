using Trellon.Saving;

namespace Trellon.Config;

/// <summary>Makes purchase results, so that a game can give them its own dialogs.</summary>
public interface IPurchaseResultFactory
{
    IPurchaseResult CreateSuccessPurchaseResult();

    /// <summary>The player is short of a currency.</summary>
    IPurchaseResult CreateFailurePurchaseResult(CurrencyType currencyType, int shortage, string? source);

    IPurchaseResult CreateErrorPurchaseResult(PurchaseResultErrorType errorType);

    /// <summary>The item may not be bought now.</summary>
    IPurchaseResult CreateInvalidPurchaseResult();

    IPurchaseResult CreateInvalidProductPurchaseResult(IInAppPurchase product);

    IDeferredPurchaseResult CreateDeferredPurchaseResult();
}
