namespace RedaRuzaRavi;

/// <summary>The settings of the store front.</summary>
// TODO(store): its fields and operations
public class StoreConfig : DataAsset;
