namespace Menu.Store;

/// <summary>The older store screens' view of the same record. It never resets by itself.</summary>
public class DailyStoreFrontRefreshManagerOld(
    DailyStoreFrontRefreshData data, VideDizora config, ITimeSource timeSource, IBundleService bundleService)
    : DailyRefreshManager<DailyStoreFrontRefreshData, IStoreItem>(data, config.Store, timeSource)
{
    /// <summary>Also drops the metadata of all other items.</summary>
    public override void SaveItems(IEnumerable<IStoreItem?> items)
    {
        List<IStoreItem?> today = [.. items];
        Data.Metadata.Clear();
        base.SaveItems(today);
    }

    public override IStoreItem? GetItem(string id) => base.GetItem(id) ?? UpdateStoreItem(bundleService.FindStoreItem(id));

    public IStoreItem? UpdateStoreItem(IStoreItem? item) => WithMetadata(item);
}
