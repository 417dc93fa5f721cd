/*
 * Works out the state of the clubhouse points item, letting availability and loading decide first
 * and only then the time of the last purchase in the saved store front.
 */
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>Whether the clubhouse points can be bought: not for a day after the last such purchase.</summary>
public class ClubhouseStoreItemStateProvider(VessicSaveManager saveManager, ITimeSource timeSource) : IStoreItemStateProvider
{
    public static readonly TimeSpan SoldOutFor = TimeSpan.FromDays(1);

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

        // A rolling 24 hours, not a calendar day: bought at 15:00, the item is still sold out at
        // exactly 15:00 the next day and available right after.
        return timeSource.Now - saveGame.StoreFront.GetLastClubhousePointsPurchase() <= SoldOutFor ? StoreItemState.SoldOut : StoreItemState.Available;
    }
}
