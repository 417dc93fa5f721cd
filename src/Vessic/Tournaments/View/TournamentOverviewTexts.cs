/*
 * Builds the rich-text strings for a tournament's holes and prize tiers straight from its view
 * model, keeping no state between calls.
 */
using System.Globalization;
using Menu;
using RedaRuzaRavi;
using Trellon.Saving;
using UserData;

namespace Tournaments.View;

/// <summary>The overview's short lists: the holes of a run, and what each tier of places wins.</summary>
public static class TournamentOverviewTexts
{
    public static string Holes(TournamentViewModel tournament) => string.Join(
        "   ",
        tournament.HoleLocations.Select(location => string.Create(
            CultureInfo.CurrentCulture, $"<b>{location.Hole.DisplayName}</b> <style=muted>par {location.Hole.Par}</style>")));

    public static string Prizes(TournamentViewModel tournament)
    {
        var selector = tournament.TournamentLeaderboardViewModel.PrizeSelector;
        // Tiers keep their configured order, one to a line; a fifth or later tier is left out.
        return string.Join("\n", tournament.TournamentConfig.PrizeTiers.Take(4).Select(tier => Tier(tier, selector)));
    }

    private static string Tier(TournamentPrizeTier tier, TournamentPrizeSelector selector)
    {
        // A tier from 3 to 3 shows one place, while 4 to 10 shows both ends, each with its suffix,
        // joined by a dash.
        var places = tier.MinPlace == tier.MaxPlace
            ? Place(tier.MinPlace)
            : $"{Place(tier.MinPlace)}–{Place(tier.MaxPlace)}";
        // The prizes of the tier's first place stand for its whole range.
        var prizes = selector.PrizesAtPlace(tier.MinPlace).Select(Prize);
        return $"<b>{places}</b>   {string.Join("  ", prizes)}";
    }

    private static string Place(int place) => place.ToString(CultureInfo.CurrentCulture) + StylingConstants.GetOrdinalSuffix(place);

    /// <summary>
    /// Any type but the two currencies is looked up as an inventory item, and one not found gives
    /// empty text.
    /// </summary>
    private static string Prize(RewardData prize) => prize.Type switch
    {
        RewardData.RewardType.Premium => $"{prize.Amount}{CurrencyType.Premium.SpriteString()}",
        RewardData.RewardType.Basic => $"{prize.Amount}{CurrencyType.Basic.SpriteString()}",
        _ => VideDizora.Instance.Inventory.Get(prize.InventoryItemID)?.Name ?? "",
    };
}
