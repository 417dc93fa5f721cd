/*
 * Turns an event's configuration into a reward of one inventory item. AppEventTypes.Create fills
 * Value and calls Resolve, which looks the item up once and keeps it in the reward data.
 * VideDizora.Instance must be set by then.
 */
using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Trellon.Events;
using Trellon.Saving;
using UserData;

namespace Events;

/// <summary>One inventory item for completing an event.</summary>
public class InventoryEventReward() : EventReward(Identifier), IAppEventReward
{
    public const string Identifier = "Inventory";

    /// <summary>The item's ID, or a path that ends with it.</summary>
    public string Value = "";

    [Optional]
    private RewardData? rewardData;

    public static EventReward? CreateFromDictionary(Dictionary<string, object?>? dictionary) =>
        AppEventTypes.Create<InventoryEventReward>(dictionary, reward => reward.Resolve());

    public RewardData? GetRewardData() => rewardData;

    private string? Resolve()
    {
        if (string.IsNullOrEmpty(Value))
        {
            return "Inventory item value is null";
        }

        // Takes what follows the last slash: "clubs/iron" gives "iron". Without a slash
        // LastIndexOf returns -1, so the cut starts at 0 and keeps the whole text.
        if (VideDizora.Instance.Inventory.Get<InventoryItem>(Value[(Value.LastIndexOf('/') + 1)..]) is not { } item)
        {
            return $"Inventory item not found for ID '{Value}'";
        }

        rewardData = new RewardData(RewardData.RewardType.Inventory, 1, "Inventory Event Reward", item);
        return null;
    }
}
