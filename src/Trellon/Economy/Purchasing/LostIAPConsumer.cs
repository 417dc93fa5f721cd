/*
 * Finds consumables that still carry a transaction ID and settles each one against the save game's
 * ledger. ReportUnconsumedInAppPurchases is the way in: GatherUngranted consumes those the ledger
 * holds, provided the game is saved, and collects the store items that sell the rest. Offer then
 * asks the player, and GrantAll runs the purchases again as restored ones. Whichever way it goes,
 * onComplete gets the list of granted items, which is empty when there was nothing to grant or the
 * player declined.
 */
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Support;

namespace Trellon.Config;

/// <summary>Settles purchases that were paid for but not consumed, because the game stopped or could not save.</summary>
public class LostIAPConsumer(MessageQueueManager messageQueueManager, IAppConfiguration app)
{
    private const string Report = nameof(ReportUnconsumedInAppPurchases);
    private const string LinePrefix = "LostIAPConsumer - ";

    // The line of every visit of the store with nothing left unconsumed, written whole so that no line is made for it.
    private const string NothingUnconsumed = LinePrefix + nameof(HasUnconsumedInAppPurchases) + " - false";

    private IEnumerable<IInAppPurchase> Unconsumed => app.InAppPurchases.OfType<IInAppPurchase>().Where(IsUnconsumed);

    /// <summary>
    /// True also for a purchase that the ledger already holds, so a report that follows may consume
    /// it quietly and offer nothing.
    /// </summary>
    public bool HasUnconsumedInAppPurchases()
    {
        if (FirstUnconsumed() is not { } first)
        {
            IssueManager.LogIssue(IssueType.IAP, NothingUnconsumed);
            return false;
        }

        DebugLog($"HasUnconsumedInAppPurchases - true {first.Product.ToDebugString()}");
        return true;
    }

    /// <summary>Consumes what the ledger already holds, and offers the rest to the player.</summary>
    /// <param name="onComplete">Gets the store items that were granted.</param>
    public void ReportUnconsumedInAppPurchases(ISaveGameBase saveGame, Action<List<IStoreItem>> onComplete)
    {
        EngineLog.Assert(saveGame is not null, $"{Report}: saveGame is null");
        EngineLog.Assert(saveGame?.TransactionsBase is not null, $"{Report}: TransactionsBase is null");
        DebugLog(Report);
        // Without a ledger nobody can tell what was granted, so nothing is consumed or offered,
        // and onComplete still gets its empty list.
        var items = saveGame?.TransactionsBase is { } ledger ? GatherUngranted(saveGame, ledger) : [];
        if (items.Count == 0)
        {
            onComplete(items);
            return;
        }

        DebugLog($"{Report} found unconsumed items: {{{string.Join(", ", items.Select(Describe))}}}", toConsole: true);
        // A list with items in it can only come from a save game that is not null.
        Offer(saveGame!, items, onComplete);
    }

    private static void GrantAll(ISaveGameBase saveGame, List<IStoreItem> items, Action<List<IStoreItem>> onComplete)
    {
        // Taken up front, because results may arrive during the loop. With three items of which
        // one fails, the count goes from 3 to 0 and onComplete gets the other two. The list must
        // not be empty, or onComplete would not be called; the caller sees to that.
        var outstanding = items.Count;
        // Loops over a copy, since a refused purchase can remove its item from the list at once.
        foreach (var item in items.ToArray())
        {
            var result = item.Purchase(saveGame, "PreviousUnconsumedPurchase", 1, null, restoring: true);
            result.HandlePurchaseResult(saveGame, CountResult, () =>
            {
                // Removed before counting, as the last count hands the list over. No cancel action
                // is passed, so a deferred result that is cancelled ends here too.
                items.Remove(item);
                CountResult();
            });
        }

        void CountResult()
        {
            if (--outstanding == 0)
            {
                onComplete(items);
            }
        }
    }

    private static string Describe(IStoreItem? item)
    {
        if (item is null)
        {
            return "NULL ITEM";
        }

        var product = item.Product is { } p
            ? $"Consumable:{p.Consumable} ProductID:{p.ProductID} UnconsumedTransactionID:{p.UnconsumedTransactionID} ID:{p.ID}"
            : "NULL";
        return $"{item.GetType().Name}:(Price:{item.Price}, Product:({product}))";
    }

    /// <summary>
    /// A non-consumable is left out whatever its transaction ID.
    /// </summary>
    private static bool IsUnconsumed(IInAppPurchase item) => item.Consumable && !string.IsNullOrEmpty(item.UnconsumedTransactionID);

    private IInAppPurchase? FirstUnconsumed()
    {
        // A plain loop that stops at the first hit and makes no LINQ iterator, for a check that
        // runs on every visit of the store.
        var items = app.InAppPurchases.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } item && IsUnconsumed(item))
            {
                return item;
            }
        }

        return null;
    }

    private static void DebugLog(string text, bool toConsole = false)
    {
        var line = LinePrefix + text;
        IssueManager.LogIssue(IssueType.IAP, line);
        if (toConsole)
        {
            EngineLog.Info(line);
        }
    }

    private static void ConsumeIfStored(IInAppPurchase purchase, bool stored)
    {
        if (stored)
        {
            DebugLog($"{Report} - exists in saveGame but was not consumed. Consuming. {purchase.Product.ToDebugString()}");
            purchase.ConsumePurchase();
        }
        else
        {
            DebugLog($"{Report} - exists in saveGame, which could not be saved. Keeping it. {purchase.Product.ToDebugString()}");
        }
    }

    /// <summary>
    /// Whether the store may forget a purchase that the game holds: only once the game is on disk, for a game that held it
    /// only in memory would lose it to a crash. Without a save manager there is nothing to wait for.
    /// </summary>
    private static bool IsStored(ISaveGameBase saveGame) =>
        AbstractSaveManager.AbstractInstance is not { } manager
        || (manager.CurrentSaveGameBase == saveGame
            && manager.SaveData() is AbstractSaveManager.SaveResult.Success or AbstractSaveManager.SaveResult.NotRequired);

    private List<IStoreItem> GatherUngranted(ISaveGameBase saveGame, MergedTransactionDataBase ledger)
    {
        List<IStoreItem> items = [];
        // Lazy, so the game is saved at most once per report, and only if the ledger holds one of
        // the purchases. All of them then share that answer.
        var stored = new Lazy<bool>(() => IsStored(saveGame));
        // Copied first, because consuming a purchase clears the ID that the query filters on.
        foreach (var purchase in Unconsumed.ToArray())
        {
            if (ledger.TransactionExists(purchase.UnconsumedTransactionID))
            {
                ConsumeIfStored(purchase, stored.Value);
            }
            else if (FindSeller(purchase) is { } item)
            {
                items.Add(item);
            }
        }

        return items;
    }

    private IStoreItem? FindSeller(IInAppPurchase purchase)
    {
        var sellers = app.Store.Where(item => item?.Product == purchase).ToArray();
        EngineLog.Assert(sellers.Length <= 1, $"Multiple store items found for IAP with product ID {purchase.ProductID}");
        // With no seller or several, it is unclear what to grant, so the purchase is not offered
        // and stays unconsumed.
        return sellers is [var only] ? only : null;
    }

    private void Offer(ISaveGameBase saveGame, List<IStoreItem> items, Action<List<IStoreItem>> onComplete)
    {
        var question = items.Count == 1
            ? "There is a pending purchase. Would you like to apply it to your account now?"
            : $"There are {items.Count} pending purchases. Would you like to apply them to your account now?";
        messageQueueManager.GameMessages.QueueMessage(question, "", answer =>
        {
            EngineLog.Info($"{nameof(LostIAPConsumer)}.{Report} message result:{answer.Result}");
            if (answer.Result == DialogResult.Yes)
            {
                GrantAll(saveGame, items, onComplete);
            }
            else
            {
                // Declining consumes nothing, so the same purchases are found again by the next
                // report.
                onComplete([]);
            }
        }, "Yes", "No");
    }
}
