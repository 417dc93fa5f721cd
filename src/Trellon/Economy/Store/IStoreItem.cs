using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Config;

/// <summary>Something that the store sells, for one of the currencies or for real money.</summary>
public interface IStoreItem : IItem
{
    /// <summary>Per unit, in <see cref="VirtualCurrency"/>; -1 when the item has no such price.</summary>
    int Price { get; }

    string DisplayPrice { get; }

    /// <summary>Only for display: the award does not use it.</summary>
    int Quantity { get; }

    string DisplayQuantity { get; }

    CurrencyType? VirtualCurrency { get; }

    IInAppPurchase? Product { get; }

    IReadOnlyList<string> Tags { get; }

    IReadOnlyList<IInventoryItem> InventoryItems { get; }

    IReadOnlyList<IExpirableItem> ExpirableItems { get; }

    IReadOnlyList<ICurrencyAmount> CurrencyAmounts { get; }

    /// <summary>The ID of the first inventory item of the contents.</summary>
    string? PrimaryInventoryItem { get; }

    /// <param name="location">Where the purchase comes from; it becomes the source of the spend.</param>
    /// <param name="restoring">The platform's store still holds this purchase, so it goes through even if the item is locked.</param>
    IPurchaseResult Purchase(ISaveGameBase game, string location, int quantity = 1, EvaluatorVariables? context = null, bool restoring = false);

    bool IsAvailable(ISaveGameBase? game);

    bool IsAffordable(ISaveGameBase saveGame, bool useDisplayBalance);

    bool CanPurchase(ISaveGameBase saveGame, EvaluatorVariables? context, bool useDisplayBalance);

    bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context);

    bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context);

    bool IsLoading(ISaveGameBase? saveGame);
}
