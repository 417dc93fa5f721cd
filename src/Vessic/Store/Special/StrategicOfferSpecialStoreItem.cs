using Menu.Store;
using Trellon.Config;
using UserData;

namespace RedaRuzaRavi;

/// <summary>
/// Now and then offers a lot of a club from the player's bags that still needs copies: always enough for its next level,
/// and priced above what the player can pay today.
/// </summary>
public class StrategicOfferSpecialStoreItem : SpecialStoreItem
{
    public List<Rarity> AllowedRarities = [];
    public float MinimumPercentOwned;
    public float ChanceToShow;
    public float PriceMultiplier = 1;

    public override StoreItemType StoreItemType => StoreItemType.Card;

    public override IStoreItem? GetStoreItem(SaveGame saveGame, Random? random = null)
    {
        var x = random?.NextDouble() ?? Rng.Value;
        if (x > ChanceToShow)
        {
            return null;
        }

        var hands = saveGame.HandManager;
        var selected = hands.ClubsInHandArray(hands.GetLastSelectedHand()) ?? [];
        var others = hands.OpenHands.Where(number => number != hands.GetLastSelectedHand())
            .SelectMany(number => hands.ClubsInHandArray(number) ?? []).Distinct();
        var offers = GetStoreItemFromClubs(saveGame, selected);
        offers = offers.Count > 0 ? offers : GetStoreItemFromClubs(saveGame, others);
        offers = offers.Count > 0 ? offers : GetStoreItemFromClubs(saveGame, VideDizora.Instance.Inventory.GetItems<ClubItem>());
        return offers.Count == 0 ? null : offers[random?.Next(offers.Count) ?? Rng.Range(0, offers.Count)];
    }

    /// <summary>The larger of the first lot that is enough and the first lot the player cannot afford; none unless both exist.</summary>
    public ClubLot.ClubLotSize? GetLotToSell(SaveGame saveGame, ClubItem club, ClubStoreItem item, int needed)
    {
        var (size, multiplier) = (item.LotSize, item.PriceMultiplier);
        ClubLot.ClubLotSize? sufficient = null;
        ClubLot.ClubLotSize? unaffordable = null;
        foreach (var lot in Enum.GetValues<ClubLot.ClubLotSize>())
        {
            sufficient ??= club.Rarity.GetClubLot(lot)?.ClubQuantity >= needed ? lot : null;
            item.SetupPurchaseState(lot, PriceMultiplier);
            unaffordable ??= item.IsAffordable(saveGame, useDisplayBalance: true) ? null : lot;
        }

        item.SetupPurchaseState(size, multiplier);
        return sufficient is { } enough && unaffordable is { } dear ? (enough > dear ? enough : dear) : null;
    }

    private List<IStoreItem> GetStoreItemFromClubs(SaveGame saveGame, IEnumerable<ClubItem> clubs)
    {
        var offers = new List<IStoreItem>();
        foreach (var club in clubs.Where(club => club.OwnAny(saveGame) && !club.IsMaxLevel(saveGame)))
        {
            if (!AllowedRarities.Contains(club.Rarity))
            {
                continue;
            }

            if (club.CollectiblePurchase is not ClubStoreItem item)
            {
                EngineLog.Warning("Club Collectible store item is not a ClubStoreItem");
                continue;
            }

            var (missing, total, owned) = club.GetNumberOfAdditionalCardsRequiredForUpgrade(saveGame);
            // Still short of copies for its next level, so it cannot be upgraded now either.
            if (missing > 0 && total > 0 && (float)owned / total >= MinimumPercentOwned && GetLotToSell(saveGame, club, item, missing) is { } lot)
            {
                item.SetupPurchaseState(lot, PriceMultiplier);
                offers.Add(item);
            }
        }

        return offers;
    }
}
