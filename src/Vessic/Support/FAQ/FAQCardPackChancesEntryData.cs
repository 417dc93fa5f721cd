/*
 * Builds the live part of a help answer: one block of text per pack, with its coins, gold, commons
 * and rarer cards at the player's present level. FAQEntry calls DataText once while it is being
 * set up and puts the result after the fixed answer. DataText picks the level index for each pack,
 * Block reads the pack's tables at that index, and Line leaves out whatever the pack does not
 * hold. With no save loaded the result is empty and the fixed answer stands alone.
 */
using System.Globalization;
using System.Text;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;

namespace Notifications;

/// <summary>The answer that lists what each pack holds at the player's level, worked out from the pack catalogue.</summary>
public class FAQCardPackChancesEntryData : FAQEntryData
{
    public const string SeasonCupPackName = "CorvaneCup Pack";

    public List<CardPack> CardPacksToDisplay = [];

    [InjectedProperty]
    public VessicSaveManager? VessicSaveManager { get; set; }

    /// <summary>"{0} - {1}" for a range, the one number when they are equal, and nothing when there is nothing to get.</summary>
    public static string CardPackContentsText(int minimum, int maximum) => maximum < 1
        ? ""
        : minimum < maximum
            ? string.Format(CultureInfo.CurrentCulture, "{0} - {1}", minimum, maximum)
            : string.Format(CultureInfo.CurrentCulture, "{0}", minimum);

    /// <summary>A number of cards of a rarity; below one, the chance of a card as a percentage.</summary>
    public static string ChanceText(float chance)
    {
        // Zero and negative values end here, so Line drops that rarity.
        if (MathF.Ceiling(chance) < 1)
        {
            return "";
        }

        // From one card up, the two nearest whole numbers form a range: 2.4 gives "2 - 3", and 3
        // gives just "3".
        if (MathF.Floor(chance) >= 1)
        {
            return CardPackContentsText((int)MathF.Floor(chance), (int)MathF.Ceiling(chance));
        }

        // Smaller chances get more decimals so that they do not round to zero: 0.25 shows as 25
        // percent, 0.005 as 0.5 percent, and below 0.001 the culture's own number of decimals is
        // used.
        var format = chance >= 0.01f ? "P0" : chance >= 0.001f ? "P1" : "P";
        return chance.ToString(format, CultureInfo.CurrentCulture);
    }

    public override string DataText()
    {
        var save = (VessicSaveManager ?? VessicSaveManager.Instance)?.CurrentSaveGame;
        if (save is null)
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (var pack in CardPacksToDisplay)
        {
            // Player levels count from 1 and the tables from 0, so level 1 reads index 0. The cup
            // pack follows the player's rank instead, and that value is used as the index
            // unchanged.
            var index = IsSeasonCupPack(pack) ? save.MatchmakingManager.ActualCurrentRank.PackRewardLevel : save.Experience.Level - 1;
            // A negative index, such as level 0 would give, leaves the pack out.
            if (index >= 0)
            {
                text.Append("\n\n").Append(Block(pack, index));
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Either the ID or being the very pack set as the cup pack is enough.
    /// </summary>
    private static bool IsSeasonCupPack(CardPack pack) => pack.ID == SeasonCupPackName || pack == VideDizora.Instance?.CorvaneCupCardPack;

    private static string Block(CardPack pack, int index)
    {
        var block = new StringBuilder("<style=action>").Append(pack.Name).Append("</style>");
        Line(block, "\n<style=basic>Coins: ", CardPackContentsText(CardPack.AtLevel(pack.CoinMin, index), CardPack.AtLevel(pack.CoinMax, index)));
        Line(block, "\n<style=premium>Gold: ", CardPackContentsText(CardPack.AtLevel(pack.PremiumMin, index), CardPack.AtLevel(pack.PremiumMax, index)));
        Line(block, "\n<style=common>Common: ", CardPackContentsText(pack.MinCommons(index), pack.MaxCommons(index)));
        foreach (var rarity in pack.RarityChances)
        {
            Line(block, "\n<style=" + rarity.Rarity.TextStyleName + ">" + rarity.Rarity.DisplayName + ": ", ChanceText(CardPack.AtLevel(rarity.Chance, index)));
        }

        return block.ToString();
    }

    private static void Line(StringBuilder block, string opening, string value)
    {
        // The opening holds both the label and an unclosed style tag, so an empty value must drop
        // all of it, not just the number.
        if (value.Length > 0)
        {
            block.Append(opening).Append(value).Append("</style>");
        }
    }
}
