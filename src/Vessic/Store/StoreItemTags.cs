namespace RedaRuzaRavi;

/// <summary>The tags by which the store sorts its items.</summary>
public static class StoreItemTags
{
    public const string BasicTag = "basic";
    public const string PremiumTag = "premium";
    public const string CardPackTag = "cardpack";
    public const string SpecialTag = "special";
    public const string BundleTag = "bundle";
    public const string AvatarTag = "avatar";
}
