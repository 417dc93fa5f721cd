using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Config;

/// <summary>Finds the store items that sell an inventory item.</summary>
public static class InventoryItemUtil
{
    private static IStoreItemDatabase Store => ConfigManager.Instance.App.Store;

    public static IStoreItem? GetStoreItemAtIndex(this IInventoryItem item, int index)
    {
        var ids = item.PreferredStoreItems;
        return ids.Length == 0 ? null : Store.Get(ids[Math.Clamp(index, 0, ids.Length - 1)]);
    }

    public static IStoreItem? GetStoreItem(this IInventoryItem item, ISaveGameBase saveGame) =>
        StoreItemsOf(item).FirstOrDefault(storeItem => storeItem.IsAvailable(saveGame));

    public static IStoreItem? GetStoreItemIncludingUnavailable(this IInventoryItem item, ISaveGameBase saveGame) =>
        item.GetStoreItem(saveGame) ?? StoreItemsOf(item).FirstOrDefault();

    private static IEnumerable<IStoreItem> StoreItemsOf(IInventoryItem item) =>
        item.PreferredStoreItems.Select(Store.Get).OfType<IStoreItem>();
}
