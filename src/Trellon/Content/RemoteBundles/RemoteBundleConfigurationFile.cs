namespace Trellon.Util;

/// <summary>Maps the first folder of a shipped bundle's name to its folder on the content server.</summary>
public static class RemoteBundleConfigurationFile
{
    public const string FileName = "remotebundleconfiguration";
    public const string NoRemoteBundlesText = "NO REMOTE BUNDLES";

    /// <summary>Null while the file is missing or unreadable.</summary>
    public static Dictionary<string, object?>? RemoteBundleConfiguration => field ??= Assets.Load<TextAsset>(FileName)?.Text switch
    {
        null => null,
        NoRemoteBundlesText => [],
        var text => JSONObject.Parse(text)?.ToDictionary(),
    };
}
