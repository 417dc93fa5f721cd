/*
 * Works out the rewards for a finishing place. PrizesAtPlace finds the tier, evaluates its
 * currency expressions with the place as a variable and adds the tier's items; CurrencyAtPlace and
 * CardPacksAtPlace filter that same list. Nothing is granted or remembered here, so each call
 * computes afresh.
 */
using RedaRuzaRavi;
using Tournaments.Config;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace Tournaments;

/// <summary>What each place of a tournament wins.</summary>
public class TournamentPrizeSelector(TournamentConfig tournamentConfig, VideDizora videDizora)
{
    public const string PlaceVariable = "TournamentPlace";
    public const string Source = "Tournament";

    /// <summary>The first tier that covers the place. A tournament's tiers cover every place its divisions can hold.</summary>
    public TournamentPrizeTier PrizeTierAtPlace(int place) =>
        tournamentConfig.PrizeTiers.FirstOrDefault(tier => tier.MinPlace <= place && place <= tier.MaxPlace)
        ?? throw new InvalidOperationException(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"No prize tier of tournament {tournamentConfig.TournamentID} covers place {place}"));

    /// <summary>Premium currency, then basic, then one of each item of the tier.</summary>
    public List<RewardData> PrizesAtPlace(int place)
    {
        var tier = PrizeTierAtPlace(place);
        var context = new EvaluatorVariables();
        // Lets an amount vary within one tier: places 2 and 3 can share a tier and still win
        // different sums.
        context.SetVariable(PlaceVariable, place);
        List<RewardData> prizes = [];
        AddCurrency(prizes, RewardData.RewardType.Premium, tier.PremiumExpression, context);
        AddCurrency(prizes, RewardData.RewardType.Basic, tier.BasicExpression, context);
        foreach (var id in tier.InventoryItems ?? [])
        {
            // An id that does not resolve to an inventory item is skipped without a log entry.
            if (videDizora.Inventory.Get(id) is InventoryItem item)
            {
                prizes.Add(new RewardData(RewardData.RewardType.Inventory, 1, Source, item));
            }
        }

        return prizes;
    }

    public List<RewardData> CurrencyAtPlace(int place) =>
        [.. PrizesAtPlace(place).Where(prize => prize.Type is RewardData.RewardType.Basic or RewardData.RewardType.Premium)];

    /// <summary>
    /// Currency has no item id and is filtered out first; the remaining ids are looked up again to
    /// keep only card packs.
    /// </summary>
    public List<CardPack> CardPacksAtPlace(int place) =>
        [.. PrizesAtPlace(place).Where(prize => prize.InventoryItemID is not null).Select(prize => videDizora.Inventory.Get(prize.InventoryItemID)).OfType<CardPack>()];

    private static void AddCurrency(List<RewardData> prizes, RewardData.RewardType type, SerializableExpression amount, EvaluatorVariables context)
    {
        // The cast cuts off the fraction and amounts below 1 add no prize: 2.7 gives 2, and 0.9
        // gives nothing.
        if ((int)amount.GetValue<double>(context) is >= 1 and var whole)
        {
            prizes.Add(new RewardData(type, whole, Source));
        }
    }
}
