/*
 * Holds the authored data of a store item and works out its price, its display texts and the award
 * for one unit. Questions about buying, unlocking and hiding go to Handler, which exists only
 * after the container has set CreateHandler, so injection has to come first. The handler in turn
 * reads the price, currency and award back from this object. Price text is parsed when a price is
 * first read and again after the text changes, which is how a price override takes effect.
 */
using Trellon.DependencyInjection;
using Trellon.Saving;
using Trellon.Util;
using Trellon.Util.EXL.ExpressionTree;

namespace Trellon.Config.Ormel;

/// <summary>An authored item of the store. Its handler does the buying.</summary>
public class StoreItem : Item, IStoreItem
{
    /// <summary>
    /// One context serves the price of every item. Price puts its own item in just before
    /// evaluating, so nothing may rely on the entry that an earlier read left behind.
    /// </summary>
    private static readonly EvaluatorVariables SharedContext = new();

    /// <summary>Makes this a real-money item, whose <see cref="PriceString"/> is ignored.</summary>
    public InAppPurchase? Product;

    /// <summary>An expression, or a label to show in place of a price.</summary>
    public string PriceString = "";
    public CurrencyType Currency;
    public List<string> Tags = [];

    /// <summary>The condition that unlocks the item; empty means always.</summary>
    public SerializableExpression? Available;
    public List<InventoryItem> Inventory = [];
    public List<ExpirableItem> Expirables = [];
    public List<CurrencyAmount> Currencies = [];
    public int QuantityCount;
    public string QuantityDescription = "";
    public List<StorePriceOverride> PriceOverrides = [];

    /// <summary>
    /// The text that priceExpression was made from. It starts as null, which differs even from an
    /// empty PriceString, so the first read parses.
    /// </summary>
    private string? parsedText;
    private IEvaluatorExpression<double>? priceExpression;

    /// <summary>Set by the container, and used at once to make <see cref="Handler"/>.</summary>
    [InjectedProperty]
    public Func<string, IDictionary<string, object>, StoreItemHandler>? CreateHandler
    {
        get => null;
        // The factory is called once with this item as the "owner" argument and is not kept, which
        // is why the getter has only null to give.
        set => Handler = value!("", new Dictionary<string, object> { ["owner"] = this });
    }

    public StoreItemHandler Handler { get; private set; } = null!;

    public int Price
    {
        get
        {
            // There is no expression for a real-money item or for a label, and -1 stands for both.
            if (PriceExpression is not { } expression)
            {
                return -1;
            }

            SharedContext.SetContextValue("item", this);
            // The cast drops the fraction, so an expression worth 9.9 costs 9.
            return (int)expression.GetValue(SharedContext);
        }
    }

    /// <summary>
    /// The product's own price text comes first. Without one, a label is shown as written, and a
    /// computed price is shown in its currency, with a negative result raised to 0.
    /// </summary>
    public string DisplayPrice =>
        Product?.Price ?? (PriceExpression is null ? PriceString : Currency.ToString(Math.Max(0, Price), isShort: false));

    public int Quantity => QuantityCount;

    /// <summary>
    /// Without a description, the first entry of a newly built award supplies the text, and an
    /// empty award gives an empty text.
    /// </summary>
    public string DisplayQuantity => string.IsNullOrWhiteSpace(QuantityDescription)
        ? GetAwardData().FirstOrDefault()?.GetDisplayString(includeQuantity: false) ?? ""
        : QuantityDescription;

    /// <summary>
    /// Null tells the handler that no in-game balance pays for this item.
    /// </summary>
    public CurrencyType? VirtualCurrency => Product is null ? Currency : null;

    public IReadOnlyList<IInventoryItem> InventoryItems => Inventory;

    public IReadOnlyList<IExpirableItem> ExpirableItems => Expirables;

    public IReadOnlyList<ICurrencyAmount> CurrencyAmounts => [.. Currencies.Cast<ICurrencyAmount>()];

    public string? PrimaryInventoryItem => Inventory.FirstOrDefault()?.ID;

    public bool HasInvalidProduct => Handler.HasInvalidProduct;

    public string Group => string.Join(", ", Tags);

    IInAppPurchase? IStoreItem.Product => Product;

    IReadOnlyList<string> IStoreItem.Tags => Tags;

    private IEvaluatorExpression<double>? PriceExpression
    {
        get
        {
            // Comparing the texts lets PriceString be assigned directly: the next read notices the
            // change and parses again.
            if (Product is null && PriceString != parsedText)
            {
                ParsePrice();
            }

            return Product is null ? priceExpression : null;
        }
    }

    public bool IncludesItem(InventoryItem item) => Inventory.Contains(item);

    public bool IncludesExpirable(ExpirableItem item) => Expirables.Contains(item);

    /// <summary>What one unit gives.</summary>
    public virtual AwardData GetAwardData()
    {
        // Each call builds a new award, so a caller may keep the result, as the handler does when
        // it stores it in a transaction.
        var award = new AwardData();
        Inventory.ForEach(item => award.AddInventory(item.ID, 1));
        Expirables.ForEach(item => award.AddExpirable(item.ID));
        Currencies.ForEach(amount => award.AddCurrency(amount.CurrencyType, amount.Amount));
        return award;
    }

    public virtual IPurchaseResult Purchase(
        ISaveGameBase game, string location, int quantity = 1, EvaluatorVariables? context = null, bool restoring = false) =>
        Handler.Purchase(game, location, quantity, context, restoring);

    public virtual bool IsAvailable(ISaveGameBase? game) => Handler.IsAvailable(game);

    public virtual bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context) => Handler.GetUnlocked(saveGame, context);

    public virtual bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context) => Handler.GetHidden(saveGame, context);

    public virtual bool IsLoading(ISaveGameBase? saveGame) => false;

    public bool IsAffordable(ISaveGameBase saveGame, bool useDisplayBalance) => Handler.IsAffordable(saveGame, useDisplayBalance);

    public bool CanPurchase(ISaveGameBase saveGame, EvaluatorVariables? context, bool useDisplayBalance) =>
        Handler.CanPurchase(saveGame, context, useDisplayBalance);

    public void OverridePriceAtRandom()
    {
        var total = PriceOverrides.Sum(option => option.Weight);
        if (total > 0)
        {
            // Each option owns a stretch as long as its weight. With weights 1 and 3 the total is
            // 4: a point of 0.5 lies below 1 and picks index 0, while 2.5 passes 1, lies below 4
            // and picks index 1.
            var point = Rng.Range(0f, total);
            var reached = 0f;
            var index = PriceOverrides.FindIndex(option => point < (reached += option.Weight));
            // If the point is not below the last running sum, as rounding can cause, no option
            // matches and the last one is taken.
            OverridePriceWithIndex(index < 0 ? PriceOverrides.Count - 1 : index);
        }
    }

    public void OverridePriceWithIndex(int index)
    {
        // An index outside the list is logged and leaves the current price and currency as they
        // are.
        if (index < 0 || index >= PriceOverrides.Count)
        {
            EngineLog.Info($"Price override attempted on item <b>{Name}</b> with index <b>{index}</b>.");
            return;
        }

        // Text and currency change together, because the amount means something only in its own
        // currency. The authored values are overwritten, not kept.
        PriceString = PriceOverrides[index].PriceString;
        Currency = PriceOverrides[index].Currency;
    }

    private void ParsePrice()
    {
        // Remembered whatever the outcome, so that a label is not parsed again at every read.
        parsedText = PriceString;
        var parsed = ExpressionParser.ParseInfixToExpression<double>(PriceString);
        // A DefaultExpression is the parser's sign that the text gave no usable number. Storing
        // null instead lets DisplayPrice show the text as a label.
        priceExpression = parsed is DefaultExpression<double> ? null : parsed;
    }

    /// <summary>An alternative price.</summary>
    public class StorePriceOverride
    {
        /// <summary>
        /// A share relative to the other options, so the weights need not add up to 1: 1 and 3 give
        /// chances of 25% and 75%.
        /// </summary>
        public float Weight = 1;
        public string PriceString = "";
        public CurrencyType Currency;
    }
}
