using Trellon.Events;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>A save game as the framework sees it: the economy, and the records behind it.</summary>
public interface ISaveGameBase
{
    IdentityData Identity { get; }

    GameDataBase GameDataBase { get; }

    MergedTransactionDataBase TransactionsBase { get; }

    CurrencyManager Currency { get; }

    ExpirablesManager Expirables { get; }

    InventoryManager Inventory { get; }

    PromoCodeRedeemer PromoCodesBase { get; }

    EventManager Events { get; }

    /// <summary>Makes expressions that are evaluated in the context read this save game.</summary>
    void AddToContext(EvaluatorVariables context);
}
