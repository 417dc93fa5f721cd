/*
 * Joins catalogue entries, the pointers found by ID, to bundle records, the models found by
 * identifier, and hands out the store items made from the two. FillAvailableBundleStoreItems and
 * FindStoreItem have bodies here built on the other members, so an implementer may leave them out.
 */
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Config;

namespace Menu.Store;

/// <summary>The remote bundles: their offerings, their records, and which are on offer now.</summary>
public interface IBundleService
{
    Task InsertModelAsync(string identifier);

    BundleModel? FindModel(string identifier);

    BundlePointer? FindPointer(string id);

    void ClearCache();

    IStoreItem? GetBundleStoreItem(BundleModel model, string startTime, string endTime);

    IStoreItem? GetBundleStoreItem(BundlePointer pointer);

    List<IStoreItem> GetAllBundleStoreItems();

    List<IStoreItem> GetAvailableBundleStoreItems();

    /// <summary>Refills the list with the bundles on offer now.</summary>
    void FillAvailableBundleStoreItems(List<IStoreItem> available)
    {
        // An implementer whose GetAvailableBundleStoreItems calls this method must supply its own
        // body, as BundleService does, or the two would call each other without end.
        available.Clear();
        available.AddRange(GetAvailableBundleStoreItems());
    }

    void RefreshUsedBundles();

    List<string> GetBundlePointerIDs();

    List<string> GetBundleModelIdentifiers();

    List<BundlePointer> GetBundlePointersWithIdentifier(string identifier);

    IStoreItem? FindStoreItem(string id) => FindPointer(id) is { } pointer ? GetBundleStoreItem(pointer) : null;

    TileData? GetBundleTileDataItem(string id);
}
