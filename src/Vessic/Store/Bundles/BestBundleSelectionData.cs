namespace RedaRuzaRavi;

/// <summary>The settings of the bundle recommender.</summary>
// TODO(store): its fields and operations
public class BestBundleSelectionData : DataAsset;
