/*
 * On start it either finishes at once, when the manifests array already exists, or runs StartLoad,
 * which loads the local bundles and then calls FinishedLoading. Derived scenes override these
 * steps.
 */
using System.Collections;
using Trellon.DesignConsole;
using static Trellon.Util.SlowStartupDetection;

namespace Trellon.Util;

/// <summary>For a launch scene: loads the bundles of the local folder.</summary>
public class LoadMainAssets : Component
{
    public int DesignResolution = 1920;

    public string LoadingBundle { get; private set; } = "";

    protected override void OnStart()
    {
        // A detection begun earlier is left running, not started over.
        if (!SlowStartupDetectionBegun(CheckPoint.AppLaunchStart))
        {
            BeginSlowStartupDetection(CheckPoint.AppLaunchStart);
        }

        DesignConsoleLoggingScreen.InitializeReadingLogs();
        if (AssetBundleLoader.GetAssetBundleManifests() is not null)
        {
            LogSlowStartupStatus("Asset bundles already loaded");
            FinishedLoading(alreadyLoaded: true);
        }
        else
        {
            LogSlowStartupStatus("Asset bundles need to be loaded");
            StartRoutine(StartLoad());
        }
    }

    protected virtual IEnumerator StartLoad()
    {
        LogSlowStartupStatus("Loading main assets");
        // Must come before the load, since the scale chosen here decides which variants are
        // requested.
        AssetBundleLoader.SetDesignResolution(DesignResolution);
        yield return LoadLocalAssetBundles();
        LogSlowStartupStatus("Asset bundles loaded");
        FinishedLoading(alreadyLoaded: false);
    }

    protected virtual void FinishedLoading(bool alreadyLoaded)
    {
    }

    /// <summary>
    /// LoadingBundle follows the name being handled. Skipping dependencies affects only bundles
    /// without variants.
    /// </summary>
    protected virtual IEnumerator LoadLocalAssetBundles() =>
        AssetBundleLoader.LoadAssetBundleFolder(AssetBundleLoader.AssetBundleLocalFolder, name => LoadingBundle = name, null, loadDependencies: false);
}
