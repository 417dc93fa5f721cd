namespace Menu.Store;

/// <summary>The picture of a coin or gold pack.</summary>
public class StoreCurrencyDisplay : StoreItemDisplay;
