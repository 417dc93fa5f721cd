/*
 * Runs a purchase from the checks to the saved goods, while subclasses decide what is unlocked or
 * hidden and how goods are handed over. An item without a product is paid from an in-game balance
 * and gets its final result at once. An item with a product gets a deferred result, which the
 * store's completion callback finishes later. On that path the goods go into the save game's
 * transaction ledger under the store's transaction ID, and the store is told to consume the
 * purchase only after a save that left them on disk.
 */
using Trellon.Analytics;
using Trellon.Saving;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Config;

/// <summary>Buys one store item: checks that it may be bought, takes the payment, gives the goods and saves.</summary>
public abstract class StoreItemHandler(IStoreItem owner, IPurchaseResultFactory resultFactory, AbstractSaveManager saveManager)
{
    public IStoreItem Owner => owner;

    public bool HasInvalidProduct => owner.HasInvalidProduct();

    private string ItemID => owner?.ID ?? "UNKNOWN";

    /// <summary>
    /// The save game adds its values to the context that the caller passed in, not to a copy; a new
    /// context is made only when there is none. Without a save game the result may be null.
    /// </summary>
    public static EvaluatorVariables? CreateSaveGameContext(ISaveGameBase? saveGame, EvaluatorVariables? existingContext)
    {
        if (saveGame is null)
        {
            return existingContext;
        }

        var context = existingContext ?? new EvaluatorVariables();
        saveGame.AddToContext(context);
        return context;
    }

    /// <summary>
    /// The message is recorded as an issue in either case; logDebug only decides whether it also
    /// reaches the engine log.
    /// </summary>
    public static void IapDebugLog(string message, bool logDebug = true)
    {
        IssueManager.LogIssue(IssueType.IAP, "IStoreItem - " + message);
        if (logDebug)
        {
            EngineLog.Info("IStoreItem - " + message);
        }
    }

    public virtual IPurchaseResult Purchase(
        ISaveGameBase game, string location, int quantity = 1, EvaluatorVariables? context = null, bool restoring = false)
    {
        // Restoring skips these two checks, so an item that has since been locked or hidden can
        // still be restored. The product check below applies in both cases.
        if (!restoring && (GetHidden(game, context) || !GetUnlocked(game, context)))
        {
            IapDebugLog($"Purchase - {ItemID} - CreateInvalidPurchaseResult");
            return resultFactory.CreateInvalidPurchaseResult();
        }

        if (HasInvalidProduct)
        {
            IapDebugLog($"Purchase - {ItemID} - CreateInvalidProductPurchaseResult");
            return resultFactory.CreateInvalidProductPurchaseResult(Owner.Product!);
        }

        return Owner.Product is { } product ? StartProductPurchase(product, game, quantity) : ExecutePurchase(game, location, quantity);
    }

    /// <summary>
    /// Implementations have to accept a null save game and a null context, since IsAvailable passes
    /// on whatever game it was given and no context.
    /// </summary>
    public abstract bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context);

    public abstract bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context);

    /// <summary>Puts the goods into the transaction if there is one, and otherwise straight into the game.</summary>
    public abstract void AwardGoods(ISaveGameBase game, int quantity, TransactionData? transaction);

    public bool IsAvailable(ISaveGameBase? game) => GetUnlocked(game, null) && !GetHidden(game, null);

    /// <summary>
    /// Both branches compare with the price of one unit, the first using the displayed balance and
    /// the second the actual one. An item without a virtual currency counts as affordable, because
    /// its payment does not come from the save game.
    /// </summary>
    public bool IsAffordable(ISaveGameBase saveGame, bool useDisplayBalance) => useDisplayBalance
        ? Owner.IsAffordable(saveGame)
        : Owner.VirtualCurrency is not { } type || saveGame.Currency.GetCurrency(type).Balance >= Owner.Price;

    public bool CanPurchase(ISaveGameBase saveGame, EvaluatorVariables? context, bool useDisplayBalance) =>
        IsAffordable(saveGame, useDisplayBalance) && !GetHidden(saveGame, context) && GetUnlocked(saveGame, context);

    protected virtual IPurchaseResult ExecutePurchase(ISaveGameBase game, string location, int quantity)
    {
        // Without a currency type there is no balance to charge, so nothing is spent or given.
        if (Owner.VirtualCurrency is not { } type)
        {
            EngineLog.Info($"ExecutePurchase - {ItemID} - CreateInvalidPurchaseResult");
            return resultFactory.CreateInvalidPurchaseResult();
        }

        var currency = game.Currency.GetCurrency(type);
        var cost = quantity * Owner.Price;
        // Goods are handed over only after the payment succeeded. On failure the result carries
        // the missing amount: 3 units at 50 cost 150, and a balance of 100 leaves 50 missing.
        if (!currency.Spend(cost, location))
        {
            EngineLog.Info($"ExecutePurchase - {ItemID} - CreateFailurePurchaseResult");
            return resultFactory.CreateFailurePurchaseResult(type, cost - currency.Balance, location);
        }

        TrellonAnalyticsEvents.StoreItemPurchased(Owner, quantity);
        // The null transaction sends the goods straight into the game. This comes before the save
        // so that payment and goods are written together.
        AwardGoods(game, quantity, null);
        // Only a persistence exception becomes an error result. Null, meaning that the game is not
        // the current one and was not saved, goes on to success.
        if (SaveIfCurrent(game) == AbstractSaveManager.SaveResult.PersistenceException)
        {
            return resultFactory.CreateErrorPurchaseResult(PurchaseResultErrorType.SaveToDiskFailure);
        }

        EngineLog.Info($"ExecutePurchase - {ItemID} - CreateSuccessPurchaseResult");
        return resultFactory.CreateSuccessPurchaseResult();
    }

    private static string Describe(IInAppPurchase product) => $"productID={product.ProductID} product={product.Product.ToDebugString()}";

    /// <summary>
    /// Null means that no save was tried, because the save manager writes only its current game.
    /// Callers that consume a purchase must not take null for a success.
    /// </summary>
    private AbstractSaveManager.SaveResult? SaveIfCurrent(ISaveGameBase game) =>
        game == saveManager.CurrentSaveGameBase ? saveManager.SaveData() : null;

    private IDeferredPurchaseResult StartProductPurchase(IInAppPurchase product, ISaveGameBase game, int quantity)
    {
        IapDebugLog($"Purchase - owner={ItemID} - {Describe(product)} CreateDeferredPurchaseResult");
        ConfirmIfGranted(product, game);
        // Created before the purchase starts, because the completion callback needs it and might
        // run before Purchase returns.
        var result = resultFactory.CreateDeferredPurchaseResult();
        if (!product.Purchase(completion => Complete(product, game, quantity, completion, result)))
        {
            IapDebugLog($"Purchase - {ItemID} - {Describe(product)} Finish:Cancel, not started");
            // A purchase that did not start is finished here, so that the caller is not left with
            // an open result.
            result.Finish(DeferredPurchaseResultState.Cancel, null);
        }

        return result;
    }

    /// <summary>
    /// A purchase that the ledger holds was granted before the game stopped, and only its confirmation to the store is
    /// missing. It is confirmed now, so that this purchase is a new one instead of a second delivery of the old.
    /// </summary>
    private void ConfirmIfGranted(IInAppPurchase product, ISaveGameBase game)
    {
        // The tests run from left to right, so a save is made only for a consumable product whose
        // pending transaction is already in this game's ledger. If the save fails or is not made,
        // the purchase stays unconfirmed.
        if (product.Consumable
            && product.UnconsumedTransactionID is { Length: > 0 } transactionId
            && game.TransactionsBase.TransactionExists(transactionId)
            && SaveIfCurrent(game) is AbstractSaveManager.SaveResult.Success or AbstractSaveManager.SaveResult.NotRequired)
        {
            IapDebugLog($"Purchase - {ItemID} - {Describe(product)} confirming a purchase that was granted before");
            product.ConsumePurchase();
        }
    }

    private void Complete(
        IInAppPurchase product, ISaveGameBase game, int quantity, IAPCompletionEventArgs completion, IDeferredPurchaseResult result)
    {
        var prefix = $"Purchase - {ItemID} - onComplete {Describe(product)}";
        IapDebugLog($"{prefix} result={completion}");
        // Success alone means that the store gave an answer. Purchased then decides between
        // granting the goods and removing the transaction, and only an answer without Success is
        // sorted into canceled or failed.
        if (completion is { Success: true, Purchased: true })
        {
            AddToLedger(product, game, quantity);
            Finish(DeferredPurchaseResultState.Success, null);
        }
        else if (completion.Success)
        {
            // The ledger entry is taken out before the save below, so that the removal is saved
            // too.
            game.TransactionsBase.RemoveTransaction(product.UnconsumedTransactionID);
            Finish(DeferredPurchaseResultState.Failure, completion, "Externally Canceled");
        }
        else if (completion.Canceled)
        {
            Finish(DeferredPurchaseResultState.Cancel, null);
        }
        else
        {
            // Also without an error text: an unfinished result would leave the player waiting for ever.
            EngineLog.Error($"Error during IAP of {product.ProductID}. {completion}");
            Finish(DeferredPurchaseResultState.Failure, completion);
        }

        // Until the goods are safely on disk, the store has to keep the purchase. A save that finds nothing new to write
        // finds them there already, as when a purchase that was saved but not consumed is delivered again.
        if (completion.Success
            && SaveIfCurrent(game) is AbstractSaveManager.SaveResult.Success or AbstractSaveManager.SaveResult.NotRequired)
        {
            // Consuming comes last: the ledger change is made first, then saved, and any other
            // save result leaves the purchase with the store.
            product.ConsumePurchase();
        }

        // The outcome text changes only the log line; the caller sees the state. A withdrawn
        // purchase is logged as "Externally Canceled" but finishes as Failure.
        void Finish(DeferredPurchaseResultState state, IAPCompletionEventArgs? details, string? outcome = null)
        {
            IapDebugLog($"{prefix} Finish:{outcome ?? state.ToString()}");
            result.Finish(state, details);
        }
    }

    private void AddToLedger(IInAppPurchase product, ISaveGameBase game, int quantity)
    {
        // The store's transaction ID is the key by which ConfirmIfGranted later recognizes a
        // purchase that was already granted, so the entry has to carry exactly this ID.
        var transaction = new TransactionData(game, product.UnconsumedTransactionID!, GameTime.Now) { Source = product.ProductID };
        // Fills the transaction's contents, and so has to run before the transaction enters the
        // ledger.
        AwardGoods(game, quantity, transaction);
        game.TransactionsBase.AddTransaction(transaction);
        TrellonAnalyticsEvents.StoreItemPurchased(Owner, quantity);
    }
}
