using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;

namespace Menu.Store;

/// <summary>
/// A store item made in code, with no platform product, whose buying and whose rules for being shown and bought are all its
/// handler's.
/// </summary>
public abstract class HandledStoreItem : IStoreItem
{
    public abstract string ID { get; }

    public string Name => ID;

    public abstract int Price { get; }

    public abstract string DisplayPrice { get; }

    public abstract int Quantity { get; }

    public string DisplayQuantity => Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public abstract CurrencyType? VirtualCurrency { get; }

    public IInAppPurchase? Product => null;

    public IReadOnlyList<string> Tags => [];

    public abstract IReadOnlyList<IInventoryItem> InventoryItems { get; }

    public IReadOnlyList<IExpirableItem> ExpirableItems => [];

    public IReadOnlyList<ICurrencyAmount> CurrencyAmounts => [];

    public abstract string? PrimaryInventoryItem { get; }

    /// <summary>Made by the item, since the handler is given the item itself.</summary>
    protected abstract StoreItemHandler Handler { get; }

    public IPurchaseResult Purchase(ISaveGameBase game, string location, int quantity = 1, EvaluatorVariables? context = null, bool restoring = false) =>
        Handler.Purchase(game, location, quantity, context, restoring);

    public bool IsAvailable(ISaveGameBase? game) => Handler.IsAvailable(game);

    public bool IsAffordable(ISaveGameBase saveGame, bool useDisplayBalance) => Handler.IsAffordable(saveGame, useDisplayBalance);

    public bool CanPurchase(ISaveGameBase saveGame, EvaluatorVariables? context, bool useDisplayBalance) =>
        Handler.CanPurchase(saveGame, context, useDisplayBalance);

    public bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context) => Handler.GetUnlocked(saveGame, context);

    public bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context) => Handler.GetHidden(saveGame, context);

    public bool IsLoading(ISaveGameBase? saveGame) => false;
}
