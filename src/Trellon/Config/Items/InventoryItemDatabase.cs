namespace Trellon.Config.Ormel;

/// <summary>Everything that can be owned and counted.</summary>
public class InventoryItemDatabase : ItemDatabase<IInventoryItem, InventoryItem>, IInventoryItemDatabase;
