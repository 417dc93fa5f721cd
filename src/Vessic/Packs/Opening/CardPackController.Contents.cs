/*
 * Puts a pack's contents into the save and sorts them into what the opening shows. SelectItems
 * draws new contents unless the saved ones are only being shown again, then hands each reward to
 * Select. Currencies and avatars are dealt with there, while clubs are only listed for the cards
 * to reveal.
 */
using RedaRuzaRavi;
using Trellon.Saving;
using UserData;
using static UserData.RewardData;

namespace Cards;

// The contents go into the save before anything is shown, and each is claimed in the very step that pays it. However the
// game stops, the save then holds either the closed pack or exactly what is left of it.
public partial class CardPackController
{
    public List<RewardData> Summary_ItemsGiven { get; } = [];

    public int Summary_BasicGiven { get; private set; }

    public int Summary_PremiumGiven { get; private set; }

    private void SelectItems()
    {
        // With visualOpenNow the save already holds the contents, and drawing again would add a
        // second set.
        if (packResult != PackResult.visualOpenNow)
        {
            // A negative packLevel means the player's own level. Others count from 0, so 2 becomes
            // level 3.
            var level = packLevel < 0 ? SaveGame.Experience.Level : packLevel + 1;
            Pending.RewardsFromRecentPack.AddRange(CardPackGenerator.GetPackContents(packSource, level, PackData, seed));
            Pending.CompletedRewardsFromRecentPack.Clear();
            Pending.RecentPackData = PackData.ToRewardData(packSource, seed, packLevel);
            Pending.RemoveWaitingPack(PackData, seed);
        }

        Summary_ItemsGiven.Clear();
        Summary_BasicGiven = Summary_PremiumGiven = 0;
        // Loops over a copy, because Select removes rewards from these same lists.
        Array.ForEach([.. Pending.CompletedRewardsFromRecentPack, .. Pending.RewardsFromRecentPack], Select);
        SaveGame.SaveIfCurrent();
    }

    private void Select(RewardData reward)
    {
        switch (reward)
        {
            case { Type: RewardType.Basic }:
                Summary_BasicGiven += reward.Amount;
                AddCurrency(CurrencyType.Basic, reward);
                break;
            case { Type: RewardType.Premium }:
                Summary_PremiumGiven += reward.Amount;
                AddCurrency(CurrencyType.Premium, reward);
                break;
            case { Type: RewardType.Inventory, InventoryItem: Avatar avatar }:
                SaveGame.Inventory.AwardInGame(avatar.ID, 1);
                // The reward may come from either list, so it is taken out of both.
                Pending.RewardsFromRecentPack.Remove(reward);
                Pending.CompletedRewardsFromRecentPack.Remove(reward);
                Summary_ItemsGiven.Add(reward);
                break;
            case { Type: RewardType.Inventory, InventoryItem: ClubItem }:
                Summary_ItemsGiven.Add(reward);
                break;
            case { Type: RewardType.Inventory, InventoryItem: not null }:
                EngineLog.Assertion("InventoryItem is not an inventory reward type.");
                break;
        }
    }

    private void AddCurrency(CurrencyType type, RewardData reward)
    {
        // The amount is held and counted in the summary in either case, but awarded only if the
        // claim succeeds, so a replayed reward is not paid twice.
        Coins.Hold(type, reward.Amount);
        if (Pending.ClaimRecentReward(reward))
        {
            SaveGame.Currency.GetCurrency(type).AwardInGame(reward.Amount, "Card Pack, " + packSource);
        }
    }
}
