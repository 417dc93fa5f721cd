/*
 * Lays out a bundle's page once, in the constructor, from the state found at that moment: load
 * buttons when the bundle is not loaded, its contents and an unload button when it is. The
 * controls are not updated afterwards; a finished load, download or unload calls Redisplay, which
 * builds new pages instead. OnGUI draws the controls, then the download's progress.
 */
using System.Globalization;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>One bundle: its token, versions, cache state and contents, with loading, downloading and unloading.</summary>
public partial class DesignConsoleAssetBundleScreen : DesignConsoleScreen
{
    private readonly string assetBundleName;
    private readonly RemoteContentIdentifier identifier;
    /// <summary>
    /// Null when the remote manager has no token for this bundle; the token text and the remote
    /// button are then left out, and the remote cache line reads False.
    /// </summary>
    private readonly RemoteContentToken? token;
    /// <summary>
    /// Null until the first draw; Redisplay does nothing before that.
    /// </summary>
    private DesignConsoleDisplayer? displayer;

    public DesignConsoleAssetBundleScreen(string assetBundleName)
        : base(assetBundleName)
    {
        this.assetBundleName = assetBundleName;
        identifier = DesignConsoleRemoteCacheScreen.CreateRCI(assetBundleName);
        token = RemoteBundleManager.Instance.GetTokenForContent(identifier);
        var loaded = DesignConsoleRemoteCacheScreen.LoadedBundle(assetBundleName, token);
        var expected = AssetBundleLoader.GetAssetBundleHash(assetBundleName).ToString();
        AddVersions(expected);
        if (loaded is null)
        {
            AddLoadButtons();
        }
        else
        {
            AddLoaded(loaded, expected);
        }
    }

    /// <summary>
    /// Read only when a load button is pressed, so the constructor can build the buttons without
    /// it.
    /// </summary>
    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        // Kept before anything is drawn, because DrawDownload and the button actions reach
        // Redisplay without a displayer of their own.
        this.displayer = displayer;
        base.OnGUI(displayer);
        DrawDownload();
    }

    private static string YesNo(bool value) => value ? "True" : "False";

    private void AddVersions(string expected)
    {
        if (token is not null)
        {
            AddText(token.ToJSON().ToString());
        }

        AddText("Expected Version: " + expected);
        AddText("Is Local Cached: " + YesNo(BundleCache.Contains(AssetBundleLoader.GetAssetBundleURL(assetBundleName), expected)));
        AddText("Is Remote Cached: " + YesNo(token is not null && BundleCache.Contains(token.URL, expected)));
    }

    private void AddLoadButtons()
    {
        if (DesignConsoleRemoteCacheScreen.IsShipped(assetBundleName))
        {
            AddButton("Load Local", () => ThreadingUtil.RunLater(AssetBundleLoader.LoadAssetBundle(assetBundleName, null, LocalLoaded)));
        }

        if (token is { } remote)
        {
            AddButton("Load Remote", () => StartDownload(remote));
        }
    }

    private void LocalLoaded(AssetBundle? bundle)
    {
        if (bundle is null)
        {
            AddText("Unable to load locally");
            return;
        }

        // The new page's constructor looks the bundle up again and so lists its contents in place
        // of the load buttons.
        Redisplay();
    }

    private void AddLoaded(AssetBundle loaded, string expected)
    {
        AddText("Cached Versions:");
        foreach (var version in BundleCache.GetCachedVersions(loaded.Name))
        {
            AddText(" " + version);
            if (version == expected)
            {
                AddText(" (Current Version)");
            }
        }

        AddButton("Unload", Unload);
        AddText("<b>Contents:</b>");
        // A scene bundle is listed by its scene paths, another bundle by its asset names.
        foreach (var content in loaded.IsSceneBundle ? loaded.ScenePaths : loaded.AssetNames)
        {
            AddText(content);
        }
    }

    private void Unload()
    {
        // The bundle is released by name from the local loader and, given a token, from the remote
        // manager too, so this covers either way of loading.
        AssetBundleLoader.UnloadAssetBundle(assetBundleName);
        if (token is not null)
        {
            RemoteBundleManager.Instance.Unload(token, unloadAllLoadedObjects: true);
        }

        Redisplay();
    }

    /// <summary>Replaces this page and the cache page beneath it with new ones, so that every value is read again.</summary>
    private void Redisplay()
    {
        if (displayer is not { } window)
        {
            return;
        }

        // The first pop takes this page and the second the cache page; the pushes go in the
        // opposite order, which leaves the bundle's page on top.
        window.PopScreen();
        window.PopScreen();
        window.PushScreen(new DesignConsoleRemoteCacheScreen());
        window.PushScreen(new DesignConsoleAssetBundleScreen(assetBundleName));
    }

    /// <summary>
    /// A fraction of 0.256 becomes 25.6 and then "25.6%", with the decimal separator of the current
    /// culture.
    /// </summary>
    private static string Percent(float fraction) => (fraction * 100).ToString("0.0", CultureInfo.CurrentCulture) + "%";
}
