/*
 * Builds one pack's rewards in a fixed series of steps that share three collections. Draw adds
 * coins, fixed rewards, whole cards and then lucky cards to contents. The whole-card step lowers
 * chances by the cards it gave, so that the lucky step plays only for the rest, and drawnClubs
 * carries the clubs already given from one step to the next. These collections are filled and
 * never reset, so an instance serves a single call of Draw.
 */
using RedaRuzaRavi;
using UserData;
using static UserData.RewardData;

namespace Cards;

/// <summary>
/// The drawing of one pack's contents. Slotted packs are saved as seeds, so the number and order of the random draws must
/// not change; making a reward is one of them.
/// </summary>
internal sealed class PackDraw(ClubPool pool, CardPack pack, int levelIndex, int playerLevel)
{
    private const int DefaultUniquesCap = 10;

    private readonly List<RewardData> contents = [];
    private readonly List<ClubItem> drawnClubs = [];
    /// <summary>
    /// A level past the end of a rarity's list reads as 0, so that rarity then gives no cards of
    /// its own.
    /// </summary>
    private readonly Dictionary<Rarity, float> chances =
        pool.Rarities.ToDictionary(rarity => rarity, rarity => pack.GetChances(rarity).ElementAtOrDefault(levelIndex));

    private IEnumerable<Rarity> OrdinaryRarities => pool.Rarities.Where(rarity => !rarity.HighValue);

    /// <summary>Currencies and other items come first, then the clubs from the cheapest rarity to the dearest.</summary>
    public List<RewardData> Draw()
    {
        AddCurrency(RewardType.Basic, pack.CoinMin, pack.CoinMax);
        AddCurrency(RewardType.Premium, pack.PremiumMin, pack.PremiumMax);
        contents.AddRange(pack.StaticRewards);
        AddWholeCards();
        AddLuckyCards();
        // Removed only after the last draw, so dropping an entry cannot shift the random sequence.
        contents.RemoveAll(reward => reward.Type == RewardType.Inventory && reward.InventoryItemID is null);
        // The sort is stable: rewards that are not clubs share the key (-1, 0) and keep the order
        // in which they were added.
        return [.. contents.OrderBy(SortKey)];
    }

    private static (int Price, int Amount) SortKey(RewardData reward) =>
        reward is { Type: RewardType.Inventory, InventoryItem: ClubItem club } ? (club.Rarity.CollectiblePrice, reward.Amount) : (-1, 0);

    private void AddCurrency(RewardType type, List<int> min, List<int> max)
    {
        if (CardPack.AtLevel(max, levelIndex) is >= 1 and var limit)
        {
            contents.Add(new RewardData(type, Rng.Range(CardPack.AtLevel(min, levelIndex), limit), CardPackGenerator.RewardSource));
        }
    }

    private void AddWholeCards()
    {
        var cardSum = 0;
        foreach (var rarity in OrdinaryRarities.Where(rarity => chances[rarity] >= 1))
        {
            // A chance of 2.3 gives 2 cards here and leaves about 0.3 for AddLuckyCards.
            var added = AddGroups(rarity, (int)chances[rarity]);
            chances[rarity] -= added;
            cardSum += added;
        }

        // Common cards fill the pack up to its total: 10 wanted and 7 given adds 3. Lucky cards
        // come on top of that total.
        if (CardPack.AtLevel(pack.CardTotal, levelIndex) - cardSum is > 0 and var missing)
        {
            AddGroups(pool.CommonRarity, missing);
        }
    }

    private void AddLuckyCards()
    {
        foreach (var rarity in OrdinaryRarities)
        {
            if (chances[rarity] > Rng.Value)
            {
                contents.Add(DrawCards(rarity, 1, drawnClubs));
            }
        }

        foreach (var rarity in pool.Rarities.Where(rarity => rarity.HighValue))
        {
            // A chance of 1.4 gives one card, then a second if 0.4 beats the next draw. The
            // failing test uses up a draw too.
            for (var chance = chances[rarity]; chance > Rng.Value; chance--)
            {
                contents.Add(DrawCards(rarity, 1, drawnClubs));
            }
        }
    }

    /// <summary>Returns the number of cards added.</summary>
    private int AddGroups(Rarity rarity, int cardCount)
    {
        // Only the amounts of these groups are kept. Their clubs are drawn again below against
        // drawnClubs, yet the first draws still move the random sequence on and must stay.
        var groups = RarityContents(rarity, cardCount);
        groups.ForEach(group => contents.Add(DrawCards(rarity, group.Amount, drawnClubs)));
        return groups.Sum(group => group.Amount);
    }

    /// <summary>Spreads the cards over a few clubs, in groups that tend to grow.</summary>
    private List<RewardData> RarityContents(Rarity rarity, int cardCount)
    {
        var perLevel = pack.GetChances(rarity);
        var cap = perLevel.Count == 0 ? DefaultUniquesCap : (int)CardPack.AtLevel(perLevel, playerLevel);
        var count = Math.Min(pack.NumUniques(rarity), cap);
        // Splits the cards in the ratio 1:2:3 and so on. With 12 cards and 3 clubs there are 6
        // units of 2, so the groups are near 2, 4 and 6 before the random shift.
        var shareUnit = (float)cardCount / (count * (count + 1) / 2);
        List<ClubItem> excluded = [];
        List<RewardData> groups = [];
        var left = cardCount;
        for (var k = 1; k <= count && left > 0; k++)
        {
            // The last group takes whatever is left, so the amounts add up to cardCount.
            var amount = k == count ? left : Math.Clamp(Rng.Range(-1, 2) + (int)(shareUnit * k), 0, left);
            if (amount > 0)
            {
                groups.Add(DrawCards(rarity, amount, excluded));
                left -= amount;
            }
        }

        return groups;
    }

    private RewardData DrawCards(Rarity rarity, int amount, List<ClubItem> excluded)
    {
        var club = pool.RandomCardFromRarity(rarity, playerLevel, excluded);
        excluded.Add(club);
        return new RewardData(RewardType.Inventory, amount, CardPackGenerator.RewardSource, club);
    }
}
