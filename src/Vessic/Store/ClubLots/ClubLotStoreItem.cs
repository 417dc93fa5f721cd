namespace Menu.Store;

/// <summary>A lot of copies of one club card, made by the store front for the day.</summary>
public class ClubLotStoreItem : IStoreItem
{
    private readonly ClubLotStoreItemHandler handler;

    public ClubLotStoreItem(
        ClubItem club, int quantity, int price, CurrencyType? currency, VessicSaveManager saveManager,
        IPurchaseResultFactory resultFactory, string? id = null)
    {
        ClubItem = club;
        Quantity = quantity;
        Price = price;
        VirtualCurrency = currency;
        ID = id ?? "ClubLot_" + club.ID + "_" + Guid.NewGuid().ToString()[..4];
        handler = new ClubLotStoreItemHandler(this, resultFactory, saveManager);
    }

    public string ID { get; }

    public string Name => ID;

    public ClubItem ClubItem { get; }

    public int Price { get; }

    public string DisplayPrice => Price + (VirtualCurrency?.SpriteString() ?? "");

    public int Quantity { get; }

    public string DisplayQuantity => Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public CurrencyType? VirtualCurrency { get; }

    public IInAppPurchase? Product => null;

    public IReadOnlyList<string> Tags => [];

    public IReadOnlyList<IInventoryItem> InventoryItems => [ClubItem];

    public IReadOnlyList<IExpirableItem> ExpirableItems => [];

    public IReadOnlyList<ICurrencyAmount> CurrencyAmounts => [];

    public string? PrimaryInventoryItem => ClubItem.ID;

    public IPurchaseResult Purchase(ISaveGameBase game, string location, int quantity = 1, EvaluatorVariables? context = null, bool restoring = false) =>
        handler.Purchase(game, location, quantity, context, restoring);

    public bool IsAvailable(ISaveGameBase? game) => handler.IsAvailable(game);

    public bool IsAffordable(ISaveGameBase saveGame, bool useDisplayBalance) => handler.IsAffordable(saveGame, useDisplayBalance);

    public bool CanPurchase(ISaveGameBase saveGame, EvaluatorVariables? context, bool useDisplayBalance) =>
        handler.CanPurchase(saveGame, context, useDisplayBalance);

    public bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context) => handler.GetUnlocked(saveGame, context);

    public bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context) => handler.GetHidden(saveGame, context);

    public bool IsLoading(ISaveGameBase? saveGame) => false;

    /// <summary>What the store front saves to bring this lot back later in the day.</summary>
    public ClubLotData? ToData()
    {
        if (VirtualCurrency is not { } currency)
        {
            EngineLog.Info("VirtualCurrency on item " + ID + " is null");
            return null;
        }

        return new ClubLotData { ClubLotStoreItemID = ID, ClubItemID = ClubItem.ID, Quantity = Quantity, Price = Price, CurrencyType = currency };
    }
}
