/*
 * Holds an item id with a count, and adds that count to the save game's inventory on Apply. The
 * configured item is looked up from the id when it is needed, for the display text and the content
 * status.
 */
using Trellon.Config;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>A number of one inventory item.</summary>
public class AwardEntryInventory : AwardEntry
{
    private const string KeyPrefix = "Award.Inventory.";

    public string ItemID = null!;

    public AwardEntryInventory()
        : base(KeyPrefix + "<Unset>", 1)
    {
    }

    public AwardEntryInventory(string itemID, int amount)
        : base(KeyPrefix + itemID, amount)
    {
        ItemID = itemID;
    }

    public override int DisplayOrder => 200;

    private IInventoryItem? Item => ConfigManager.Instance.App.Inventory.Get(ItemID);

    public override void Apply(ISaveGameBase saveGame, string? source) => saveGame.Inventory.AwardInGame(ItemID, Amount);

    /// <summary>
    /// Null comes back when the item is not configured or has no award text.
    /// </summary>
    public override string? GetDisplayString(bool includeQuantity = true) =>
        Item?.AwardString is { Length: > 0 } text ? includeQuantity ? $"{text} x{Amount}" : text : null;

    public override void AddToContext(EvaluatorVariables context) => context.SetVariable(KeyPrefix + ItemID, Amount);

    /// <summary>
    /// A single item is written as its bare id, which AwardDataParser reads as one; three of them
    /// become an object with "id" and "amt" 3.
    /// </summary>
    public override void AddToDictionary(Dictionary<string, object?> dictionary) =>
        AppendToList(
            dictionary, "inv", Amount == 1 ? ItemID : new Dictionary<string, object?> { ["id"] = ItemID, ["amt"] = Amount });

    public override AwardEntry? Combine(AwardEntry other) =>
        other is AwardEntryInventory entry && entry.ItemID == ItemID
            ? new AwardEntryInventory(ItemID, Amount + other.Amount)
            : null;

    public override ContentStatus GetContentStatus() => Item is null ? ContentStatus.DoesNotExist : StatusOf(Amount);
}
