using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>Offers the bundles on offer now, each with the date its offer ends.</summary>
public class BundleStoreItemFactory(VessicSaveManager vessicSaveManager, IBundleService bundleService, ITimeSource timeSource)
{
    // The bundles on sale, the bundles being picked and the picks, kept from one pick to the next so that a refresh makes
    // nothing anew.
    private readonly List<IStoreItem> _available = [];
    private readonly List<IStoreItem> _bundles = [];
    private readonly PickedOffers _banner = new(new StoreFrontStoreItemStateProvider(vessicSaveManager));
    private readonly PickedOffers _forYou = new(new StoreFrontStoreItemStateProvider(vessicSaveManager));
    private ForYouTimes _forYouTimes = new(DateTime.MinValue, DateTime.MinValue, "", "");

    private DailyStoreFrontRefreshManager StoreFront => vessicSaveManager.CurrentSaveGame.StoreFront;

    /// <summary>The list is the factory's own, refilled by its next pick but one.</summary>
    public List<VessicStoreItem> PickBannerItems(int count)
    {
        _bundles.Clear();
        bundleService.FillAvailableBundleStoreItems(_available);
        for (var i = 0; i < _available.Count && i < count; i++)
        {
            if (EnsureExpirationDate(_available[i]))
            {
                _bundles.Add(_available[i]);
            }
        }

        StoreFront.InsertItems(_bundles);
        _banner.Begin();
        foreach (var bundle in _bundles)
        {
            Wrap(_banner, bundle, StoreItemType.Bundle);
        }

        return _banner.Items;
    }

    /// <summary>The For You offer's bundle, sold from the offer's start to its end.</summary>
    public async ValueTask<VessicStoreItem> PickForYouItem(BestBundleEvaluationSaveData offer)
    {
        var id = offer.ID!;
        var times = TimesOf(offer);
        if (bundleService.FindModel(id) is null)
        {
            await bundleService.InsertModelAsync(id);
        }

        var item = bundleService.GetBundleStoreItem(bundleService.FindModel(id)!, times.Start, times.End)!;
        _forYou.Begin();
        Wrap(_forYou, item, StoreItemType.BestBundle);
        return _forYou.Items[0];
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

    private void Wrap(PickedOffers picks, IStoreItem bundle, StoreItemType type)
    {
        DateTime? expiration = type == StoreItemType.BestBundle
            ? StoreFront.GetCurrentBestBundleSelection()?.ExpirationDate
            : StoreFront.ItemHasPermanentExpirationDate(bundle) ? StoreFront.GetItemPermanentExpirationDate(bundle) : null;
        var showPopup = bundle is DisplayableStoreItem { ShowPopupOffer: true };
        picks.Add(bundle, type, expiration, showPopup);
    }

    /// <summary>The offer's start and end as its catalogue entry writes them, written again only for another offer.</summary>
    private ForYouTimes TimesOf(BestBundleEvaluationSaveData offer)
    {
        if (_forYouTimes.Selected != offer.SelectionDate || _forYouTimes.Expires != offer.ExpirationDate)
        {
            _forYouTimes = new ForYouTimes(offer.SelectionDate, offer.ExpirationDate, EntryTime(offer.SelectionDate), EntryTime(offer.ExpirationDate));
        }

        return _forYouTimes;
    }

    private static string EntryTime(DateTime utc) => TimeUtil.FromUtcToCt(utc).ToString("s", System.Globalization.CultureInfo.InvariantCulture);

    private readonly record struct ForYouTimes(DateTime Selected, DateTime Expires, string Start, string End);
}
