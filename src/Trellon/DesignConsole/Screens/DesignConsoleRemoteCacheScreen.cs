/*
 * Lists the download cache and the bundles of the loaded manifests. The constructor writes the
 * cache figures at once, then asks RemoteBundleManager for tokens of the bundles that are not
 * shipped, and the bundle buttons are added only when that request calls back. The figures and
 * loaded marks are text fixed at that moment, so clearing the cache replaces the whole screen with
 * a new one.
 */
using System.Globalization;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>The download cache with its disk space, and every bundle of the loaded manifests, each opening its own page.</summary>
public class DesignConsoleRemoteCacheScreen : DesignConsoleScreen
{
    public DesignConsoleRemoteCacheScreen()
        : base("Remote Content Cache")
    {
        AddText("<b>Caches</b>");
        AddCache();
        AddText("\n<b>Asset Bundles</b>");
        // Shipped bundles are left out of the token request only; AddBundleButtons still lists
        // them.
        var remote = AllBundleNames().Where(name => !IsShipped(name)).Select(CreateRCI);
        RemoteBundleManager.Instance.GetTokens(remote, (_, _) => AddBundleButtons());
    }

    /// <summary>The bundles of every loaded manifest, in manifest order.</summary>
    public static IEnumerable<string> AllBundleNames() =>
        (AssetBundleLoader.GetAssetBundleManifests() ?? []).OfType<BundleManifest>().SelectMany(manifest => manifest.Bundles.Keys);

    /// <summary>
    /// A bundle counts as shipped by its folder prefix, compared exactly and with case, or by being
    /// named in the build's extra list.
    /// </summary>
    public static bool IsShipped(string bundleName) =>
        bundleName.StartsWith(AssetBundleLoader.AssetBundleLocalFolder, StringComparison.Ordinal)
        || bundleName.StartsWith(AssetBundleLoader.AssetBundleManualFolder, StringComparison.Ordinal)
        || AssetBundleBuildInfo.ExtraBundles.Contains(bundleName);

    /// <summary>The bundle's content: under the configured content folder of its first segment, else its own name.</summary>
    public static RemoteContentIdentifier CreateRCI(string bundleName)
    {
        // With "levels" configured as "v2", the bundle "levels/forest" gets the content name
        // "v2/levels/forest". A name without a slash is its own segment, and a missing
        // configuration, key or value leaves the name unchanged.
        var segment = bundleName.Split('/')[0];
        var contentName = RemoteBundleConfigurationFile.RemoteBundleConfiguration?.GetValueOrDefault(segment) is { } folder
            ? Convert.ToString(folder, CultureInfo.InvariantCulture) + "/" + bundleName
            : bundleName;
        return new RemoteContentIdentifier(null, contentName, bundleName);
    }

    /// <summary>
    /// The local loader is asked first; the remote manager is consulted only when it has no such
    /// bundle.
    /// </summary>
    public static AssetBundle? LoadedBundle(string bundleName, RemoteContentToken? token) =>
        AssetBundleLoader.GetAssetBundle(bundleName) ?? RemoteBundleManager.Instance.GetLoadedAssetBundle(token);

    /// <summary>
    /// Rebuilds the identifier with CreateRCI to find the token, so this lookup and the
    /// constructor's request must go on using the same naming rule.
    /// </summary>
    private static bool IsLoaded(string bundleName) =>
        AssetBundleLoader.IsAssetBundleLoaded(bundleName)
        || RemoteBundleManager.Instance.GetLoadedAssetBundle(RemoteBundleManager.Instance.GetTokenForContent(CreateRCI(bundleName))) is not null;

    private static string Bytes(long bytes) => bytes.ToString(CultureInfo.InvariantCulture);

    private void AddCache()
    {
        AddText("  - Path: " + BundleCache.Folder);
        AddText("    Maximum available disk space: " + Bytes(BundleCache.MaximumAvailableStorageSpace));
        AddText("    Space free: " + Bytes(BundleCache.SpaceFree));
        AddText("    Space occupied: " + Bytes(BundleCache.SpaceOccupied));
        AddButton("Clear Cache", ClearCache);
    }

    private static void ClearCache(ButtonClickParameters click)
    {
        // Must come before the new screen is built, because its constructor reads the cache sizes.
        BundleCache.Clear();
        click.Displayer.PopScreen();
        click.Displayer.PushScreen(new DesignConsoleRemoteCacheScreen());
    }

    private void AddBundleButtons()
    {
        foreach (var name in AllBundleNames())
        {
            // The star marks a bundle loaded when the button was made. A name found in two
            // manifests gets two buttons.
            AddButton(name + (IsLoaded(name) ? "*" : ""), click => click.Displayer.PushScreen(new DesignConsoleAssetBundleScreen(name)));
        }
    }
}
