using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>
/// The classic store's view of the saved store front. It shares the used marks and expiration dates of the day's front,
/// and keeps its own list of today's items, which never resets by itself.
/// </summary>
public class DailyStoreFrontRefreshManagerOld(
    DailyStoreFrontRefreshData data, VideDizora config, ITimeSource timeSource, IBundleService bundleService)
    : DailyRefreshManager<DailyStoreFrontRefreshData, IStoreItem>(data, config.Store, timeSource)
{
    protected override List<string> TodayItems { get => Data.ClassicItems; set => Data.ClassicItems = value; }

    protected override DateTime Expires { get => Data.ClassicExpires; set => Data.ClassicExpires = value; }

    /// <summary>Starts a new day of the grid. The day's front keeps its list and the metadata of its items.</summary>
    public override void Reset()
    {
        TodayItems.Clear();
        Expires = TimeSource.Now.NextLocalMidnight();
        ClearCompletedItems();
    }

    /// <summary>Also drops the metadata of the items that leave the grid, unless the day's front lists them.</summary>
    public override void SaveItems(IEnumerable<IStoreItem?> items)
    {
        List<IStoreItem?> today = [.. items];
        var kept = today.OfType<IStoreItem>().Select(item => item.ID).Concat(Data.Items).ToHashSet();
        TodayItems.Where(id => !kept.Contains(id)).ToList().ForEach(id => Data.Metadata.Remove(id));
        base.SaveItems(today);
    }

    public override IStoreItem? GetItem(string id) => base.GetItem(id) ?? UpdateStoreItem(bundleService.FindStoreItem(id));

    public IStoreItem? UpdateStoreItem(IStoreItem? item) => WithMetadata(item);

    /// <summary>
    /// Marks used the bundle's other offerings, so that a bundle bought under one offer is not sold again under another
    /// one's end; the bundles' refresh clears the marks once those offers are over, as for any bought offer.
    /// </summary>
    public void UseOtherOfferings(IStoreItem bought)
    {
        var bundle = BundleService.CleanIdentifier(bought.ID);
        foreach (var offering in bundleService.GetAllBundleStoreItems())
        {
            if (offering.ID != bought.ID && BundleService.CleanIdentifier(offering.ID) == bundle)
            {
                UseItem(offering);
            }
        }
    }
}
