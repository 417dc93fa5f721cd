namespace Cards;

// TODO(packs): the queue; packs only wait in the save
/// <summary>Queues card packs for opening.</summary>
public class CardPackQueueService : ICardPackQueueService
{
    public void GivePack(
        SaveGame saveGame, RewardData reward, CardPackController.PackResult packResult, UiRect? startRect, Image? originImage,
        int levelOverride, Action? onDismissed, bool fromBundle) =>
        saveGame.GameData.PendingRewardsData.UnawardedCardPackData.Add(new RewardData(reward));
}
