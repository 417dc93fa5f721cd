namespace RedaRuzaRavi;

/// <summary>The special pack offers.</summary>
// TODO(store): its fields and operations
public class SpecialStoreItemPacks : DataAsset;
