/*
 * Queues a loading action that loads the manual bundle folder, without dependencies, and counts as
 * done once the loader's completion callback sets a static flag.
 */
using Menu;
using Trellon.Util;

namespace Startup;

/// <summary>Has the first transition load the bundles of the manual folder.</summary>
public static class StartupBundleLoader
{
    private static bool taskComplete;

    public static bool IsDone() => taskComplete;

    public static void Initialize(TransitionControl transitions)
    {
        // The flag is never reset, so this must run before the load completes.
        EngineLog.Assert(!taskComplete);
        transitions.AddLoadingAction(new LoadingAction(nameof(StartupBundleLoader), StartTask, IsDone));
    }

    private static void StartTask() => ThreadingUtil.Instance.RunLater(AssetBundleLoader.LoadAssetBundleFolder(
        AssetBundleLoader.AssetBundleManualFolder, name => EngineLog.Info("loading bundle: " + name), () => taskComplete = true, loadDependencies: false));
}
