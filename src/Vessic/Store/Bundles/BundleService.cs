using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>
/// Keeps one offering for each entry of the bundle catalogue and one model for each bundle they name, rebuilt whenever
/// remote configuration changes the catalogue, and tells which bundles are on offer.
/// </summary>
public class BundleService : IBundleService
{
    public const string BundleFolderAddress = "store/bundles/";

    /// <summary>The longest identifier whose clean name is written on the stack rather than into a string.</summary>
    public const int LongestNameOnStack = 256;

    private const string Prefix = "bundle";

    private readonly VessicSaveManager saveManager;
    private readonly VideDizora config;
    private readonly ITimeSource timeSource;
    private readonly OrmelContentDelivery contentDelivery;
    private readonly IInstantiator instantiator;
    private readonly RCDDataLoader<BundleData> loader;
    private readonly List<BundleModel> models = [];
    private readonly List<BundlePointer> pointers = [];

    // A rebuild that comes before an offering's record has arrived must not make a second item and product for it: the
    // first ones are those that reach the catalogue and the platform store.
    private readonly Dictionary<string, BundleDisplayableStoreItem> made = [];

    public BundleService(
        VessicSaveManager saveManager, VideDizora config, ITimeSource timeSource, OrmelContentDelivery contentDelivery,
        NotificationCenter notificationCenter, IInstantiator instantiator)
    {
        this.instantiator = instantiator;
        this.saveManager = saveManager;
        this.config = config;
        this.timeSource = timeSource;
        this.contentDelivery = contentDelivery;
        loader = new RCDDataLoader<BundleData>(contentDelivery, BundleFolderAddress);
        notificationCenter.AddObserver(_ => RefreshBundles(), VideDizora.SuccessfulConfigOverrideNotification);
        RefreshBundles();
    }

    public int ModelCount => models.Count;

    public int PointerCount => pointers.Count;

    private DailyStoreFrontRefreshManagerOld StoreFront => saveManager.CurrentSaveGame.StoreFrontOld;

    /// <summary>The name that all offerings of one bundle share: "Bundle Big Hit_2030" becomes "BigHit".</summary>
    public static string CleanIdentifier(string identifier)
    {
        EngineLog.Assert(!string.IsNullOrWhiteSpace(identifier), "using a null or white space identifier is not allowed");
        var name = CleanName(identifier);
        return name.Contains(' ') ? name.ToString().Replace(" ", "") : name.ToString();
    }

    /// <summary>
    /// The identifier's clean name, as <see cref="CleanIdentifier"/> gives it, written into a buffer at least as long as the
    /// identifier, without making a string.
    /// </summary>
    public static ReadOnlySpan<char> CleanName(string identifier, Span<char> buffer)
    {
        var length = 0;
        foreach (var character in CleanName(identifier))
        {
            if (character != ' ')
            {
                buffer[length++] = character;
            }
        }

        return buffer[..length];
    }

    /// <summary>Whether two identifiers name the same bundle, once cleaned.</summary>
    public static bool SameBundle(string first, string second)
    {
        if (first.Length > LongestNameOnStack || second.Length > LongestNameOnStack)
        {
            return CleanIdentifier(first) == CleanIdentifier(second);
        }

        Span<char> firstBuffer = stackalloc char[first.Length];
        Span<char> secondBuffer = stackalloc char[second.Length];
        return CleanName(first, firstBuffer).SequenceEqual(CleanName(second, secondBuffer));
    }

    /// <summary>The trimmed identifier up to its first underscore, without the prefix; spaces inside are kept.</summary>
    private static ReadOnlySpan<char> CleanName(string identifier)
    {
        var name = identifier.AsSpan().Trim();
        var underscore = name.IndexOf('_');
        if (underscore >= 0)
        {
            name = name[..underscore];
        }

        return name.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase) ? name[Prefix.Length..] : name;
    }

    public void RefreshBundles()
    {
        models.Clear();
        pointers.Clear();
        foreach (var entry in config.BundleDatabase?.Bundles ?? [])
        {
            if (entry is null || string.IsNullOrWhiteSpace(entry.Identifier))
            {
                continue;
            }

            var pointer = new BundlePointer(entry);
            pointers.Add(pointer);
            InsertModelAsync(entry.Identifier).FireAndForget();
            pointer.CreateStoreItem(FindModel(pointer.ModelIdentifier)!, config, instantiator, made);
        }
    }

    public Task InsertModelAsync(string identifier)
    {
        var clean = CleanIdentifier(identifier);
        if (FindModel(clean) is not null)
        {
            return Task.CompletedTask;
        }

        var model = new BundleModel(clean, loader, contentDelivery);
        models.Add(model);
        return model.LoadDataAsync();
    }

    /// <summary>The model of the identifier's bundle, found by its clean name without making a string of it.</summary>
    public BundleModel? FindModel(string identifier)
    {
        if (identifier.Length > LongestNameOnStack)
        {
            var clean = CleanIdentifier(identifier);
            return models.Find(model => model.Identifier == clean);
        }

        Span<char> buffer = stackalloc char[identifier.Length];
        var name = CleanName(identifier, buffer);
        foreach (var model in models)
        {
            if (name.SequenceEqual(model.Identifier))
            {
                return model;
            }
        }

        return null;
    }

    public BundlePointer? FindPointer(string id)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.DatabaseItem.HasID(id))
            {
                return pointer;
            }
        }

        return null;
    }

    public TileData? GetBundleTileDataItem(string id) => (FindPointer(id)?.StoreItem as DisplayableStoreItem)?.HomescreenTile;

    /// <summary>The offering of the bundle from start to end with no condition, if there is one.</summary>
    private BundlePointer? FindPointer(string identifier, string startTime, string endTime)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.DatabaseItem.Runs(identifier, startTime, endTime))
            {
                return pointer;
            }
        }

        return null;
    }

    public void ClearCache() => contentDelivery.CleanCache(BundleFolderAddress, 0);

    public IStoreItem? GetBundleStoreItem(BundleModel model, string startTime, string endTime)
    {
        if (FindPointer(model.Identifier, startTime, endTime) is not { } pointer)
        {
            pointer = new BundlePointer(new RCDDatabaseItem { Identifier = model.Identifier, StartTime = startTime, EndTime = endTime });
            pointers.Add(pointer);
        }

        return GetBundleStoreItem(pointer, model);
    }

    public IStoreItem? GetBundleStoreItem(BundlePointer pointer) =>
        pointer.StoreItem ?? GetBundleStoreItem(pointer, FindModel(pointer.ModelIdentifier));

    public List<IStoreItem> GetAllBundleStoreItems() => [.. pointers.Select(pointer => pointer.StoreItem).OfType<IStoreItem>()];

    public List<IStoreItem> GetAvailableBundleStoreItems()
    {
        var available = new List<IStoreItem>();
        FillAvailableBundleStoreItems(available);
        return available;
    }

    public void FillAvailableBundleStoreItems(List<IStoreItem> available)
    {
        available.Clear();
        RefreshUsedBundles();
        var now = timeSource.Now;
        foreach (var pointer in pointers)
        {
            if (IsOnSale(pointer, now) is { } item)
            {
                available.Add(item);
            }
        }
    }

    public void RefreshUsedBundles()
    {
        foreach (var pointer in pointers)
        {
            if (pointer.StoreItem is DisplayableStoreItem item && item.ShouldRefresh(saveManager.CurrentSaveGame))
            {
                StoreFront.RemoveItemExpirationDate(item);
                StoreFront.UncompleteUseItem(item);
            }
        }
    }

    /// <summary>The pointer's bundle when it can be sold now: named, available, not used, not run out and whole.</summary>
    private BundleDisplayableStoreItem? IsOnSale(BundlePointer pointer, DateTime now)
    {
        if (string.IsNullOrWhiteSpace(pointer.DatabaseItem.Identifier) || !pointer.DatabaseItem.IsAvailable(now, saveManager.CurrentSaveGame))
        {
            return null;
        }

        return GetBundleStoreItem(pointer) is BundleDisplayableStoreItem item
            && !StoreFront.HasUsedItem(item) && !StoreFront.HasItemPermanentlyExpired(item, now) && item.ValidContents
            ? item
            : null;
    }

    public List<string> GetBundlePointerIDs() => [.. pointers.Select(pointer => pointer.ID)];

    public List<string> GetBundleModelIdentifiers() => [.. models.Select(model => model.Identifier)];

    public List<BundlePointer> GetBundlePointersWithIdentifier(string identifier) =>
        pointers.FindAll(pointer => pointer.ModelIdentifier == identifier);

    private IStoreItem? GetBundleStoreItem(BundlePointer pointer, BundleModel? model)
    {
        EngineLog.Assert(pointer is not null, "pointer unexpectedly null");
        EngineLog.Assert(model is not null, "model unexpectedly null");
        if (pointer!.StoreItem is null && model is not null)
        {
            pointer.CreateStoreItem(model, config, instantiator, made);

            // Until the bundle's data is read its product is unknown, and no store sells it: the data puts it on sale.
            if (pointer.StoreItem?.Product is InAppPurchase { ProductID: not BundleInAppPurchase.UnknownProductID } product
                && !config.InAppPurchases.Contains(product.ID))
            {
                config.InAppPurchases.Insert(product);
                config.InAppPurchases.Refresh();
            }
        }

        return pointer.StoreItem;
    }
}
