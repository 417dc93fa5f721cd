using Menu.Store;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;

namespace Menu.HomeScreenTiles;

/// <summary>Finds saved tiles that no longer resolve, repairing the remote bundle tiles that can be found again.</summary>
public class HomeScreenTileNullChecker(IBundleService bundleService, DailyTileRefreshManager homeScreenTiles)
{
    private const string BundleTileType = nameof(BundleStoreItemTileData);

    // Saves written before bundle tiles were saved under their plain class name.
    private static readonly string OlderBundleTileType = typeof(BundleStoreItemTileData).FullName!;
    private const string StartTimeKey = "StartTime";
    private const string EndTimeKey = "EndTime";

    private readonly IBundleService _bundleService = bundleService;
    private readonly DailyTileRefreshManager _homeScreenTiles = homeScreenTiles;

    /// <summary>Walks every saved ID, so that each bundle tile gets its repair.</summary>
    public bool CheckContainsNullTiles()
    {
        var unrepaired = false;
        foreach (var id in _homeScreenTiles.GetItemIDs().ToList())
        {
            if (_homeScreenTiles.GetItem(id) is null && !RepairBundle(id))
            {
                unrepaired = true;
            }
        }

        return unrepaired;
    }

    private bool RepairBundle(string id)
    {
        if (_homeScreenTiles.GetItemMetadata(id) is not { } metadata
            || !IsBundleTile(metadata)
            || !metadata.TryGetValue(StartTimeKey, out var start)
            || !metadata.TryGetValue(EndTimeKey, out var end))
        {
            return false;
        }

        // The offering is made again under the bundle's own name; a tile saved under a longer catalogue name still finds
        // nothing then, and counts as not repaired, so that the board deals a new set rather than show a gap.
        _bundleService.InsertModelAsync(id).FireAndForget();
        return _bundleService.FindModel(id) is { } model
            && _bundleService.GetBundleStoreItem(model, start, end) is DisplayableStoreItem { HomescreenTile: not null }
            && _homeScreenTiles.GetItem(id) is not null;
    }

    private static bool IsBundleTile(Dictionary<string, string> metadata) =>
        metadata.GetValueOrDefault(TileData.DataTypeKey) is { } type && (type == BundleTileType || type == OlderBundleTileType);
}
