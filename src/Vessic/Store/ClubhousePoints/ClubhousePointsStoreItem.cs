/*
 * Describes an offer of clubhouse points whose price and quantity both follow from the point count
 * fixed at construction, and pairs it with a handler that reads that count and the event back from
 * this item when it is bought.
 */
using Network;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Saving;
using UserData;

namespace Menu.Store;

/// <summary>Points for the player's clubhouse event, sold for gold on its last day: as many as the player may still add.</summary>
public class ClubhousePointsStoreItem : HandledStoreItem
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

    /// <summary>
    /// The same for every instance, whatever its point count, so an offer rebuilt with fewer points
    /// is still the same item by ID.
    /// </summary>
    public override string ID => ItemID;

    public int PointsNeeded { get; }

    public ClubhouseEvent ClubhouseEvent { get; }

    /// <summary>
    /// Computed on each read: 25 points cost 25 * 4 = 100.
    /// </summary>
    public override int Price => PointsNeeded * PremiumPerPoint;

    public override CurrencyType? VirtualCurrency => CurrencyType.Premium;

    public override string DisplayPrice => Price.ToString(System.Globalization.CultureInfo.InvariantCulture) + CurrencyType.Premium.SpriteString();

    public override int Quantity => PointsNeeded;

    /// <summary>
    /// Empty because points are not inventory; the handler adds them to the event instead.
    /// </summary>
    public override IReadOnlyList<IInventoryItem> InventoryItems => [];

    public override string? PrimaryInventoryItem => null;

    protected override StoreItemHandler Handler => handler;
}
