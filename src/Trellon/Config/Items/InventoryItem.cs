using Trellon.Saving;

namespace Trellon.Config.Ormel;

/// <summary>An item that the player can own a number of.</summary>
public class InventoryItem : Item, IInventoryItem
{
    public string displayName = "";
    public string[]? preferredStoreItems;
    public string CustomData = "";

    /// <summary>The name shown to the player. The asset's own name is the <see cref="Item.ID"/>.</summary>
    public new virtual string Name => displayName;

    public virtual string AwardString => Name;

    public virtual bool UnlimitedUse => false;

    /// <summary>The IDs of the store items that sell it: as authored, or else every store item that includes it.</summary>
    public virtual string[] PreferredStoreItems => preferredStoreItems ??=
        [.. ConfigManager.Instance.App.Store.OfType<StoreItem>().Where(item => item.IncludesItem(this)).Select(item => item.ID)];

    string IInventoryItem.CustomData
    {
        get => CustomData;
        set => CustomData = value;
    }

    public virtual string GetFormattedName() => Name;

    public bool OwnAny(ISaveGameBase save) => save.Inventory.OwnAny(ID);
}
