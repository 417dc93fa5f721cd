/*
 * Decides what a save game still owes, one pack per call: first an interrupted opening, then the
 * oldest pack to open, then the pack meant for a slot.
 */
using RedaRuzaRavi;
using UserData;
using static Cards.CardPackController;

namespace Cards;

/// <summary>Finds the packs that a save game still owes after a restart.</summary>
internal static class PackRecovery
{
    /// <summary>Takes the next pack out of the pending rewards. Giving it writes it back.</summary>
    public static (RewardData Pack, PackResult Result)? TakeNext(SaveGame saveGame)
    {
        var pending = saveGame.GameData.PendingRewardsData;
        // Rewards already completed count too, so an opening whose cards were all paid but which
        // was never dismissed is still shown again.
        if (pending.RewardsFromRecentPack.Count + pending.CompletedRewardsFromRecentPack.Count > 0)
        {
            if (pending.RecentPackData is { InventoryItem: CardPack } interrupted)
            {
                // Unlike the packs below, this one stays in the save; the pending data is cleared
                // when its opening is dismissed.
                return (interrupted, PackResult.visualOpenNow);
            }

            GiveSilently(saveGame, pending);
            return null;
        }

        if (pending.UnawardedCardPackData is [var oldest, ..])
        {
            pending.UnawardedCardPackData.RemoveAt(0);
            return IfInCatalogue(oldest, PackResult.openNow);
        }

        var unslotted = pending.UnslottedCardPack;
        pending.UnslottedCardPack = null;
        return IfInCatalogue(unslotted, PackResult.slotNow);
    }

    /// <summary>
    /// Gives null for no pack, or for one whose item is not a CardPack. The caller has removed the
    /// entry by then, so it is not tried again.
    /// </summary>
    private static (RewardData, PackResult)? IfInCatalogue(RewardData? pack, PackResult result) =>
        pack?.InventoryItem is CardPack ? (pack, result) : null;

    private static void GiveSilently(SaveGame saveGame, PendingRewardsData pending)
    {
        EngineLog.Warning("Pack not set up for pending rewards. Giving remaining rewards silently.");
        // Loops over a copy, so that claiming may change the list meanwhile.
        foreach (var reward in pending.RewardsFromRecentPack.ToArray())
        {
            EngineLog.Info($"Silently adding missed item from card pack: {reward.Type}; {reward.Amount}; {reward.InventoryItemID}");
            // Only a successful claim pays, which keeps a reward from being given twice.
            if (pending.ClaimRecentReward(reward))
            {
                reward.AwardToPlayer(saveGame);
            }
        }

        pending.CompletedRewardsFromRecentPack.Clear();
    }
}
