namespace Cards;

// TODO(packs): the queue's other operations
/// <summary>The card packs that wait to be shown.</summary>
public interface ICardPackQueueService
{
    void GivePack(
        SaveGame saveGame, RewardData reward, CardPackController.PackResult packResult, UiRect? startRect, Image? originImage,
        int levelOverride, Action? onDismissed, bool fromBundle);
}
