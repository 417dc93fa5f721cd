/*
 * Gives one reward and tells the caller when it is done. Deliver sends inventory rewards to
 * DeliverItem, which sorts them into packs, clubs and other items; the other types go through
 * Credit and then, if a screen is there for it, to an arrival display. The save game is credited
 * before anything is shown, so a display that is cut short loses nothing. The completion is handed
 * along whichever path the reward takes.
 */
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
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
        // The display needs an origin, a positive amount and a registered screen. It then takes
        // over the completion; without it the completion runs at once.
        if (origin != null && reward.Amount > 0 && RewardArrivals.Current() is { } arrival)
        {
            arrival.Show(reward, saveGame, origin, completion);
        }
        else
        {
            completion?.Invoke();
        }
    }

    private void Credit()
    {
        // A type with no case here, such as EventPoints, changes nothing in the save, and Deliver
        // carries on to the display or the completion.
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
                // The total stops at TieTokenMax: 17 held and 3 given make 18.
                saveGame.GameData.PendingRewardsData.AddTiesToBeAnimated(reward.Amount);
                break;
            case RewardType.QuestPoints:
                saveGame.QuestSaveManager.AddBirdieChasePointsToBeAnimated(reward.Amount);
                break;
        }
    }

    private void DeliverItem(Image? packImage, CardPackController.PackResult packResult)
    {
        // Read once into a local, because the getter looks the item up by its ID on each call.
        var item = reward.InventoryItem;
        // A stack is resolved to one concrete pack here, and that pack then serves the whole
        // amount.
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
            // Works from the ID, so an item that the lookup did not find is still awarded. The
            // test for a null pack keeps out a pack whose amount is zero or less; that one just
            // completes.
            saveGame.Inventory.AwardInGame(id, reward.Amount);
        }

        completion?.Invoke();
    }

    // The caller hears once, when the last of the packs is done: a caller that counts or awaits its answer must not get one
    // per pack.
    private void GivePacks(CardPack pack, Image? packImage, CardPackController.PackResult packResult)
    {
        // Set to the full amount before the loop, since FinishOne may run while packs are still
        // being given. Counting up inside the loop could reach zero after the first pack.
        var outstanding = reward.Amount;
        for (var i = 0; i < reward.Amount; i++)
        {
            // A reward for three packs becomes three rewards of amount 1 that keep the source and
            // seed; PendingRewardsData finds a waiting pack by its ID and seed.
            var single = new RewardData(RewardType.Inventory, 1, reward.Source, pack, NoLevelOverride, reward.RandomSeed);
            saveGame.CardPackQueueService.GivePack(saveGame, single, packResult, origin, packImage, NoLevelOverride, FinishOne, false);
            // With openNow and no queue view present, the pack is counted as done here.
            if (packResult == CardPackController.PackResult.openNow && !CardPackQueueView.Instance.Exists())
            {
                FinishOne();
            }
        }

        void FinishOne()
        {
            // For three packs the count goes 2, 1, 0 and the third call completes. A further call
            // would go to -1 and do nothing.
            if (--outstanding == 0)
            {
                completion?.Invoke();
            }
        }
    }
}
