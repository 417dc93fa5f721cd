namespace Menu;

// TODO(tiles): drawing the daily tiles
/// <summary>Today's home-screen tiles.</summary>
public class DailyTileRefreshManager
{
    public DailyTileRefreshManager(DailyTileRefreshData data, VideDizora config, ITimeSource timeSource, IBundleService bundleService)
    {
    }

    public IReadOnlyList<TileData> CurrentTiles => [];
}
