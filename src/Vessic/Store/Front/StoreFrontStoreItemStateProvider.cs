using Trellon.Config;
using UserData;

namespace Menu.Store;

/// <summary>Whether an offer of the store front can be bought: not when it is unavailable, loading or used today.</summary>
public class StoreFrontStoreItemStateProvider(VessicSaveManager saveManager) : IStoreItemStateProvider
{
    public StoreItemState GetState(IStoreItem storeItem)
    {
        var saveGame = saveManager.CurrentSaveGame;
        if (!storeItem.IsAvailable(saveGame))
        {
            return StoreItemState.Unavailable;
        }

        if (storeItem.IsLoading(saveGame))
        {
            return StoreItemState.Loading;
        }

        return saveGame.StoreFront.HasUsedItem(storeItem) ? StoreItemState.SoldOut : StoreItemState.Available;
    }
}
