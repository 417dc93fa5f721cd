namespace Ads;

/// <summary>The ad points and their rewards.</summary>
// TODO(ads): its fields and operations
public class AdData : DataAsset;
