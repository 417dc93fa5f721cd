namespace Menu.Store;

// TODO(store): showing and selling the offer
/// <summary>One offer in the store's grid.</summary>
public class StoreSlot : Component
{
    public void HandleClick(bool tappedByPlayer)
    {
    }
}
