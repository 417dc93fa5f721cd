using RedaRuzaRavi;
using Trellon.Util;

namespace Cards;

/// <summary>The clubs of the catalogue by rarity, and the draw of one of them.</summary>
internal sealed class ClubPool
{
    private const string UnlistedBrandMark = "Other";

    private readonly ILookup<Rarity, ClubItem> cardGroups;

    public ClubPool(IEnumerable<ClubItem> clubs)
    {
        AllClubs = [.. clubs];
        cardGroups = AllClubs.ToLookup(club => club.Rarity);
        Rarities = [.. cardGroups.Select(group => group.Key).OrderByDescending(rarity => rarity.Value)];
    }

    public IReadOnlyList<ClubItem> AllClubs { get; }

    /// <summary>The rarities that have clubs, commonest first.</summary>
    public IReadOnlyList<Rarity> Rarities { get; }

    public Rarity CommonRarity => Rarities[0];

    /// <summary>When the rarity has nothing left the card is a common, and when those run out too, a repeat of one.</summary>
    public ClubItem RandomCardFromRarity(Rarity rarity, int playerLevel, IReadOnlyList<ClubItem> excluded)
    {
        var commons = Eligible(CommonRarity, playerLevel);
        IEnumerable<ClubItem>[] choices = [Eligible(rarity, playerLevel).Except(excluded), commons.Except(excluded), commons];
        if (cardGroups.Contains(rarity) && choices.FirstOrDefault(clubs => clubs.Any()) is { } candidates)
        {
            return candidates.ToShuffledList(Rng.Range)[0];
        }

        throw new InvalidOperationException(
            $"RandomCard called with no card to give with the provided rarity!\nrarity: {rarity.Name}\n"
            + $"excludedClubs: {string.Join(", ", excluded.Select(club => club.ID))}\nplayer level: {playerLevel}");
    }

    public Rarity WeightedRandomRarity()
    {
        var point = Rng.Value * Rarities.Sum(rarity => rarity.Value);
        foreach (var rarity in Rarities)
        {
            if (point < rarity.Value)
            {
                return rarity;
            }

            point -= rarity.Value;
        }

        return Rarities[^1];
    }

    private IEnumerable<ClubItem> Eligible(Rarity rarity, int playerLevel) => cardGroups[rarity].Where(
        club => club.AppearsRandomly && club.PlayerUnlockLevel <= playerLevel && !club.Brand.Name.Contains(UnlistedBrandMark));
}
