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

    // Today's items, the lots picked and the clubs they offer, the lots made or restored and the picks, kept from one pick
    // to the next so that a refresh that finds nothing changed makes nothing.
    private readonly List<IStoreItem?> _today = [];
    private readonly List<IStoreItem> _lots = [];
    private readonly HashSet<string> _disallowed = [];
    private readonly List<ClubLotStoreItem> _made = [];
    private readonly List<ClubLotStoreItem> _madeEarlier = [];
    private readonly PickedOffers _clubs = new(new StoreFrontStoreItemStateProvider(vessicSaveManager));

    private DailyStoreFrontRefreshManager StoreFront => vessicSaveManager.CurrentSaveGame.StoreFront;

    /// <summary>The list is the factory's own, refilled by its next pick but one.</summary>
    public List<VessicStoreItem> PickClubs(int count)
    {
        _lots.Clear();
        _disallowed.Clear();
        BeginMaking();
        KeepTodaysLots();
        for (var attempt = 0; attempt < MaxSelectTryCount && _lots.Count < count; attempt++)
        {
            if (CreateClubLot(_disallowed) is { } lot)
            {
                _made.Add(lot);
                Offer(lot, lot.ClubItem);
                StoreFront.InsertClubLotDataItems([.. new[] { lot.ToData() }.OfType<ClubLotData>()]);
            }
        }

        if (_lots.Count < count)
        {
            EngineLog.Error("Could not select a random club lot offer");
        }

        _clubs.Begin();
        foreach (var item in _lots)
        {
            _clubs.Add(item, StoreItemType.Card);
        }

        return _clubs.Items;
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
        StoreFront.ReadItems(_today);
        foreach (var item in _today)
        {
            if (item is ClubStoreItem { ClubItem: { } club } clubItem && !ShouldReplace(clubItem))
            {
                Offer(clubItem, club);
            }
        }

        var saved = StoreFront.GetClubLotDataItems();
        for (var i = 0; i < saved.Count; i++)
        {
            if (Restore(saved[i]) is { } lot)
            {
                _made.Add(lot);
                Offer(lot, lot.ClubItem);
            }
        }
    }

    /// <summary>The lots of the last pick wait to be restored again.</summary>
    private void BeginMaking()
    {
        _madeEarlier.Clear();
        _madeEarlier.AddRange(_made);
        _made.Clear();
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

    /// <summary>The lot that the day's saved data describes: the one made before while the data and its club are the same.</summary>
    private ClubLotStoreItem? Restore(ClubLotData data)
    {
        if (videDizora.Inventory.Get<ClubItem>(data.ClubItemID) is not { } club)
        {
            return null;
        }

        foreach (var earlier in _madeEarlier)
        {
            if (Describes(data, earlier, club))
            {
                return earlier;
            }
        }

        return new ClubLotStoreItem(club, data.Quantity, data.Price, data.CurrencyType, vessicSaveManager, purchaseResultFactory, data.ClubLotStoreItemID);
    }

    private static bool Describes(ClubLotData data, ClubLotStoreItem lot, ClubItem club) =>
        lot.ID == data.ClubLotStoreItemID && lot.ClubItem == club && lot.Quantity == data.Quantity && lot.Price == data.Price
        && lot.VirtualCurrency == data.CurrencyType;
}
