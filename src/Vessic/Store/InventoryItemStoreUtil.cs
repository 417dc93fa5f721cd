using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>Gives an item that was made at run time a store item that sells it.</summary>
public static class InventoryItemStoreUtil
{
    public static void InitializeStoreItem(InventoryItem item, ref StoreItem? storeItem, IEnumerable<string> tags, string? after)
    {
        storeItem ??= DataAsset.Create<StoreItem>();
        Stock(storeItem, item, item.ID + "Purchase", tags, after);
    }

    /// <summary>Makes the store item sell exactly this item, and lists it unless its ID is listed already.</summary>
    public static void Stock(StoreItem storeItem, InventoryItem contents, string id, IEnumerable<string> tags, string? after)
    {
        storeItem.Inventory = [contents];
        storeItem.Name = id;
        storeItem.ID = id;
        storeItem.Tags = [.. tags];
        if (!VideDizora.Instance.Store.Contains(id))
        {
            VideDizora.Instance.Store.Insert(storeItem, after);
        }
    }
}
