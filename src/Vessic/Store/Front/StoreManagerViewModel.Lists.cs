/*
 * Refreshes the store front's three lists. Each refresh takes a pick, compares it with the models
 * shown and, only on a difference, replaces the whole list and raises StoreItemsUpdated. The
 * models' expiry and purchase events lead back here and start another refresh. The banner and game
 * picks are awaited and check their token before touching a list, so a refresh cancelled by then
 * leaves its list as it was.
 */
using Trellon.Support;
using Trellon.Util;

namespace Menu.Store;

public partial class StoreManagerViewModel
{
    private readonly SelectionLine _bannerLine = new(" BannerItems: [");
    private readonly SelectionLine _gameLine = new(" GameItems: [");
    private readonly SelectionLine _currencyLine = new(" CurrencyItems: [");

    private async Task RefreshBannerAsync(CancellationToken token)
    {
        var picked = await _storeItemPicker.PickBannerItems();
        // The picked list is the picker's own and is refilled by its next pick, so it is used up
        // below without another await.
        token.ThrowIfCancellationRequested();
        var differ = Differ(BannerItems, picked);
        if (differ)
        {
            BannerItems = Replace(BannerItems, picked);
            LogBannerItems("UNSET");
        }

        // Runs for an unchanged list too, so the history hears of each bundle at every refresh.
        foreach (var item in picked)
        {
            StoreFront?.UpdateOfferHistoryForBundle(item.StoreItem.ID, wasPurchased: false);
        }

        _bannerLine.Log(differ, BannerItems);
        RaiseIf(differ);
    }

    private async Task RefreshGameAsync(CancellationToken token)
    {
        var picked = await _storeItemPicker.PickGameItemsAsync();
        token.ThrowIfCancellationRequested();
        var differ = Differ(GameItems, picked);
        if (differ)
        {
            GameItems = Replace(GameItems, picked);
        }

        _gameLine.Log(differ, GameItems);
        RaiseIf(differ);
    }

    private void RefreshCurrency()
    {
        var picked = _storeItemPicker.PickCurrencyItems();
        var differ = Differ(CurrencyItems, picked);
        if (differ)
        {
            CurrencyItems = Replace(CurrencyItems, picked);
            LogBannerItems("NONE");
        }

        _currencyLine.Log(differ, CurrencyItems);
        RaiseIf(differ);
    }

    /// <summary>
    /// Compares IDs and quantities in order: A, B against B, A differs, while an offer with only a
    /// new end time counts as unchanged and keeps its model.
    /// </summary>
    private static bool Differ(List<StoreItemViewModel> current, List<VessicStoreItem> picked)
    {
        if (current.Count != picked.Count)
        {
            return true;
        }

        for (var i = 0; i < current.Count; i++)
        {
            if (current[i].StoreItemID != picked[i].StoreItem.ID || current[i].Quantity != picked[i].StoreItem.Quantity)
            {
                return true;
            }
        }

        return false;
    }

    private List<StoreItemViewModel> Replace(List<StoreItemViewModel> old, List<VessicStoreItem> picked)
    {
        // The old models are unhooked first, so a dropped one can no longer trigger a refresh.
        old.ForEach(Unregister);
        // Must be a new list, since SelectionLine tells an unchanged list by its reference.
        return [.. picked.Select(Register)];
    }

    private StoreItemViewModel Register(VessicStoreItem item)
    {
        var viewModel = _createStoreItemViewModel(item);
        viewModel.StoreItemExpired += OnStoreItemExpired;
        viewModel.StoreItemPurchaseSuccess += OnStoreItemPurchased;
        return viewModel;
    }

    private void Unregister(StoreItemViewModel viewModel)
    {
        viewModel.StoreItemExpired -= OnStoreItemExpired;
        viewModel.StoreItemPurchaseSuccess -= OnStoreItemPurchased;
        viewModel.Deregister();
    }

    private void OnStoreItemExpired() => TriggerRefresh();

    private void OnStoreItemPurchased() => TriggerRefresh();

    private void TriggerRefresh()
    {
        EngineLog.Info("Triggering refresh");
        // Not awaited, so the event's sender goes on; the new refresh cancels one still running.
        RefreshStoreItemsAsync(false).FireAndForget();
    }

    private void RaiseIf(bool differ)
    {
        if (differ)
        {
            StoreItemsUpdated?.Invoke();
        }
    }

    /// <summary>
    /// Goes through the banner items whichever refresh calls it. The given word stands in when an
    /// item has no permanent end or there is no store front.
    /// </summary>
    private void LogBannerItems(string unset)
    {
        foreach (var item in BannerItems)
        {
            var expires = StoreFront?.ItemHasPermanentExpirationDate(item.StoreItem) == true
                ? StoreFront.GetItemPermanentExpirationDate(item.StoreItem).ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)
                : unset;
            IssueManager.LogIssue(IssueType.IAP, "Registered banner item " + item.StoreItemID + " expiring " + expires + " (local time)");
        }
    }
}
