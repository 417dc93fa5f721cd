using Cards;
using RedaRuzaRavi;
using Trellon.Config;
using UserData;

namespace Menu.Store;

/// <summary>Offers lots of copies of clubs the player can still level up, never two of one club in a day. The lots are saved for the day.</summary>
public class ClubLotStoreItemFactory(
    VessicSaveManager vessicSaveManager, ICardPackGenerator cardPackGenerator, IPurchaseResultFactory purchaseResultFactory,
    VideDizora videDizora)
{
    public const int MaxSelectTryCount = 100;

    private DailyStoreFrontRefreshManager StoreFront => vessicSaveManager.CurrentSaveGame.StoreFront;

    public List<VessicStoreItem> PickClubs(int count)
    {
        var current = StoreFront.GetItems().OfType<IStoreItem>().ToList();
        var lots = new List<IStoreItem>();
        var disallowed = new HashSet<string>();
        foreach (var item in current.OfType<ClubStoreItem>().Where(item => !ShouldReplace(item) && item.ClubItem is not null))
        {
            lots.Add(item);
            disallowed.Add(item.ClubItem!.ID);
        }

        foreach (var lot in StoreFront.GetClubLotDataItems().Select(Restore).OfType<ClubLotStoreItem>())
        {
            lots.Add(lot);
            disallowed.Add(lot.ClubItem.ID);
        }

        for (var attempt = 0; attempt < MaxSelectTryCount && lots.Count < count; attempt++)
        {
            if (CreateClubLot(disallowed) is { } lot)
            {
                lots.Add(lot);
                disallowed.Add(lot.ClubItem.ID);
                StoreFront.InsertClubLotDataItems([.. new[] { lot.ToData() }.OfType<ClubLotData>()]);
            }
        }

        if (lots.Count < count)
        {
            EngineLog.Error("Could not select a random club lot offer");
        }

        var provider = new StoreFrontStoreItemStateProvider(vessicSaveManager);
        return [.. lots.Select(item => new VessicStoreItem(item, StoreItemType.Card, provider))];
    }

    /// <summary>Smaller lots are likelier early on; by level 9 the two largest of four are offered.</summary>
    public static ClubLotOffer? ChooseOffer(List<ClubLotOffer> offers, int level, Func<float> random)
    {
        if (offers.Count <= 1)
        {
            return offers.FirstOrDefault();
        }

        var baseIndex = Maths.Lerp(0, offers.Count - 1.75f, Maths.Clamp01((level - 1) * 0.125f));
        var x = baseIndex + (random() * 0.75f);
        var fraction = x - MathF.Floor(x);
        var index = random() > fraction ? (int)MathF.Floor(x) : (int)MathF.Ceiling(x);
        return offers[Math.Clamp(index, 0, offers.Count - 1)];
    }

    private bool ShouldReplace(IStoreItem item) =>
        item.HasTag(CardPackStoreItemFactory.ReplaceOnPurchaseTag) && StoreFront.HasUsedItem(item);

    private ClubLotStoreItem? CreateClubLot(HashSet<string> disallowed)
    {
        var level = vessicSaveManager.CurrentSaveGame.Experience.Level;
        for (var attempt = 0; attempt < MaxSelectTryCount; attempt++)
        {
            var club = cardPackGenerator.IndividuallyWeightedNonMaxedRandomCard(Rng.Range(int.MinValue, int.MaxValue), disallowed);

            // With no club left to level up, the generator falls back to any club, which may be one already on offer.
            if (disallowed.Contains(club.ID))
            {
                continue;
            }

            var offers = videDizora.StoreConfig.ClubLotOffers.Where(offer => offer.Rarity == club.Rarity).OrderBy(offer => offer.Quantity).ToList();
            if (ChooseOffer(offers, level, () => Rng.Value) is { } offer)
            {
                return new ClubLotStoreItem(club, offer.Quantity, offer.Price, offer.CurrencyType, vessicSaveManager, purchaseResultFactory);
            }
        }

        return null;
    }

    private ClubLotStoreItem? Restore(ClubLotData data) =>
        videDizora.Inventory.Get<ClubItem>(data.ClubItemID) is { } club
            ? new ClubLotStoreItem(club, data.Quantity, data.Price, data.CurrencyType, vessicSaveManager, purchaseResultFactory, data.ClubLotStoreItemID)
            : null;
}
