/*
 * Carries out the steps after a purchase in which order matters to the player: packs are opened
 * first, and the coins fly once the last pack is finished. HandleItemPurchased drives this and
 * passes the coin step to AwardAllPacks as its completion. Store front records, the notification
 * and analytics do not wait for either and are handled in the same call. The async form wraps the
 * same path in a task.
 */
using Analytics;
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>What follows a successful purchase: packs open, coins fly and the store front takes note.</summary>
public static class VessicStoreItemExtensions
{
    public const string PurchasedNotification = "StoreItemOverlayPurchased";
    public const string ItemKey = "item";

    /// <param name="onComplete">Runs once, when the packs have been opened and the coins have landed.</param>
    public static void HandleItemPurchased(this IStoreItem storeItem, SaveGame saveGame, UiRect? source, Action? onComplete)
    {
        var isBundle = storeItem.HasTag(StoreItemTags.BundleTag);
        var hasCurrency = storeItem.CurrencyAmounts.Count > 0;
        // Coins fly only if there is currency, a place to start from and a coin manager; otherwise
        // the caller's completion directly follows the packs.
        var afterPacks = hasCurrency && source is not null && FlyingCoinManager.Instance is not null
            ? () => DispenseCurrencies(storeItem.CurrencyAmounts, saveGame, source, onComplete)
            : onComplete;
        storeItem.AwardAllPacks(saveGame, isBundle, afterPacks);
        // Skips only items that are purely currency. A coin pack is not marked as used, while
        // coins together with a card pack are, and so is any item without currency.
        if (!hasCurrency || storeItem.InventoryItems.Count > 0)
        {
            saveGame.StoreFrontOld.UseItem(storeItem);
        }

        NotificationCenter.DefaultCenter.PostNotification(PurchasedNotification, storeItem, new() { [ItemKey] = storeItem });
        if (isBundle)
        {
            saveGame.StoreFrontOld.UseOtherOfferings(storeItem);
            RecordBundlePurchase(storeItem.ID, saveGame.StoreFront);
        }
    }

    /// <summary>
    /// The task only ever yields true. As the method is not async, an exception from the steps
    /// reaches the caller directly and not through the task.
    /// </summary>
    public static Task<bool> HandleItemPurchasedAsync(this IStoreItem storeItem, SaveGame saveGame, UiRect? source)
    {
        var done = new TaskCompletionSource<bool>();
        storeItem.HandleItemPurchased(saveGame, source, () => done.TrySetResult(true));
        return done.Task;
    }

    /// <summary>Moves the item's packs from the inventory, where the purchase put them, to the queue of packs to open.</summary>
    public static void AwardAllPacks(this IStoreItem item, SaveGame save, bool fromBundle, Action? onComplete)
    {
        // The extra one stands for this loop, so that a pack dismissed at once cannot complete it early.
        var outstanding = 1;
        foreach (var pack in item.InventoryItems.OfType<CardPack>())
        {
            // A pack that cannot be taken from the inventory is neither queued nor counted.
            if (save.Inventory.Spend(pack.ID, 1))
            {
                // Counted before the pack is handed over, since FinishOne may be called during
                // GivePack. Two packs bring the count to 3; the loop's own call and the two
                // dismissals bring it back to 0.
                outstanding++;
                save.CardPackQueueService.GivePack(
                    save, pack.ToRandomRewardData(CardPackSource.Purchase), CardPackController.PackResult.openNow, null, null,
                    RewardData.NoLevelOverride, FinishOne, fromBundle);
            }
        }

        // Gives up the loop's own share; with no packs the count goes from 1 to 0 and the
        // completion runs right here.
        FinishOne();

        void FinishOne()
        {
            if (--outstanding == 0)
            {
                onComplete?.Invoke();
            }
        }
    }

    private static void DispenseCurrencies(IReadOnlyList<ICurrencyAmount> amounts, SaveGame saveGame, UiRect source, Action? onComplete)
    {
        // Checked again because this runs after the packs, by which time the manager may be gone.
        if (FlyingCoinManager.Instance is not { } coins)
        {
            onComplete?.Invoke();
            return;
        }

        for (var i = 0; i < amounts.Count; i++)
        {
            // Only the last amount carries the completion, so it runs once. An empty list would
            // never run it, which the caller rules out by checking the count.
            var completion = i == amounts.Count - 1 ? onComplete : null;
            coins.DispenseCoins(amounts[i].CurrencyType.ToCoinType(), amounts[i].Amount, saveGame, source, null, completion);
        }
    }

    private static void RecordBundlePurchase(string id, DailyStoreFrontRefreshManager storeFront)
    {
        storeFront.UpdateOfferHistoryForBundle(id, wasPurchased: true);
        // Both IDs are cleaned before comparison, and the answer is settled before the suggestion
        // is marked as purchased.
        var wasSuggested = storeFront.GetCurrentBestBundleSelection()?.ID is { } best
            && BundleService.CleanIdentifier(best) == BundleService.CleanIdentifier(id);
        if (wasSuggested)
        {
            storeFront.MarkCurrentBestBundlePurchased();
        }

        AnalyticsEvents.BestBundleSelection.BundlePurchased(id, wasSuggested);
        AnalyticsEvents.VirtualGoodTracking.BundlePurchased(id);
    }
}
