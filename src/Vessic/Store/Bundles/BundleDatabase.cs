namespace RedaRuzaRavi;

/// <summary>The catalogue of remote bundles.</summary>
// TODO(store): its fields and operations
public class BundleDatabase : DataAsset;
