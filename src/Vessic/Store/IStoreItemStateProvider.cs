using Trellon.Config;

namespace Menu.Store;

/// <summary>Knows whether one kind of offer can be bought now.</summary>
public interface IStoreItemStateProvider
{
    StoreItemState GetState(IStoreItem storeItem);
}
