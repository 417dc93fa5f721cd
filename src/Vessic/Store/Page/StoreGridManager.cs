namespace Menu.Store;

// TODO(store): the grid; there never is one
/// <summary>Lays out the store's offers.</summary>
public class StoreGridManager : Component
{
    public static StoreGridManager? Instance => null;

    public List<ItemSlot> GetSlotsWithTag(string tagToLookup) => [];

    public sealed record ItemSlot(StoreItemViewModel Item, StoreSlot Slot);
}
