/*
 * Compares the levels asked for with the assets that PrefabLoader knows, and starts one download
 * per key for those that are missing. Start sorts the needed bundles into shipped and remote ones
 * and hands them to a LevelDownloadDelegate, which loads the shipped ones and calls StartLoadNext
 * if remote ones remain. From there each DownloadEnded event leads to the next remote bundle,
 * until the status is no longer Downloading and the entry in downloaders is removed.
 */
namespace Trellon.Util;

/// <summary>Makes sure that the bundles of some levels are loaded before they are opened. A game says what its levels are.</summary>
public abstract class LevelDownloadManager<TLevel>
{
    /// <summary>
    /// Lower-case names without folder or extension, refilled from PrefabLoader only when a name is
    /// missed. A name stays after its bundle is removed, until RecheckAllLevels clears the set.
    /// </summary>
    private readonly HashSet<string> loadedLevels = [];
    private readonly Dictionary<string, LevelDownloadDelegate> downloaders = [];

    /// <summary>The longest time without progress, in seconds.</summary>
    public virtual float GetContentTimeout { get; set; } = float.PositiveInfinity;

    /// <summary>Whether levels are scenes rather than templates.</summary>
    protected abstract bool LevelsAreScenes { get; }

    public static bool IsBundleLocalDeferred(string bundleName) => AssetBundleBuildInfo.ExtraBundles.Contains(bundleName);

    public bool IsLevelReady(TLevel level)
    {
        if (IsLocal(level))
        {
            return true;
        }

        var name = LevelIdentifyingAsset(level).ToLowerInvariant();
        if (!loadedLevels.Contains(name))
        {
            var known = LevelsAreScenes ? PrefabLoader.GetScenes() : PrefabLoader.GetPrefabs();
            loadedLevels.UnionWith(known.Select(path => Path.GetFileNameWithoutExtension(path).ToLowerInvariant()));
        }

        return loadedLevels.Contains(name);
    }

    public void RecheckAllLevels() => loadedLevels.Clear();

    public LevelDownloadDelegate? EnsureLevelReady(TLevel level, LevelDownloadAllowance allowance) =>
        EnsureLevelsReady(ContentName(level), [level], allowance);

    /// <summary>The running or a new download for the key; null when all the levels are ready.</summary>
    public LevelDownloadDelegate? EnsureLevelsReady(string? key, IReadOnlyList<TLevel> levels, LevelDownloadAllowance allowance)
    {
        // Levels with the bundles a and b get the key a-b. A running download with the same key is
        // returned as it is, whatever levels and allowance are asked for now.
        key = string.IsNullOrEmpty(key) ? string.Join("-", levels.Select(BundleName)) : key;
        var missing = levels.Where(level => !IsLevelReady(level)).ToList();
        return missing.Count == 0 ? null : downloaders.GetValueOrDefault(key) ?? Start(key, missing, allowance);
    }

    protected abstract bool IsLocal(TLevel level);

    protected virtual bool IsLocalDeferred(TLevel level) => IsBundleLocalDeferred(BundleName(level));

    /// <summary>The scene or template whose presence proves that the level is loaded.</summary>
    protected abstract string LevelIdentifyingAsset(TLevel level);

    protected abstract string BundleName(TLevel level);

    protected abstract string ContentName(TLevel level);

    protected virtual string ContentNameOfBundle(string bundleName) => bundleName;

    private LevelDownloadDelegate Start(string key, List<TLevel> missing, LevelDownloadAllowance allowance)
    {
        List<BundleIsLevel> local = [];
        List<RemoteContentIdentifier> remote = [];
        missing.ForEach(level => ListBundles(level, local, remote));
        // Cached content needs no permission, and an empty remote list passes too, so shipped
        // bundles load under any allowance. A refused download is not entered in downloaders, so a
        // later call can start a real one.
        if (!allowance.PermitsDownloadNow() && !remote.TrueForAll(RemoteBundleManager.Instance.IsCached))
        {
            return new LevelDownloadDelegate(key, [], []) { Disallowed = true };
        }

        // Entered and subscribed before loading starts, so that the end, however early, finds the
        // entry to remove. Distinct drops a shipped dependency that two levels share.
        var download = downloaders[key] = new LevelDownloadDelegate(key, [.. local.Distinct()], [.. remote.Distinct()]);
        download.DownloadEnded += DownloadEnded;
        download.InitializeLoad(StartLoadNext);
        return download;
    }

    private void ListBundles(TLevel level, List<BundleIsLevel> local, List<RemoteContentIdentifier> remote)
    {
        var bundle = BundleName(level);
        if (IsLocalDeferred(level))
        {
            local.Add(new BundleIsLevel(bundle, IsLevel: true));
            return;
        }

        // Bundles already loaded are left out. The lookup holds shipped names under true and
        // remote ones under false, and an absent group is simply empty.
        var needed = AssetBundleLoader.GetAllDependencies(bundle).Where(name => !AssetBundleLoader.IsAssetBundleLoaded(name)).ToLookup(IsBundleLocalDeferred);
        local.AddRange(needed[true].Select(name => new BundleIsLevel(name, IsLevel: false)));
        remote.AddRange(needed[false].Select(name => new RemoteContentIdentifier(null, ContentNameOfBundle(name), name)));
        // The level's own bundle follows its dependencies, since the remote list is fetched from
        // the front.
        remote.Add(new RemoteContentIdentifier(null, ContentName(level), bundle));
    }

    private void DownloadEnded(object? sender, EventArgs arguments)
    {
        var download = (LevelDownloadDelegate)sender!;
        if (download.Status == LevelDownloadStatus.Downloading)
        {
            StartLoadNext(download);
        }
        else
        {
            downloaders.Remove(download.Key);
        }
    }

    private void StartLoadNext(LevelDownloadDelegate download)
    {
        var bundles = RemoteBundleManager.Instance;
        // A failed token request reports through the callback and not through DownloadEnded, so
        // its entry is removed here.
        if (download.Status == LevelDownloadStatus.Failed || download.GetCurrentRCI() is not { } next)
        {
            downloaders.Remove(download.Key);
        }
        else if (download.GetCurrentToken() is { } token)
        {
            ThreadingUtil.Instance.RunLater(bundles.DownloadBundle(next, token, download, GetContentTimeout));
        }
        else
        {
            bundles.GetContentAsync(next, download, GetContentTimeout, "LevelDownloadManager");
        }
    }
}
