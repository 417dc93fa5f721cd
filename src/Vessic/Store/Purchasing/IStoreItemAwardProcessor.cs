using Ormel.UI;
using Trellon.Config;
using UserData;

namespace AppCode.Menu.Store;

/// <summary>Presents what has just been bought.</summary>
public interface IStoreItemAwardProcessor
{
    /// <param name="source">Where the coins fly from.</param>
    Task ProcessRewardsAsync(IStoreItem storeItem, SaveGame saveGame, UiRect? source);
}
