namespace Menu.Store;

/// <summary>Points for the player's clubhouse event, sold for gold on its last day: as many as the player may still add.</summary>
public class ClubhousePointsStoreItem : IStoreItem
{
    public const string ItemID = "ClubhouseEventPoints";
    public const int PremiumPerPoint = 4;

    private readonly ClubhousePointsStoreItemHandler handler;

    public ClubhousePointsStoreItem(
        int pointsNeeded, ClubhouseEvent clubhouseEvent, VessicSaveManager saveManager, IPurchaseResultFactory resultFactory, PostGameRewardManager? rewardManager)
    {
        PointsNeeded = pointsNeeded;
        ClubhouseEvent = clubhouseEvent;
        handler = new ClubhousePointsStoreItemHandler(this, resultFactory, saveManager, rewardManager);
    }

    public string ID => ItemID;

    public string Name => ID;

    public int PointsNeeded { get; }

    public ClubhouseEvent ClubhouseEvent { get; }

    public int Price => PointsNeeded * PremiumPerPoint;

    public CurrencyType? VirtualCurrency => CurrencyType.Premium;

    public string DisplayPrice => Price + CurrencyType.Premium.SpriteString();

    public int Quantity => PointsNeeded;

    public string DisplayQuantity => PointsNeeded.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public IInAppPurchase? Product => null;

    public IReadOnlyList<string> Tags => [];

    public IReadOnlyList<IInventoryItem> InventoryItems => [];

    public IReadOnlyList<IExpirableItem> ExpirableItems => [];

    public IReadOnlyList<ICurrencyAmount> CurrencyAmounts => [];

    public string? PrimaryInventoryItem => null;

    public IPurchaseResult Purchase(ISaveGameBase game, string location, int quantity = 1, EvaluatorVariables? context = null, bool restoring = false) =>
        handler.Purchase(game, location, quantity, context, restoring);

    public bool IsAvailable(ISaveGameBase? game) => handler.IsAvailable(game);

    public bool IsAffordable(ISaveGameBase saveGame, bool useDisplayBalance) => handler.IsAffordable(saveGame, useDisplayBalance);

    public bool CanPurchase(ISaveGameBase saveGame, EvaluatorVariables? context, bool useDisplayBalance) =>
        handler.CanPurchase(saveGame, context, useDisplayBalance);

    public bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context) => handler.GetUnlocked(saveGame, context);

    public bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context) => handler.GetHidden(saveGame, context);

    public bool IsLoading(ISaveGameBase? saveGame) => false;
}
