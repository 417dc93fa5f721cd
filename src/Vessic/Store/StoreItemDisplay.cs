namespace Menu.Store;

// TODO(store): the picture and the price
/// <summary>Shows a store item.</summary>
public class StoreItemDisplay : Component;
