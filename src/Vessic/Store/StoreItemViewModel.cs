namespace Menu.Store;

// TODO(store): its state and operations
/// <summary>One item of the store front, as the menus show it.</summary>
public class StoreItemViewModel
{
    public event Action? StoreItemPurchaseSuccess;

    public StoreItemType Type { get; init; }

    public StoreItem? StoreItem { get; init; }

    public bool IsCurrency => Type is StoreItemType.Basic or StoreItemType.Premium;

    public int CurrencySum => 0;

    /// <summary>Stops following the store; the view owning it is going.</summary>
    public void Deregister()
    {
    }

    /// <summary>Tells the views that a purchase of this item went through.</summary>
    protected void OnStoreItemPurchaseSuccess() => StoreItemPurchaseSuccess?.Invoke();
}
