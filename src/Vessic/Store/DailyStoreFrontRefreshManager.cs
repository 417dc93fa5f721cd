/*
 * Keeps the saved store front for one day: item IDs, club lots and seen popups, next to bundle
 * records that outlive the day. The base class handles the item list, used marks and expiry, while
 * this class adds the lots and the bundle data to the same record. Reads of items and lots first
 * pass through ResetIfStale, which starts a new day when nothing valid is left. Inserting lots
 * does not check this, so a read has to come first, or the next read would wipe lots added to an
 * expired day.
 */
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>Today's store front, and what is remembered about bundles. The day rolls over on the first read after midnight.</summary>
public class DailyStoreFrontRefreshManager(
    DailyStoreFrontRefreshData data, StoreItemDatabase items, ITimeSource timeSource, IBundleService bundleService, VideDizora config)
    : DailyRefreshManager<DailyStoreFrontRefreshData, IStoreItem>(data, items, timeSource)
{
    private Dictionary<string, BundleOfferData> OfferHistory => Data.BundleOfferHistory ??= [];

    /// <summary>
    /// Lots alone count as data; otherwise a front with 3 lots and no items would be reset on its
    /// next read.
    /// </summary>
    public override bool HasData() => (Data.Items.Count > 0 || Data.ClubLotData.Count > 0) && !HasExpired();

    /// <summary>
    /// Offer history, the best bundle selection and the last points purchase are left alone, as
    /// they are needed across midnight.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        Data.ClubLotData.Clear();
        Data.DisplayedPopups.Clear();
    }

    public override IEnumerable<IStoreItem?> GetItems()
    {
        ResetIfStale();
        return base.GetItems();
    }

    public override void ReadItems(List<IStoreItem?> items)
    {
        ResetIfStale();
        base.ReadItems(items);
    }

    /// <summary>
    /// The database wins; the bundle service is asked only for IDs the database does not know.
    /// </summary>
    public override IStoreItem? GetItem(string id) => base.GetItem(id) ?? bundleService.FindStoreItem(id);

    /// <summary>The saved list itself: read it before adding lots.</summary>
    public IReadOnlyList<ClubLotData> GetClubLotDataItems()
    {
        ResetIfStale();
        return Data.ClubLotData;
    }

    public void InsertClubLotDataItems(IEnumerable<ClubLotData> lots)
    {
        // The saved IDs are collected first, so inserting an already saved lot again adds nothing.
        var present = Data.ClubLotData.Select(lot => lot.ClubLotStoreItemID).ToHashSet();
        Data.ClubLotData.AddRange(lots.Where(lot => !present.Contains(lot.ClubLotStoreItemID)));
    }

    public DateTime GetLastClubhousePointsPurchase() => Data.LastClubhousePointsPurchase;

    public void ClubhousePointsPurchased() => Data.LastClubhousePointsPurchase = TimeSource.Now;

    public bool HasPopupBeenSeenThisReset(IStoreItem item) => Data.DisplayedPopups.Contains(item.ID);

    public void SetPopupSeenForItem(IStoreItem item) => Data.DisplayedPopups.Add(item.ID);

    public void ClearPopupSeenForItem(IStoreItem item) => Data.DisplayedPopups.Remove(item.ID);

    public BestBundleEvaluationSaveData? GetCurrentBestBundleSelection() => Data.BestBundleSelectionSaveData.CurrentBestBundleSelection;

    public void SetCurrentBestBundleSelection(BestBundleEvaluation evaluation, DateTime startDate, DateTime expirationDate)
    {
        Data.BestBundleSelectionSaveData.CurrentBestBundleSelection = new BestBundleEvaluationSaveData(evaluation, startDate, expirationDate);
        // With a date under this ID, UseItem puts the item among the permanent marks, which Reset
        // does not clear.
        Data.ExpirationDates[evaluation.ID!] = expirationDate;
    }

    /// <summary>
    /// Does nothing when no bundle is selected.
    /// </summary>
    public void MarkCurrentBestBundlePurchased() => GetCurrentBestBundleSelection()?.HasBeenPurchased = true;

    /// <summary>A bought bundle stays bought when it is offered again, until the repeat time has passed since its first offer.</summary>
    public void UpdateOfferHistoryForBundle(string bundleId, bool wasPurchased)
    {
        if (FindOffer(bundleId) is not { } offer)
        {
            offer = new BundleOfferData { LastInteractedDateTime = TimeSource.Now };
            OfferHistory[BundleService.CleanIdentifier(bundleId)] = offer;
        }

        var isRecent = (TimeSource.Now - offer.LastInteractedDateTime).TotalDays <= config.StoreConfig.BundleRepeatDays;
        // With 30 repeat days, a bundle bought under a record made 10 days ago stays bought even
        // if wasPurchased is false; at 31 days that call clears the mark.
        offer.WasPurchased = wasPurchased || (offer.WasPurchased && isRecent);
    }

    /// <summary>The bundle's record, looked up by its clean name without making a string of it where it can be.</summary>
    private BundleOfferData? FindOffer(string bundleId)
    {
        // The length limit bounds the stack buffer, and the lookup exists only if the dictionary's
        // comparer accepts spans; failing either, the string path below is used.
        if (bundleId.Length <= BundleService.LongestNameOnStack && OfferHistory.TryGetAlternateLookup<ReadOnlySpan<char>>(out var lookup))
        {
            Span<char> buffer = stackalloc char[bundleId.Length];
            return lookup.TryGetValue(BundleService.CleanName(bundleId, buffer), out var offer) ? offer : null;
        }

        return OfferHistory.GetValueOrDefault(BundleService.CleanIdentifier(bundleId));
    }

    public BundleOfferData? GetBundleOfferData(string bundleId) => OfferHistory.GetValueOrDefault(BundleService.CleanIdentifier(bundleId));

    public Dictionary<string, BundleOfferData> GetOfferHistoryDataForTest() => OfferHistory;

    public void ClearOfferHistoryForTest() => OfferHistory.Clear();

    private void ResetIfStale()
    {
        // Also true of an unexpired front that is still empty, so reading before anything is saved
        // resets it too.
        if (!HasData())
        {
            Reset();
        }
    }
}
