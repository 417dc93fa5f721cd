/*
 * Scores a bundle by the clubs among the static rewards of its special pack, using the player's
 * save. Score tries its cases in order: club maxed or sure to be, upgrade ready now, then copies
 * or coins still short. Without a record or a special pack the score is left alone.
 */
using RedaRuzaRavi;
using UserData;

namespace Menu.Store;

/// <summary>A bundle whose pack holds a club the player plays and wants copies of scores higher; one they cannot use scores lower.</summary>
public class BestBundleMetricDesiredCards : BestBundleMetric
{
    /// <summary>
    /// Common, a missing rarity and unlisted names all give 0, so the per-rarity terms drop out for
    /// them.
    /// </summary>
    public static int RarityStep(Rarity? rarity) => rarity?.Name switch
    {
        Rarity.RareRarityName => 1,
        Rarity.EpicRarityName => 2,
        Rarity.LegendaryRarityName => 3,
        Rarity.MythicRarityName => 4,
        _ => 0,
    };

    public override void EvaluateBundle(BestBundleEvaluation evaluation, VideDizora config, SaveGame saveGame)
    {
        if (evaluation.BundleData is null || FindSpecialPack(evaluation, config.BestBundleSelectionData, out _) is not { } pack)
        {
            return;
        }

        foreach (var club in pack.StaticRewards.Select(reward => reward.InventoryItem).OfType<ClubItem>())
        {
            // Assigned, not added: with several clubs in the pack, the last one decides.
            evaluation.DesiredCardsScore = Score(club, config.BestBundleSelectionData, saveGame);
        }
    }

    private static float Score(ClubItem club, BestBundleSelectionData settings, SaveGame saveGame)
    {
        var step = RarityStep(club.Rarity);
        if (club.IsMaxLevel(saveGame) || club.OwnsSufficientCopiesToMaxOut(saveGame))
        {
            // With a penalty of -5 and -1 per rarity step, an epic club (step 2) gives -7.
            return settings.DesiredCardsMaxLevelClubPenalty + (step * settings.DesiredCardsMaxLevelClubPenaltyPerRarityAboveCommon);
        }

        var copies = club.GetNumberOfAdditionalCardsRequiredForUpgrade(saveGame);
        var coins = club.GetAdditionalBasicRequiredForUpgrade(saveGame);
        if (copies.Missing <= 0 && coins.Missing <= 0)
        {
            return settings.DesiredCardsNonUpgradedCardPenalty + (step * settings.DesiredCardsNonUpgradedCardPenaltyPerRarityAboveCommon);
        }

        var bags = saveGame.HandManager.BagsWithClub(club).Count;
        // A club in three bags earns the bonus plus twice the per-bag extra; one in no bag gives
        // 0.
        return bags < 1 ? 0 : settings.DesiredCardsBonusIfCardIsInABagAndNeedsCopies + (settings.DesiredCardsBonusPerBagBeyondFirst * (bags - 1));
    }
}
