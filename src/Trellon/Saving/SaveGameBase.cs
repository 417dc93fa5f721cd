using Trellon.Config;
using Trellon.Events;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// The live form of a save: its records, and the managers through which they are read and changed. The records are the only
/// copy of the state, and are shared with the root from which they came.
/// </summary>
public abstract class SaveGameBase<TMainData, TGameData, TMergedTransactionData, TPromoCodeRedeemer> : ISaveGameBase
    where TMainData : MainDataBase<TGameData, TMergedTransactionData>
    where TGameData : GameDataBase
    where TMergedTransactionData : MergedTransactionDataBase
    where TPromoCodeRedeemer : PromoCodeRedeemer, new()
{
    protected SaveGameBase(TGameData gameData, IdentityData identity, TMergedTransactionData transactions, ITimeSource timeSource)
    {
        Identity = identity;
        GameData = gameData;
        Transactions = transactions;
        PromoCodes = new TPromoCodeRedeemer { SaveGame = this };
        Currency = new CurrencyManager(this);
        Expirables = new ExpirablesManager(this);
        Inventory = new InventoryManager(this);
        Events = new EventManager(this, gameData.Events, timeSource);
    }

    public IdentityData Identity { get; }

    public TGameData GameData { get; }

    public TMergedTransactionData Transactions { get; }

    public TPromoCodeRedeemer PromoCodes { get; }

    public EventManager Events { get; }

    public CurrencyManager Currency { get; }

    public ExpirablesManager Expirables { get; }

    public InventoryManager Inventory { get; }

    public GameDataBase GameDataBase => GameData;

    public MergedTransactionDataBase TransactionsBase => Transactions;

    public PromoCodeRedeemer PromoCodesBase => PromoCodes;

    /// <summary>Whether the merge under way follows the player's own choice of side.</summary>
    public bool ManualResolutionMerge { get; private set; }

    /// <summary>The root that this game was built from or last written as.</summary>
    public TMainData? LastSaveData { get; set; }

    public virtual void AddToContext(EvaluatorVariables context) => context.SetContextValue(SaveGameExtensions.ContextKey, this);

    /// <summary>Takes in the other side's ledger, and its accounts if this side has none.</summary>
    public void Merge(TMainData other) => Merge(other.IdentityData, other.TransactionData, other.GameData);

    public void Merge(SaveGameBase<TMainData, TGameData, TMergedTransactionData, TPromoCodeRedeemer> other) =>
        Merge(other.Identity, other.Transactions, other.GameData);

    public virtual void PrepareForMerge(bool manualResolution) => ManualResolutionMerge = manualResolution;

    public virtual void FinishMerge() => ManualResolutionMerge = false;

    public virtual bool HasNontrivialData() => Transactions.HasNontrivialData() || GameData.HasNontrivialData();

    /// <summary>Checks and repairs the records after loading. False rejects the save game.</summary>
    public virtual bool Validate() => Identity.Validate() && GameData.Validate() && Transactions.Validate();

    public virtual void CollectDifferences(ISaveGameBase original, List<Difference> differences, CollectDifferencesContext context)
    {
        context.SaveGame = this;
        GameData.CollectDifferences(original.GameDataBase, differences, "Game", context);
        Difference.CollectEnumerableDifferences(differences, "Identity", original.Identity.Identities, Identity.Identities);
        Transactions.CollectDifferences(original.TransactionsBase, differences, "Transactions", context);
    }

    public void BecomeCurrentGameBase(ConfigManager configManager)
    {
        Transactions.BecomeCurrentGame(this);
        PromoCodes.BecomeCurrentGame();
        Currency.BecomeCurrentGame();
        Events.BecomeCurrentGame(configManager);
        BecomeCurrentGame();
    }

    public void ResignCurrentGameBase()
    {
        Transactions.ResignCurrentGame();
        PromoCodes.ResignCurrentGame();
        Currency.ResignCurrentGame();
        Events.ResignCurrentGame();
        ResignCurrentGame();
    }

    protected virtual void Merge(IdentityData identity, TMergedTransactionData transactions, TGameData gameData)
    {
        if (!Identity.HasAny)
        {
            Identity.CopyFrom(identity);
        }

        Transactions.Merge(transactions);
    }

    protected virtual void BecomeCurrentGame()
    {
    }

    protected virtual void ResignCurrentGame()
    {
    }
}
