namespace Trellon.Config;

/// <summary>An item that the player can own a number of.</summary>
public interface IInventoryItem : IItem
{
    string[] PreferredStoreItems { get; }

    bool UnlimitedUse { get; }

    string CustomData { get; set; }

    string AwardString { get; }

    string Name { get; }
}
