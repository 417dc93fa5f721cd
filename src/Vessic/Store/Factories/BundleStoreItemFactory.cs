using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>Offers the bundles on offer now, each with the date its offer ends.</summary>
public class BundleStoreItemFactory(VessicSaveManager vessicSaveManager, IBundleService bundleService, ITimeSource timeSource)
{
    // The bundles being picked, kept from one pick to the next so that a refresh makes no list of them.
    private readonly List<IStoreItem> _bundles = [];

    private DailyStoreFrontRefreshManager StoreFront => vessicSaveManager.CurrentSaveGame.StoreFront;

    public List<VessicStoreItem> PickBannerItems(int count)
    {
        _bundles.Clear();
        var available = bundleService.GetAvailableBundleStoreItems();
        for (var i = 0; i < available.Count && i < count; i++)
        {
            if (EnsureExpirationDate(available[i]))
            {
                _bundles.Add(available[i]);
            }
        }

        StoreFront.InsertItems(_bundles);
        var picked = new List<VessicStoreItem>(_bundles.Count);
        foreach (var bundle in _bundles)
        {
            picked.Add(Wrap(bundle, StoreItemType.Bundle));
        }

        return picked;
    }

    public async Task<VessicStoreItem> CreateStoreItemForBundle(string id, string startTime, string endTime)
    {
        if (bundleService.FindModel(id) is null)
        {
            await bundleService.InsertModelAsync(id);
        }

        var item = bundleService.GetBundleStoreItem(bundleService.FindModel(id)!, startTime, endTime)!;
        return Wrap(item, StoreItemType.BestBundle);
    }

    /// <summary>A remote end time wins; otherwise the offer runs for its days from today, or from tomorrow when too little of today is left.</summary>
    public static DateTime ComputeExpiration(DateTime nowLocal, int partialDayHours, int daysAvailable)
    {
        var tomorrow = nowLocal.Date.AddDays(1);
        var start = (tomorrow - nowLocal).TotalHours > partialDayHours ? nowLocal.Date : tomorrow;
        return start.AddDays(daysAvailable).AddSeconds(-1);
    }

    private bool EnsureExpirationDate(IStoreItem bundle)
    {
        if (bundleService.FindPointer(bundle.ID)?.DatabaseItem is { EndTime.Length: > 0 } entry)
        {
            if (RCDDatabaseItem.Read(entry.EndTime) is not { } end)
            {
                EngineLog.Info("Could not parse " + entry.EndTime + " for " + bundle.ID);
                return false;
            }

            StoreFront.PermanentlyExpireItem(bundle, end);
            return true;
        }

        if (!StoreFront.ItemHasPermanentExpirationDate(bundle) && bundle is DisplayableStoreItem displayable)
        {
            var date = ComputeExpiration(timeSource.Now.ToLocalTime(), displayable.PartialDayHours, displayable.DaysAvailable);
            EngineLog.Info($"Setting item {bundle.ID} with expiration date {date}");
            StoreFront.PermanentlyExpireItem(bundle, date);
        }

        return true;
    }

    private VessicStoreItem Wrap(IStoreItem bundle, StoreItemType type)
    {
        DateTime? expiration = type == StoreItemType.BestBundle
            ? StoreFront.GetCurrentBestBundleSelection()?.ExpirationDate
            : StoreFront.ItemHasPermanentExpirationDate(bundle) ? StoreFront.GetItemPermanentExpirationDate(bundle) : null;
        var showPopup = bundle is DisplayableStoreItem { ShowPopupOffer: true };
        return new VessicStoreItem(bundle, type, new StoreFrontStoreItemStateProvider(vessicSaveManager), expiration, showPopup);
    }
}
