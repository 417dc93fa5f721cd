using Ormel.UI;
using UserData;

namespace Cards;

/// <summary>The card packs that wait to be shown. A pack is in the save game from the moment it is given.</summary>
public interface ICardPackQueueService
{
    event Action? PackQueued;

    bool IsQueueEmpty { get; }

    void GivePack(
        SaveGame saveGame, RewardData reward, CardPackController.PackResult packResult, UiRect? startRect, Graphic? originImage,
        int levelOverride, Action? onDismissed, bool fromBundle);

    QueuedPack DequeueNextPack();
}
