using Menu.Store;
using Trellon.Config;
using UserData;

namespace RedaRuzaRavi;

/// <summary>A rule that picks a store item to feature, or none.</summary>
public abstract class SpecialStoreItem
{
    public abstract StoreItemType StoreItemType { get; }

    public abstract IStoreItem? GetStoreItem(SaveGame saveGame, Random? random = null);
}
