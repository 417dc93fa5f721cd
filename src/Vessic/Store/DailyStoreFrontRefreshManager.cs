namespace Menu.Store;

// TODO(store): drawing the daily offers
/// <summary>Today's store front.</summary>
public class DailyStoreFrontRefreshManager
{
    public DailyStoreFrontRefreshManager(
        DailyStoreFrontRefreshData data, StoreItemDatabase items, ITimeSource timeSource, IBundleService bundleService, VideDizora config)
    {
    }
}
