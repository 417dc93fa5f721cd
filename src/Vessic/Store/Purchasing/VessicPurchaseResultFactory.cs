/*
 * Builds the result object for each way a purchase can end short of a plain success, handing on
 * the message queue and tutorial manager where a result needs them. Each result is then run
 * through its own handler, which shows an alert, a toast or a dialog and invokes the caller's
 * callbacks. The error and invalid-product results are defined here, the currency shortage and
 * deferred ones in other parts of the class.
 */
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Menu.Store;

/// <summary>Purchase results that tell the player what happened.</summary>
public partial class VessicPurchaseResultFactory(
    VessicSaveManager saveManager, MessageQueueManager messageQueueManager, TutorialManager tutorialManager) : DefaultPurchaseResultFactory
{
    /// <summary>
    /// Posted when the player agrees to the trip, with the failure result as its object.
    /// </summary>
    public const string PurchaseResultedInTripToProShopNotification = "Purchase Resulted In Trip To Pro Shop";

    /// <summary>
    /// Shared by the nested results, which let it take precedence over any other reason they could
    /// show.
    /// </summary>
    private const string WrongClockText = "The clock on your device is set incorrectly.";
    private const string NoConnectionText = "Please check your internet connection and try again.";

    public override IPurchaseResult CreateFailurePurchaseResult(CurrencyType currencyType, int shortage, string? source) =>
        new VessicFailurePurchaseResult(currencyType, shortage, source, messageQueueManager, tutorialManager);

    public override IPurchaseResult CreateErrorPurchaseResult(PurchaseResultErrorType errorType)
    {
        if (errorType == PurchaseResultErrorType.SaveToDiskFailure)
        {
            // The result reports it, so the home screen need not.
            saveManager.CheckAndResetHadPersistenceExceptionSaving();
        }

        return new VessicErrorPurchaseResult(errorType, messageQueueManager);
    }

    /// <summary>
    /// A product of another class becomes null in the cast, and the result then treats it as a
    /// connection problem.
    /// </summary>
    public override IPurchaseResult CreateInvalidProductPurchaseResult(IInAppPurchase product) =>
        new VessicInvalidProductPurchaseResult(product as VessicInAppPurchase);

    public override IDeferredPurchaseResult CreateDeferredPurchaseResult() => new VessicDeferredPurchaseResult(messageQueueManager);

    /// <summary>The goods were given but could not be saved, so the purchase goes on as a success after its alert.</summary>
    public class VessicErrorPurchaseResult(PurchaseResultErrorType type, MessageQueueManager messageQueueManager) : IPurchaseResult
    {
        /// <summary>
        /// Only onSuccess is passed on, as the alert's callback; onFailure and onCancel are not
        /// used, because the goods are already the player's.
        /// </summary>
        public void HandlePurchaseResult(
            ISaveGameBase saveGame, Action? onSuccess, Action? onFailure = null, Action? onCancel = null,
            Func<bool>? returnToPointOfPurchase = null) =>
            messageQueueManager.SystemMessages.QueueAlert(Explain(), "Error", onSuccess, "OK");

        private string Explain()
        {
            if (type == PurchaseResultErrorType.SaveToDiskFailure)
            {
                return "An error occurred while trying to save your game. Please submit a support request, or contact "
                    + Settings.Get("Support.Email") + ".";
            }

            // Types without a text of their own are logged and shown by name, so a new enum value
            // still produces an alert.
            EngineLog.Error($"Unknown error type {type}");
            return $"An unknown error occurred ({type})";
        }
    }

    /// <summary>The real-money product cannot be bought now.</summary>
    public class VessicInvalidProductPurchaseResult(VessicInAppPurchase? product) : PurchaseResultFailure
    {
        public override void HandlePurchaseResult(
            ISaveGameBase saveGame, Action? onSuccess, Action? onFailure = null, Action? onCancel = null,
            Func<bool>? returnToPointOfPurchase = null)
        {
            // The "not yet configured" text needs a product that exists but has no perk info; a
            // null product gets the connection text.
            var reason = product is null || product.HasPerkInfo ? NoConnectionText : "This item is not yet configured for purchase.";
            ToastManager.PopToast(TimeUtil.IsSystemClockDefinitelySetIncorrectly() ? WrongClockText : reason);
            onFailure?.Invoke();
        }
    }
}
