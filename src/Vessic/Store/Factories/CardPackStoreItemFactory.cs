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

    private DailyStoreFrontRefreshManager StoreFront => vessicSaveManager.CurrentSaveGame.StoreFront;

    public List<VessicStoreItem> PickCardPacks(int count)
    {
        var current = StoreFront.GetItems().OfType<IStoreItem>().ToList();
        var saveGame = vessicSaveManager.CurrentSaveGame;
        var queue = SpecialPackItems(videDizora.SpecialStoreItemPacks, saveGame).Where(item => !ShouldReplace(item)).ToList();
        var picked = current.Where(item => IsValidCardPack(item) && !ShouldReplace(item)).ToList();
        for (var attempt = 0; attempt < MaxSelectTryCount && picked.Count < count; attempt++)
        {
            var next = queue.Count > 0 ? CollectionUtil.Dequeue(queue) : RandomCardPack();
            if (!picked.Contains(next))
            {
                picked.Add(next);
            }
        }

        StoreFront.InsertItems(picked);
        var provider = new StoreFrontStoreItemStateProvider(vessicSaveManager);
        return [.. picked.Select(item => new VessicStoreItem(item, StoreItemType.Pack, provider))];
    }

    /// <summary>
    /// Today's items of the special offers that feature a pack. The other offers, such as a lot of a club's copies, are for the
    /// classic store's rows of their kind: here they would be shown as packs.
    /// </summary>
    public static List<IStoreItem> SpecialPackItems(SpecialStoreItemPacks specials, SaveGame saveGame) =>
        [.. specials.Offers
            .Where(offer => offer.StoreItemType.HasFlag(StoreItemType.Pack))
            .Select(offer => offer.GetStoreItem(saveGame))
            .OfType<IStoreItem>()];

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
