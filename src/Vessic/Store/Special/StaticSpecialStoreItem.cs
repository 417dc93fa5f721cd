/*
 * Returns the configured item whatever the save or random source, or null if none is set; its type
 * is a separate field to keep in step.
 */
using Menu.Store;
using Trellon.Config;
using Trellon.Config.Ormel;
using UserData;

namespace RedaRuzaRavi;

/// <summary>Always features the same store item.</summary>
public class StaticSpecialStoreItem : SpecialStoreItem
{
    public StoreItemType _storeItemType = StoreItemType.Pack;
    public StoreItem? _storeItem;

    public override StoreItemType StoreItemType => _storeItemType;

    public override IStoreItem? GetStoreItem(SaveGame saveGame, Random? random = null) => _storeItem;
}
