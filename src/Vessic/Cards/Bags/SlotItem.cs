using Cards;
using Trellon.Config;
using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>What a bag or a card slot on sale holds. Its store items carry one of the two tags, in the order they are sold.</summary>
public class SlotItem : InventoryItem
{
    public const string CardTag = "cardslot";
    public const string HandTag = "handslot";

    public string DescriptionString = "";
    public SlotType Type;

    public enum SlotType
    {
        Card,
        Hand,
    }

    /// <summary>The bag that comes after the open ones, or null when none is for sale. The first bags are free.</summary>
    public static IStoreItem? NextBagOnOffer(IAppConfiguration config, int handsUnlocked) =>
        config.Store.GetItems(HandTag).ElementAtOrDefault(handsUnlocked - HandManager.StartingHands);
}
