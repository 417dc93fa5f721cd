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

    // The lots picked and the clubs they offer, kept from one pick to the next so that a refresh makes no list of them.
    private readonly List<IStoreItem> _lots = [];
    private readonly HashSet<string> _disallowed = [];

    private DailyStoreFrontRefreshManager StoreFront => vessicSaveManager.CurrentSaveGame.StoreFront;

    public List<VessicStoreItem> PickClubs(int count)
    {
        _lots.Clear();
        _disallowed.Clear();
        KeepTodaysLots();
        for (var attempt = 0; attempt < MaxSelectTryCount && _lots.Count < count; attempt++)
        {
            if (CreateClubLot(_disallowed) is { } lot)
            {
                Offer(lot, lot.ClubItem);
                StoreFront.InsertClubLotDataItems([.. new[] { lot.ToData() }.OfType<ClubLotData>()]);
            }
        }

        if (_lots.Count < count)
        {
            EngineLog.Error("Could not select a random club lot offer");
        }

        var provider = new StoreFrontStoreItemStateProvider(vessicSaveManager);
        var clubs = new List<VessicStoreItem>(_lots.Count);
        foreach (var item in _lots)
        {
            clubs.Add(new VessicStoreItem(item, StoreItemType.Card, provider));
        }

        return clubs;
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

    /// <summary>Today's clubs not bought away, and the lots saved for the day.</summary>
    private void KeepTodaysLots()
    {
        foreach (var item in StoreFront.GetItems())
        {
            if (item is ClubStoreItem { ClubItem: { } club } clubItem && !ShouldReplace(clubItem))
            {
                Offer(clubItem, club);
            }
        }

        foreach (var data in StoreFront.GetClubLotDataItems())
        {
            if (Restore(data) is { } lot)
            {
                Offer(lot, lot.ClubItem);
            }
        }
    }

    private void Offer(IStoreItem item, ClubItem club)
    {
        _lots.Add(item);
        _disallowed.Add(club.ID);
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
