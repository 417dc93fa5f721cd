namespace Menu.Store;

// TODO(store): its state and operations
/// <summary>One item of the store front, as the menus show it.</summary>
public class StoreItemViewModel
{
    public StoreItemType Type { get; init; }

    public bool IsCurrency => Type is StoreItemType.Basic or StoreItemType.Premium;

    public int CurrencySum => 0;
}
