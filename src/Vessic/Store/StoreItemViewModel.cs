namespace Menu.Store;

// TODO(store): its state and operations
/// <summary>One item of the store front, as the menus show it.</summary>
public class StoreItemViewModel;
