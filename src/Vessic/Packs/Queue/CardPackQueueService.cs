/*
 * Keeps the packs that wait to be shown, in the order given. GivePack records a pack in the save's
 * pending rewards, queues it and raises PackQueued; a listener then takes it with DequeueNextPack.
 */
using Analytics;
using Ormel.UI;
using Trellon.Util;
using UserData;
using static Cards.CardPackController;

namespace Cards;

/// <summary>Queues card packs for opening.</summary>
public class CardPackQueueService(IThreadingUtil threadingUtil) : ICardPackQueueService
{
    private readonly Queue<QueuedPack> queuedPacks = [];

    public event Action? PackQueued;

    public bool IsQueueEmpty => queuedPacks.Count == 0;

    /// <summary>
    /// Of two packs given as slotNow, the first takes the slot's place and the second joins the
    /// list of packs to open. The results visualOpenNow and upgradeAdCrash are known but store
    /// nothing.
    /// </summary>
    public static void SavePendingRewards(SaveGame saveGame, RewardData pack, PackResult packResult)
    {
        var pending = saveGame.GameData.PendingRewardsData;
        if (packResult.IsSlotBound && pending.UnslottedCardPack is null)
        {
            pending.UnslottedCardPack = pack;
        }
        else if (packResult.IsSlotBound || packResult == PackResult.openNow)
        {
            // The save has one place for a slot's pack. A second waits here, and is simply opened if the game stops first.
            pending.UnawardedCardPackData.Add(pack);
        }
        else if (!Enum.IsDefined(packResult))
        {
            EngineLog.Info("Unknown pack result type " + packResult);
        }
    }

    public void GivePack(
        SaveGame saveGame, RewardData reward, PackResult packResult, UiRect? startRect, Graphic? originImage,
        int levelOverride, Action? onDismissed, bool fromBundle)
    {
        // The save and the queue share this one new object, not the caller's reward.
        var pack = new RewardData(reward);
        SavePendingRewards(saveGame, pack, packResult);
        queuedPacks.Enqueue(new QueuedPack(saveGame, pack, packResult, startRect, originImage, levelOverride, onDismissed, fromBundle));
        // Comes after the enqueue, because a listener may dequeue the pack during this very call.
        PackQueued?.Invoke();
        if (packResult.IsSlotBound)
        {
            AnalyticsEvents.GameplayTracking.CardPackSlotted(pack.InventoryItem?.Name ?? "", pack.Source ?? "");
        }

        threadingUtil.RunLater(saveGame.SaveIfCurrent);
    }

    /// <summary>
    /// Throws on an empty queue, so check IsQueueEmpty first.
    /// </summary>
    public QueuedPack DequeueNextPack() => queuedPacks.Dequeue();
}
