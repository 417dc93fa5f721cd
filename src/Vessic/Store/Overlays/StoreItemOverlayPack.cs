/*
 * Turns the pack's per-level numbers into text once the base display is set up. The player's level
 * becomes an index, the coin, gold and common amounts become ranges, and each rarity with a chance
 * above zero gets a row. Rows are kept in a list that only grows: a pass hides them all, refills
 * them from the start and instantiates another when the list runs out.
 */
using Ormel.UI;
using RedaRuzaRavi;
using UserData;

namespace Menu.Store;

/// <summary>A card pack's close look, with what it holds at the player's level: coins, gold, commons and the chance of each rarity.</summary>
public class StoreItemOverlayPack : StoreItemOverlay
{
    public Label BasicCurrencyAmount = null!;
    public Label PremiumCurrencyAmount = null!;
    public Label CommonCardsAmount = null!;
    public Template<StoreChanceRow> CardAmountPrefab = null!;
    public Transform CardAmountParent = null!;
    public TextBubbleDisplayer? ExtraInfoDisplayer;

    private readonly List<StoreChanceRow> spawnedCardAmounts = [];

    /// <summary>"0.4" reads as 40%, "1" as 1, "2.5" as 2 - 3; fine chances keep one or two decimals.</summary>
    public static string ChanceText(float chance, string style)
    {
        // A chance of 1 or more is an expected count, so its floor and ceiling form the range. A
        // whole 2 gives 2 and 2, which RangeText shortens to one number.
        if (MathF.Floor(chance) >= 1)
        {
            return RangeText(style, (int)MathF.Floor(chance), (int)MathF.Ceiling(chance));
        }

        // The format is chosen on the fraction, before it is multiplied by 100: 0.004 takes one
        // decimal and reads 0.4%, while 0.0004 takes two and reads 0.04%.
        var format = chance >= 0.01f ? "0" : chance >= 0.001f ? "0.0" : "0.00";
        return $"<style={style}>{(chance * 100).ToString(format, System.Globalization.CultureInfo.InvariantCulture)}%</style>";
    }

    public static string RangeText(string style, int min, int max) =>
        min < max ? $"<style={style}>{min} - {max}</style>" : $"<style={style}>{min}</style>";

    protected override void SetUpDisplay()
    {
        base.SetUpDisplay();
        SetUpExtraInfo(ExtraInfoDisplayer, "View Contents");
        if (CurrentItem?.GetCardPack() is { } pack)
        {
            SetupCardPackContentDisplay(pack);
        }
    }

    private void SetupCardPackContentDisplay(CardPack pack)
    {
        // Levels count from 1 and the index from 0, so level 1 reads index 0.
        var index = VessicSaveManager.CurrentSaveGame.Experience.Level - 1;
        SetCardPackContentsText(BasicCurrencyAmount, "basic", CardPack.AtLevel(pack.CoinMin, index), CardPack.AtLevel(pack.CoinMax, index));
        SetCardPackContentsText(PremiumCurrencyAmount, "premium", CardPack.AtLevel(pack.PremiumMin, index), CardPack.AtLevel(pack.PremiumMax, index));
        SetCardPackContentsText(CommonCardsAmount, "common", pack.MinCommons(index), pack.MaxCommons(index));
        SetCardAmountDisplay(pack, index);
    }

    private static void SetCardPackContentsText(Label text, string style, int min, int max)
    {
        // A maximum below 1 hides the label's parent, and so everything grouped with the label.
        text.Transform.Parent?.SceneObject.SetActive(max >= 1);
        text.Text = RangeText(style, min, max);
    }

    private void SetCardAmountDisplay(CardPack pack, int index)
    {
        spawnedCardAmounts.ForEach(row => row.SceneObject.SetActive(false));
        var used = 0;
        foreach (var entry in pack.RarityChances)
        {
            var chance = CardPack.AtLevel(entry.Chance, index);
            // The ceiling is below 1 only for chances of zero or less; even 0.002 rounds up to 1
            // and keeps its row.
            if (MathF.Ceiling(chance) < 1)
            {
                continue;
            }

            if (used == spawnedCardAmounts.Count)
            {
                spawnedCardAmounts.Add(DI.Instantiate(CardAmountPrefab, CardAmountParent));
            }

            spawnedCardAmounts[used++].Show(entry.Rarity, chance);
        }
    }
}
