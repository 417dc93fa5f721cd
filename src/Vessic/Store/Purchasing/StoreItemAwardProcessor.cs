/*
 * Delegates to the item's purchase extension, whose task finishes once the packs are opened and
 * the coins have landed.
 */
using Menu.Store;
using Ormel.UI;
using Trellon.Config;
using UserData;

namespace AppCode.Menu.Store;

/// <summary>Runs the game's steps after a purchase.</summary>
public class StoreItemAwardProcessor : IStoreItemAwardProcessor
{
    public Task ProcessRewardsAsync(IStoreItem storeItem, SaveGame saveGame, UiRect? source) =>
        storeItem.HandleItemPurchasedAsync(saveGame, source);
}
