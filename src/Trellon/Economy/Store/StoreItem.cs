namespace Trellon.Config.Ormel;

/// <summary>An authored item of the store.</summary>
// TODO(store): prices, the handler and buying; every purchase fails for now
public class StoreItem : Item, IStoreItem
{
    public InAppPurchase? Product;
    public string PriceString = "";
    public CurrencyType Currency;
    public List<string> Tags = [];
    public List<InventoryItem> Inventory = [];
    public List<ExpirableItem> Expirables = [];
    public List<CurrencyAmount> Currencies = [];

    public int Price => -1;

    public CurrencyType? VirtualCurrency => Product is null ? Currency : null;

    IInAppPurchase? IStoreItem.Product => Product;

    IReadOnlyList<string> IStoreItem.Tags => Tags;

    public bool IncludesItem(InventoryItem item) => Inventory.Contains(item);

    public bool IncludesExpirable(ExpirableItem item) => Expirables.Contains(item);

    public virtual IPurchaseResult Purchase(
        ISaveGameBase game, string location, int quantity = 1, EvaluatorVariables? context = null, bool restoring = false) =>
        new PurchaseResultFailure();

    public virtual bool IsAvailable(ISaveGameBase? game) => GetUnlocked(game, null) && !GetHidden(game, null);

    public virtual bool CanPurchase(ISaveGameBase saveGame, EvaluatorVariables? context, bool useDisplayBalance) => false;

    public virtual bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context) => true;

    public virtual bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context) => false;
}
