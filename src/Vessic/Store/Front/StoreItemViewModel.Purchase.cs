/*
 * Runs one purchase from the guard against overlapping calls to the reward. PurchaseAsync checks
 * the state, starts the purchase and awaits a task that the purchase's callbacks settle; rewards
 * are processed only if it yields true. A refusal or failure raises StoreItemPurchaseFailed and a
 * success raises StoreItemPurchaseSuccess, in both cases before PurchaseAsync ends.
 */
using Ormel.UI;

namespace Menu.Store;

public partial class StoreItemViewModel
{
    /// <summary>Buys the offer once; a second call while the first runs does nothing.</summary>
    public async Task PurchaseAsync(UiRect? rect)
    {
        EngineLog.Info("StoreItemViewModel.PurchaseAsync - " + StoreItemID);
        if (_isPurchasing)
        {
            EngineLog.Info(StoreItemID + " - Already purchasing");
            return;
        }

        // Cleared in the finally block, so a refused, failed or throwing purchase can be tried
        // again.
        _isPurchasing = true;
        try
        {
            if (CanStartPurchase() && await PerformPurchaseAsync())
            {
                await _storeItemAwardProcessor.ProcessRewardsAsync(StoreItem, _vessicSaveManager.CurrentSaveGame, rect);
            }
        }
        finally
        {
            _isPurchasing = false;
        }
    }

    private bool CanStartPurchase()
    {
        var state = State;
        if (state == StoreItemState.Loading)
        {
            EngineLog.Info(StoreItemID + " - Item is still loading");
            ToastManager.PopToast("Loading. Please wait.");
        }
        else if (state is StoreItemState.Unavailable or StoreItemState.SoldOut)
        {
            EngineLog.Info($"{StoreItemID} - Failed to purchase item because it's in state {state}");
            ToastManager.PopToast(SoldOutToast);
        }
        else
        {
            return true;
        }

        StoreItemPurchaseFailed?.Invoke();
        return false;
    }

    /// <summary>
    /// Turns the two callbacks into one task. The first callback to run settles it; any later one
    /// returns early, so events and marks are not repeated.
    /// </summary>
    private Task<bool> PerformPurchaseAsync()
    {
        EngineLog.Info(StoreItemID + " - starting purchase");
        var saveGame = _vessicSaveManager.CurrentSaveGame;
        var outcome = new TaskCompletionSource<bool>();
        StoreItem.Purchase(saveGame, PurchaseSource, 1).HandlePurchaseResult(
            saveGame,
            () =>
            {
                if (outcome.Task.IsCompleted)
                {
                    return;
                }

                EngineLog.Info(StoreItemID + " - purchase success");
                // Recorded before the event, because the store front answers that event with a
                // refresh.
                MarkUsed();
                StoreItemPurchaseSuccess?.Invoke();
                outcome.TrySetResult(true);
            },
            () =>
            {
                if (outcome.Task.IsCompleted)
                {
                    return;
                }

                EngineLog.Info(StoreItemID + " - purchase failed");
                StoreItemPurchaseFailed?.Invoke();
                outcome.TrySetResult(false);
            });
        return outcome.Task;
    }

    /// <summary>
    /// Currency packs are not marked as used, so buying one does not make it sold out.
    /// </summary>
    private void MarkUsed()
    {
        if (UsedWhenPurchased)
        {
            StoreFront.UseItem(StoreItem);
        }
    }
}
