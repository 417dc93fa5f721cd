namespace Trellon.Config;

/// <summary>Something that the store sells.</summary>
// TODO(store): the display texts, the quantity and the contents.
public interface IStoreItem : IItem
{
    /// <summary>Per unit, in <see cref="VirtualCurrency"/>; -1 when the item has no such price.</summary>
    int Price { get; }

    CurrencyType? VirtualCurrency { get; }

    IInAppPurchase? Product { get; }

    IReadOnlyList<string> Tags { get; }

    IPurchaseResult Purchase(ISaveGameBase game, string location, int quantity = 1, EvaluatorVariables? context = null, bool restoring = false);

    bool IsAvailable(ISaveGameBase? game);

    bool CanPurchase(ISaveGameBase saveGame, EvaluatorVariables? context, bool useDisplayBalance);

    bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context);

    bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context);
}
