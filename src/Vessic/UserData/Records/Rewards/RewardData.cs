namespace UserData;

/// <summary>One reward.</summary>
// TODO(saving): the saved form, and awarding it
public class RewardData(RewardData.RewardType type, int amount, string? source, InventoryItem? inventoryItem = null)
{
    public RewardType Type = type;
    public int Amount = amount;
    public string? Source = source;
    public InventoryItem? InventoryItem = inventoryItem;

    public enum RewardType
    {
        Basic,
        Premium,
        Experience,
        Inventory,
        RankPoints,
        TieTokens,
        QuestPoints,
        EventPoints,
    }
}
