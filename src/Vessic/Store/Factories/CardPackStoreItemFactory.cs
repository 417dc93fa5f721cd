using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>Offers today's card packs: the special offers first, then packs drawn by their store frequency. The picks are saved for the day.</summary>
public class CardPackStoreItemFactory(VessicSaveManager vessicSaveManager, VideDizora videDizora, RandomNumberGenerator randomNumberGenerator)
{
    public const int MaxSelectTryCount = 100;
    public const string ReplaceOnPurchaseTag = "replaceOnPurchase";

    // Today's items, the special packs waiting, the packs picked and the picks, kept from one pick to the next so that a
    // refresh makes nothing anew.
    private readonly List<IStoreItem?> _today = [];
    private readonly List<IStoreItem> _queue = [];
    private readonly List<IStoreItem> _picked = [];
    private readonly PickedOffers _packs = new(new StoreFrontStoreItemStateProvider(vessicSaveManager));

    private DailyStoreFrontRefreshManager StoreFront => vessicSaveManager.CurrentSaveGame.StoreFront;

    /// <summary>The list is the factory's own, refilled by its next pick but one.</summary>
    public List<VessicStoreItem> PickCardPacks(int count)
    {
        KeepTodaysPacks();

        // The special offers are drawn only when today's packs leave room for them: each draw may build the offer anew.
        if (_picked.Count < count)
        {
            FillQueue(vessicSaveManager.CurrentSaveGame);
        }

        for (var attempt = 0; attempt < MaxSelectTryCount && _picked.Count < count; attempt++)
        {
            var next = _queue.Count > 0 ? CollectionUtil.Dequeue(_queue) : RandomCardPack();
            if (!_picked.Contains(next))
            {
                _picked.Add(next);
            }
        }

        StoreFront.InsertItems(_picked);
        _packs.Begin();
        foreach (var item in _picked)
        {
            _packs.Add(item, StoreItemType.Pack);
        }

        return _packs.Items;
    }

    /// <summary>
    /// Today's items of the special offers that feature a pack. The other offers, such as a lot of a club's copies, are for the
    /// classic store's rows of their kind: here they would be shown as packs.
    /// </summary>
    public static List<IStoreItem> SpecialPackItems(SpecialStoreItemPacks specials, SaveGame saveGame)
    {
        var items = new List<IStoreItem>();
        AddSpecialPackItems(specials, saveGame, items);
        return items;
    }

    private static void AddSpecialPackItems(SpecialStoreItemPacks specials, SaveGame saveGame, List<IStoreItem> items)
    {
        foreach (var offer in specials.Offers)
        {
            if (offer.StoreItemType.HasFlag(StoreItemType.Pack) && offer.GetStoreItem(saveGame) is { } item)
            {
                items.Add(item);
            }
        }
    }

    /// <summary>The special offers' packs still to be offered, first in line.</summary>
    private void FillQueue(SaveGame saveGame)
    {
        _queue.Clear();
        AddSpecialPackItems(videDizora.SpecialStoreItemPacks, saveGame, _queue);
        for (var i = _queue.Count - 1; i >= 0; i--)
        {
            if (ShouldReplace(_queue[i]))
            {
                _queue.RemoveAt(i);
            }
        }
    }

    /// <summary>Today's packs that stay: those not bought away.</summary>
    private void KeepTodaysPacks()
    {
        _picked.Clear();
        StoreFront.ReadItems(_today);
        foreach (var item in _today)
        {
            if (item is not null && IsValidCardPack(item) && !ShouldReplace(item))
            {
                _picked.Add(item);
            }
        }
    }

    public bool ShouldReplace(IStoreItem item) => item.HasTag(ReplaceOnPurchaseTag) && StoreFront.HasUsedItem(item);

    private static bool IsValidCardPack(IStoreItem item) =>
        item is StoreItem && item.HasTag(StoreItemTags.CardPackTag)
        && VideDizora.Instance.Inventory.Get(item.PrimaryInventoryItem) is CardPack;

    private IStoreItem RandomCardPack()
    {
        var candidates = videDizora.Store.GetItems(StoreItemTags.CardPackTag)
            .Where(item => item.InventoryItems.OfType<CardPack>().Any())
            .ToList();
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException("Couldn't pick a card pack. Invalid selection");
        }

        return CollectionUtil.RandomElementWeighted(candidates, Weight, randomNumberGenerator.Random)!;
    }

    private static float Weight(IStoreItem item) => item.InventoryItems.OfType<CardPack>().Sum(pack => pack.StoreFrequency);
}
