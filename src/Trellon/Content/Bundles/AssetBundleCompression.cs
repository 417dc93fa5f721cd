namespace Trellon.Util;

/// <summary>How the content build packed a bundle.</summary>
public enum AssetBundleCompression
{
    LZMA,
    LZ4,
    Resources,
    DontInclude,
}
