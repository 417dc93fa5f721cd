namespace Menu.Store;

// TODO(store): drawing the daily offers
/// <summary>Today's store front, for the older store screens.</summary>
public class DailyStoreFrontRefreshManagerOld
{
    public DailyStoreFrontRefreshManagerOld(
        DailyStoreFrontRefreshData data, VideDizora config, ITimeSource timeSource, IBundleService bundleService)
    {
    }
}
