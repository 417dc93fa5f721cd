/*
 * Names the states that VessicStoreItem.State gets from its state provider.
 */
namespace Menu.Store;

public enum StoreItemState
{
    /// <summary>
    /// Being zero, this is also the value of an unset state.
    /// </summary>
    Loading,
    Unavailable,
    Available,
    SoldOut,
}
