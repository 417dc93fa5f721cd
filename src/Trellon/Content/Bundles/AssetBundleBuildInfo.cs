namespace Trellon.Util;

/// <summary>What the content build says about the shipped bundles.</summary>
public static class AssetBundleBuildInfo
{
    public const int BundleManifestCount = 1;
    public const string Group = "Android";

    public static readonly float[] BundleScales = [1];

    /// <summary>Shipped, but loaded only on demand.</summary>
    public static readonly string[] ExtraBundles = [];

    public static readonly Dictionary<string, AssetBundleCompression> AssetBundleCompressionSettings = [];
}
