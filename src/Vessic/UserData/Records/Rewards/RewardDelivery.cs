using static UserData.RewardData;

namespace UserData;

/// <summary>One giving of a reward: credits it to the save game, then shows it arriving.</summary>
internal sealed class RewardDelivery(RewardData reward, SaveGame saveGame, UiRect? origin, Action? completion)
{
    public void Deliver(Image? packImage, CardPackController.PackResult packResult)
    {
        if (reward.Type == RewardType.Inventory)
        {
            DeliverItem(packImage, packResult);
            return;
        }

        Credit();

        // Without coins to fly, the animation would never call back.
        if (origin != null && reward.Amount > 0 && CoinType() is { } coin && FlyingCoinManager.Instance is { } coins)
        {
            coins.DispenseCoins(coin, reward.Amount, saveGame, origin, CoinTarget(), completion);
        }
        else
        {
            completion?.Invoke();
        }
    }

    private void Credit()
    {
        switch (reward.Type)
        {
            case RewardType.Basic:
                saveGame.Currency.Basic.AwardInGame(reward.Amount, reward.Source);
                break;
            case RewardType.Premium:
                saveGame.Currency.Premium.AwardInGame(reward.Amount, reward.Source);
                break;
            case RewardType.Experience:
                saveGame.Experience.AddExperienceToBeAnimated(reward.Amount);
                break;
            case RewardType.RankPoints:
                saveGame.MatchmakingManager.AwardMMR(reward.Amount);
                break;
            case RewardType.TieTokens:
                saveGame.GameData.PendingRewardsData.AddTiesToBeAnimated(reward.Amount);
                break;
            case RewardType.QuestPoints:
                saveGame.QuestSaveManager.AddBirdieChasePointsToBeAnimated(reward.Amount);
                break;
        }
    }

    private FlyingCoin.CoinType? CoinType() => reward.Type switch
    {
        RewardType.Basic => FlyingCoin.CoinType.Basic,
        RewardType.Premium => FlyingCoin.CoinType.Premium,
        RewardType.Experience => FlyingCoin.CoinType.Experience,
        RewardType.RankPoints => FlyingCoin.CoinType.Rank,
        RewardType.TieTokens => FlyingCoin.CoinType.LuckToken,
        RewardType.QuestPoints => FlyingCoin.CoinType.Quest,
        RewardType.EventPoints => FlyingCoin.CoinType.EventPoints,
        _ => null,
    };

    /// <summary>Where the coins fly to, for the kinds that have no counter at the top of the screen.</summary>
    private FlyingCoinCustomTarget? CoinTarget() => reward.Type switch
    {
        RewardType.QuestPoints when HomeScreenTileControl.Instance.OrNull()?.BirdieChaseTile is { } tile =>
            new FlyingCoinCustomTarget(tile.GetProgressCollectionPosition()),
        RewardType.EventPoints when ClubhousePageController.Instance is { } page && page.Exists() =>
            new FlyingCoinCustomTarget(page.GetEventPointsCollectionPosition),
        _ => null,
    };

    private void DeliverItem(Image? packImage, CardPackController.PackResult packResult)
    {
        var item = reward.InventoryItem;
        var pack = item is InfiniteCardPackStack stack ? stack.Pop(saveGame) : item as CardPack;
        if (pack != null && reward.Amount > 0)
        {
            GivePacks(pack, packImage, packResult);
            return;
        }

        if (item is ClubItem club)
        {
            CollectibleCardAwardHandler.AwardCard(club, reward.Amount, saveGame);
        }
        else if (pack == null && reward.InventoryItemID is { Length: > 0 } id)
        {
            saveGame.Inventory.AwardInGame(id, reward.Amount);
        }

        completion?.Invoke();
    }

    private void GivePacks(CardPack pack, Image? packImage, CardPackController.PackResult packResult)
    {
        for (var i = 0; i < reward.Amount; i++)
        {
            var single = new RewardData(RewardType.Inventory, 1, reward.Source, pack, NoLevelOverride, reward.RandomSeed);
            saveGame.CardPackQueueService.GivePack(saveGame, single, packResult, origin, packImage, NoLevelOverride, completion, false);
            if (packResult == CardPackController.PackResult.openNow && !CardPackQueueView.Instance.Exists())
            {
                completion?.Invoke();
            }
        }
    }
}
