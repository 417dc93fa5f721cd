/*
 * Chooses the items for the store grid and sets their expiry dates. PickStoreItems makes one
 * category per kind, queues the special offers, then walks the rows; each place goes through
 * PickForPlace, PickNextStoreItem and Attempt down to ActuallyGetStoreItem, which draws from the
 * offer queue first and from cards, packs or currency after that. Categories remember what they
 * have given, which prevents repeats and moves currency on through the catalogue. The offer queues
 * live in the picker itself and are reset by each PickStoreItems call, so two picks on one picker
 * must not overlap.
 */
using Cards;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>
/// Fills the older store's rows: the bundles first, a row each, then for every row the kinds its layout allows, from the
/// special offers, random club cards and packs, and the coin and gold packs in catalogue order.
/// </summary>
public partial class StoreItemPickerOld
{
    public const int MaxAttempts = 100;
    public const string DefaultItemError = "Unable to find an item to put in the shop. Adding a default item instead.";
    public const string NoCardPackError = "Couldn't pick a card pack. Invalid selection";

    private readonly int cardItemCount;
    private readonly int packItemCount;
    private readonly int basicCurrencyItemCount;
    private readonly int premiumCurrencyItemCount;
    private readonly IStoreItemDatabase storeItemData;
    private readonly SpecialStoreItemPacks specialStoreItemPacks;
    private readonly IInventoryItemDatabase? inventoryItemDatabase;
    private readonly int[] storeRowSize;
    private readonly StoreItemType[] storeLayout;
    private readonly int specialsInStore;
    private readonly IBundleService bundleService;
    private readonly ICardPackGenerator? cardPackGenerator;
    /// <summary>
    /// Shares its indexes with cardPackFrequencies, so neither list may be reordered or filtered
    /// alone.
    /// </summary>
    private readonly List<IStoreItem> possibleCardPacks;
    private readonly List<float> cardPackFrequencies;
    /// <summary>
    /// Special offers waiting to be placed, first in, first out for each kind. Drawing one removes
    /// it, even if Attempt then rejects it.
    /// </summary>
    private readonly Dictionary<StoreItemType, List<IStoreItem>> specialReplacements = [];

    private StoreItemPickerOld(Builder builder)
    {
        (cardItemCount, packItemCount, basicCurrencyItemCount, premiumCurrencyItemCount) =
            (builder.CardItemCount, builder.PackItemCount, builder.BasicCurrencyItemCount, builder.PremiumCurrencyItemCount);
        storeItemData = builder.StoreItemData!;
        specialStoreItemPacks = builder.SpecialStoreItemPacks!;
        inventoryItemDatabase = builder.InventoryItemDatabase;
        storeRowSize = builder.StoreRowSize;
        storeLayout = builder.StoreLayout;
        specialsInStore = builder.SpecialsInStore;
        bundleService = builder.BundleService!;
        cardPackGenerator = builder.CardPackGenerator;
        var counted = cardItemCount + packItemCount + basicCurrencyItemCount + premiumCurrencyItemCount;
        if (counted != storeRowSize.Sum())
        {
            EngineLog.Assertion($"StoreItemPickerOld: the item counts ({counted}) do not fill the rows ({storeRowSize.Sum()})");
        }

        if (storeRowSize.Length != storeLayout.Length)
        {
            EngineLog.Assertion("StoreItemPickerOld: the store layout and row sizes differ in length");
        }

        possibleCardPacks = [.. storeItemData.GetItems(StoreItemTags.CardPackTag).Where(item => item.InventoryItems.OfType<CardPack>().Any())];
        // A store item holding several packs weighs their sum: frequencies 2 and 3 give 5.
        cardPackFrequencies = possibleCardPacks.ConvertAll(item => item.InventoryItems.OfType<CardPack>().Sum(pack => pack.StoreFrequency));
    }

    /// <summary>The items in grid order. The popup offer item is the last picked displayable item that asks for one.</summary>
    public List<IStoreItem> PickStoreItems(SaveGame saveGame, ITimeSource timeSource, out DisplayableStoreItem? popupOfferItem)
    {
        // List order is priority: in a row open to several kinds, the earliest one with room left
        // is drawn, so cards come before packs and basic before premium currency.
        var categories = new List<StoreItemPullCategory>
        {
            new(StoreItemType.Card, cardItemCount),
            new(StoreItemType.Pack, packItemCount),
            new(StoreItemType.Basic, basicCurrencyItemCount),
            new(StoreItemType.Premium, premiumCurrencyItemCount),
        };
        // Each kind needs its list before QueueSpecialItems indexes the dictionary; fresh lists
        // also drop offers left over from the previous pick.
        categories.ForEach(category => specialReplacements[category.Type] = []);
        QueueSpecialItems(saveGame, categories);
        // The stack turns the order round: with A, B and C available and specialsInStore at 2, B
        // takes row 0 and A row 1.
        var bundles = new Stack<IStoreItem>(bundleService.GetAvailableBundleStoreItems().Take(specialsInStore));
        var picked = new List<IStoreItem>();
        for (var row = 0; row < storeRowSize.Length; row++)
        {
            // A bundle takes the row whatever its size, so a row of 3 yields one item here.
            if (bundles.Count > 0)
            {
                picked.Add(bundles.Pop());
                continue;
            }

            // The kinds act as bit flags, so one row may admit several; a row that matches none
            // stays empty.
            var rowCategories = categories.FindAll(category => (LayoutAt(row) & category.Type) != 0);
            for (var place = 0; place < storeRowSize[row] && rowCategories.Count > 0; place++)
            {
                picked.Add(PickForPlace(saveGame, rowCategories));
            }
        }

        popupOfferItem = SetExpirations(saveGame, timeSource, picked);
        return picked;
    }

    /// <summary>
    /// Needs a card pack generator and a club with a purchase attached; if either is missing it
    /// throws.
    /// </summary>
    public IStoreItem RandomCardItem(int seed, SaveGame saveGame)
    {
        var generator = cardPackGenerator ?? throw new InvalidOperationException("StoreItemPickerOld: no card pack generator");
        var club = generator.IndividuallyWeightedNonMaxedRandomCard(seed);
        return club.CollectiblePurchase ?? throw new InvalidOperationException("StoreItemPickerOld: " + club.ID + " has no purchase");
    }

    /// <summary>A pack for a slot whose item was bought: not one that today's grid shows already.</summary>
    public IStoreItem RandomPackItem(int seed, SaveGame saveGame)
    {
        // The inventory database is asked for the primary item first; without a database or a
        // match, the store item's own first inventory decides whether it is a pack.
        var listed = saveGame.StoreFrontOld.GetItems().OfType<IStoreItem>()
            .Where(item => (inventoryItemDatabase?.Get(item.PrimaryInventoryItem) ?? StoreItemKindOld.FirstInventory(item)) is CardPack)
            .Select(item => item.ID)
            .ToHashSet();
        return RandomPackItem(seed, listed);
    }

    private IStoreItem RandomPackItem(int seed, HashSet<string> listed)
    {
        // Filters indexes rather than items so that each keeps its weight: with pack 1 of three
        // listed, 0 and 2 remain and use frequencies 0 and 2.
        var candidates = Enumerable.Range(0, possibleCardPacks.Count).Where(index => !listed.Contains(possibleCardPacks[index].ID)).ToList();
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException(NoCardPackError);
        }

        var chosen = candidates.RandomElementWeighted(index => cardPackFrequencies[index], new Random(seed));
        return possibleCardPacks[chosen];
    }

    /// <summary>
    /// A row beyond the layout gets 0, which matches no kind, instead of an index error.
    /// </summary>
    private StoreItemType LayoutAt(int row) => row < storeLayout.Length ? storeLayout[row] : 0;

    private void QueueSpecialItems(SaveGame saveGame, List<StoreItemPullCategory> categories)
    {
        foreach (var offer in specialStoreItemPacks.Offers)
        {
            var category = categories.Find(category => category.Type == offer.StoreItemType);
            // An offer of a kind without a category, or beyond that kind's count, is skipped
            // before it is asked for an item. With NumToPick 2, the first two offers that yield an
            // item win; one that gives null uses up no place.
            if (category is null || specialReplacements[category.Type].Count >= category.NumToPick)
            {
                continue;
            }

            if (offer.GetStoreItem(saveGame) is { } item)
            {
                specialReplacements[category.Type].Add(item);
            }
        }
    }

    private IStoreItem PickForPlace(SaveGame saveGame, List<StoreItemPullCategory> rowCategories)
    {
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            if (PickNextStoreItem(saveGame, rowCategories) is { } item)
            {
                return item;
            }
        }

        // Reached when all 100 attempts came back null. This last draw skips the duplicate and
        // used-item checks and is not recorded in ItemsSelected, so the place may be filled with a
        // repeat.
        EngineLog.Error(DefaultItemError);
        return ActuallyGetStoreItem(saveGame, rowCategories[0]);
    }

    private IStoreItem? PickNextStoreItem(SaveGame saveGame, List<StoreItemPullCategory> rowCategories)
    {
        // A row of one kind keeps drawing from it without looking at NumToPick, which only limits
        // mixed rows and queued offers.
        if (rowCategories.Count == 1)
        {
            return Attempt(saveGame, rowCategories[0]);
        }

        // Finds nothing once all the row's kinds have reached their counts, which leaves the place
        // to PickForPlace's default.
        var open = rowCategories.Find(category => category.ItemsSelected.Count < category.NumToPick);
        return open is null ? null : Attempt(saveGame, open);
    }

    private IStoreItem? Attempt(SaveGame saveGame, StoreItemPullCategory category)
    {
        // A special offer has chosen its lot already, for this player: drawing it again would undo the offer.
        var special = specialReplacements.GetValueOrDefault(category.Type) is { Count: > 0 };
        // The special test above must precede this call, which takes the offer off the queue.
        var item = ActuallyGetStoreItem(saveGame, category);
        // IDs decide what counts as a repeat; null tells PickForPlace to draw again.
        if (category.ItemsSelected.Exists(selected => selected.ID == item.ID) || saveGame.StoreFrontOld.HasUsedItem(item))
        {
            return null;
        }

        if (!special && item is IRandomizable randomizable)
        {
            randomizable.Randomize(saveGame);
        }

        // Recording the item counts it towards NumToPick and lets NextCurrencyItem move on to the
        // next one.
        category.ItemsSelected.Add(item);
        return item;
    }

    private IStoreItem ActuallyGetStoreItem(SaveGame saveGame, StoreItemPullCategory category)
    {
        var queue = specialReplacements.GetValueOrDefault(category.Type);
        if (queue is { Count: > 0 })
        {
            var next = queue[0];
            queue.RemoveAt(0);
            return next;
        }

        // The grid being picked replaces the one shown, whose packs therefore do not count as shown: a new day's or a level's
        // grid would otherwise have too few packs left to fill its rows without showing one twice.
        return category.Type switch
        {
            StoreItemType.Card => RandomCardItem(Rng.Range(int.MinValue, int.MaxValue), saveGame),
            StoreItemType.Pack => RandomPackItem(Rng.Range(int.MinValue, int.MaxValue), []),
            StoreItemType.Basic => NextCurrencyItem(StoreItemTags.BasicTag, category),
            StoreItemType.Premium => NextCurrencyItem(StoreItemTags.PremiumTag, category),
            _ => throw new InvalidOperationException("Invalid category type " + category.Type),
        };
    }

    /// <summary>
    /// Returns the first catalogue entry not yet selected, so it advances only when Attempt records
    /// an item: with A, B and C in the catalogue and A selected, it gives B. It throws when the tag
    /// has no entry left.
    /// </summary>
    private IStoreItem NextCurrencyItem(string tag, StoreItemPullCategory category) =>
        storeItemData.GetItems(tag).FirstOrDefault(item => !category.ItemsSelected.Exists(selected => selected.ID == item.ID))
        ?? throw new InvalidOperationException("StoreItemPickerOld: no " + tag + " item left to offer");

    /// <summary>
    /// Dates the picked items that have days available. Only these can become the popup offer, so
    /// an item with DaysAvailable 0 is passed over even when it asks for one.
    /// </summary>
    internal static DisplayableStoreItem? SetExpirations(SaveGame saveGame, ITimeSource timeSource, List<IStoreItem> picked)
    {
        DisplayableStoreItem? popupOffer = null;
        var now = timeSource.Now.ToLocalTime();
        var hoursLeft = (now.NextLocalMidnight() - now.ToUniversalTime()).TotalHours;
        // Coin and gold packs never sell out, so a date would only end their offer for good.
        foreach (var item in picked.OfType<DisplayableStoreItem>().Where(item => item.DaysAvailable > 0 && !item.IsCurrency()))
        {
            // When too little of today is left, counting starts tomorrow. At 20:00, with 4 hours
            // left and PartialDayHours 6, one available day ends at 23:59:59 tomorrow; with
            // PartialDayHours 3 it ends at 23:59:59 tonight.
            var start = hoursLeft > item.PartialDayHours ? now.Date : now.Date.AddDays(1);
            var expiration = start.AddDays(item.DaysAvailable).AddSeconds(-1);
            saveGame.StoreFrontOld.EnsureItemExpirationDate(item, expiration);
            if (item.ShowPopupOffer)
            {
                popupOffer = item;
            }
        }

        return popupOffer;
    }

    /// <summary>One kind of item, how many of it the rows want, and those chosen so far.</summary>
    public sealed class StoreItemPullCategory(StoreItemType type, int numToPick)
    {
        public StoreItemType Type { get; } = type;

        public int NumToPick { get; } = numToPick;

        /// <summary>
        /// Starts empty in each PickStoreItems call, so this list prevents repeats within one grid,
        /// not between grids.
        /// </summary>
        public List<IStoreItem> ItemsSelected { get; } = [];
    }
}
