namespace Menu.Store;

// TODO(store): its other operations
/// <summary>The bundles that the backend offers.</summary>
public interface IBundleService
{
    BundlePointer? FindPointer(string id);

    IStoreItem? GetBundleStoreItem(BundlePointer pointer);

    IStoreItem? FindStoreItem(string id) => FindPointer(id) is { } pointer ? GetBundleStoreItem(pointer) : null;

    // TODO(store): the home tile of a remote bundle; until then no saved ID names one
    TileData? GetBundleTileDataItem(string id) => null;
}
