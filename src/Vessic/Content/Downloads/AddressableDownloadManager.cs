/*
 * Shares downloads of addressed content among those who ask for it. The EnsureHolesReady overloads
 * only turn a game, locations or holes into addresses, and all end in EnsureAssetsReady. That
 * method looks the keys up in the static DownloadCache and returns null, joins the download found
 * there or puts a new one in its place. An engine reset empties the cache.
 */
using GamePlay;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>Gets addressed content onto the device before it is needed. All who ask for the same keys share one download.</summary>
public static partial class AddressableDownloadManager
{
    private static readonly Dictionary<string, AddressableDownload> DownloadCache = [];

    static AddressableDownloadManager() => Engine.Resetting += DownloadCache.Clear;

    public static AddressableDownload? EnsureHolesReady(
        GameContext gameContext, LevelDownloadAllowance allowance, Action? onDownloadComplete = null, Action? onDownloadSizeComplete = null) =>
        EnsureHolesReady(gameContext.Locations, allowance, onDownloadComplete, onDownloadSizeComplete);

    public static AddressableDownload? EnsureHolesReady(
        IEnumerable<HoleLocation> locations, LevelDownloadAllowance allowance, Action? onDownloadComplete = null, Action? onDownloadSizeComplete = null) =>
        EnsureAssetsReady([.. locations.SelectMany(each => each.GetSceneAddresses())], allowance, onDownloadComplete, onDownloadSizeComplete);

    public static AddressableDownload? EnsureHolesReady(
        IEnumerable<Hole> holes, LevelDownloadAllowance allowance, Action? onDownloadComplete = null, Action? onDownloadSizeComplete = null) =>
        EnsureAssetsReady([.. holes.Select(hole => hole.Address)], allowance, onDownloadComplete, onDownloadSizeComplete);

    /// <summary>Null means that these keys were downloaded earlier in this run; the callbacks are then not called.</summary>
    public static AddressableDownload? EnsureAssetsReady(
        object?[] keys, LevelDownloadAllowance allowance, Action? onDownloadComplete = null, Action? onDownloadSizeComplete = null)
    {
        // Null keys are skipped and order counts: [a, null, b] gives "a-b", while [b, a] gives
        // "b-a" and so a separate download.
        var cacheKey = string.Join("-", keys.OfType<object>());
        switch (DownloadCache.GetValueOrDefault(cacheKey))
        {
            case { Status: LevelDownloadStatus.Success }:
                return null;
            // A download in progress is joined whatever its allowance; one that has not started is
            // joined only under the same allowance.
            case { } running when running.Status == LevelDownloadStatus.Downloading
                || (running.Status == LevelDownloadStatus.NotStarted && running.Allowance == allowance):
                running.OnDownloadComplete += onDownloadComplete;
                running.OnDownloadSizeComplete += onDownloadSizeComplete;
                return running;
            default:
                // This replaces an entry that neither succeeded nor could be joined. Callbacks
                // held by the old object are not carried over.
                return DownloadCache[cacheKey] = new AddressableDownload(keys, allowance, onDownloadComplete, onDownloadSizeComplete);
        }
    }
}
