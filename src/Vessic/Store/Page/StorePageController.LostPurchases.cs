using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace Menu.Store;

public partial class StorePageController
{
    /// <summary>Offers, once a visit, whatever real-money purchase an interruption left unfinished, and hands out what it grants.</summary>
    public void TriggerLostIAPFlowIfNecessary()
    {
        if (_promptedForLostIAPThisMenuVisit || !LostIAPConsumer.HasUnconsumedInAppPurchases())
        {
            return;
        }

        _promptedForLostIAPThisMenuVisit = true;
        HandOutLostPurchases();
    }

    /// <summary>Kept apart from the check, whose every visit would otherwise make the closure below.</summary>
    private void HandOutLostPurchases()
    {
        var saveGame = VessicSaveManager.CurrentSaveGame;
        Owner.RegisterInputLockReason(LostIAPConsumer);
        LostIAPConsumer.ReportUnconsumedInAppPurchases(saveGame, items => HandOut(items.OfType<StoreItem>().ToList(), saveGame));
    }

    private void HandOut(List<StoreItem> items, SaveGame saveGame)
    {
        if (items.Count == 0)
        {
            Owner.UnregisterInputLockReason(LostIAPConsumer);
            StoreManagerViewModel.RefreshStoreItemsAsync(false).FireAndForget();
            return;
        }

        var next = items[0];
        items.RemoveAt(0);
        next.HandleItemPurchased(saveGame, UiRect, () => HandOut(items, saveGame));
    }
}
