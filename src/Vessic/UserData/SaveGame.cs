namespace UserData;

/// <summary>The player's saved state.</summary>
// TODO(saving): the records and managers beyond the economy
public class SaveGame : ISaveGameBase
{
    public SaveGame()
    {
        PromoCodesBase = new VessicPromoCodeRedeemer { SaveGame = this };
        Currency = new(this);
        Expirables = new(this);
        Inventory = new(this);
        Events = new(this, null, null!);
    }

    public GameData GameData { get; } = new();

    public GameDataBase GameDataBase => GameData;

    public MergedTransactionDataBase TransactionsBase { get; } = new MergedTransactionData();

    public CurrencyManager Currency { get; }

    public ExpirablesManager Expirables { get; }

    public InventoryManager Inventory { get; }

    public PromoCodeRedeemer PromoCodesBase { get; }

    public EventManager Events { get; }

    public MatchmakingManager MatchmakingManager { get; } = new();

    public ClubhouseSaveManager ClubhouseManager { get; } = new();

    public void AddToContext(EvaluatorVariables context) => context.SetContextValue(SaveGameExtensions.ContextKey, this);
}
