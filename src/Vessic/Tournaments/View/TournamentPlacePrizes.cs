using RedaRuzaRavi;
using UserData;

namespace Tournaments.View;

/// <summary>
/// What each place of a board wins, worked out for every place when the board fills, so that a row coming into view as the
/// list scrolls only reads its place's prizes instead of evaluating the tier's amounts again.
/// </summary>
public sealed class TournamentPlacePrizes
{
    private readonly List<CardPack>[] packs;
    private readonly List<RewardData>[] currency;

    public TournamentPlacePrizes(TournamentPrizeSelector selector, int places)
    {
        packs = new List<CardPack>[places];
        currency = new List<RewardData>[places];
        for (var place = 1; place <= places; place++)
        {
            packs[place - 1] = selector.CardPacksAtPlace(place);
            currency[place - 1] = selector.CurrencyAtPlace(place);
        }
    }

    /// <summary>The packs that a place, counted from 1, wins.</summary>
    public List<CardPack> PacksAt(int place) => packs[place - 1];

    /// <summary>The currencies that a place, counted from 1, wins.</summary>
    public List<RewardData> CurrencyAt(int place) => currency[place - 1];
}
