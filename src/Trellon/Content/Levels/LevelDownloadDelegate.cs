/*
 * Works through two lists in order and tells its owner about the end of each step. InitializeLoad
 * loads the shipped bundles; if remote ones remain, it fetches their tokens and then calls back,
 * and from there the owner requests the front entry. Each arrival drops that entry and raises
 * DownloadEnded, upon which the owner reads Status to choose between going on and stopping.
 * Progress must come before ContentRetrieved, because it sets the size that ContentRetrieved adds
 * up.
 */
using System.Collections;

namespace Trellon.Util;

/// <summary>The download of everything that a set of levels needs: shipped bundles first, then remote ones in turn.</summary>
public sealed class LevelDownloadDelegate(string key, List<BundleIsLevel> localBundles, List<RemoteContentIdentifier> downloads) : IGetContentDelegate
{
    /// <summary>
    /// One token for each entry of downloads, in the same order, so the two fronts belong together.
    /// Empty when fetching the tokens failed.
    /// </summary>
    private List<RemoteContentToken> _tokens = [];
    private AssetBundle? _bundle;
    private int _totalDownloadSize;
    private int _currentDownloadSize;
    private int _downloadedSoFar;
    private bool _hasRetrievedAny;

    /// <summary>Raised after each bundle, whether it arrived or failed.</summary>
    public event EventHandler? DownloadEnded;

    public string Key => key;

    public string? Error { get; private set; }

    public bool Canceled { get; set; }

    public bool Disallowed { get; init; }

    public float PercentComplete { get; private set; }

    public int TotalSizeInBytes => _totalDownloadSize;

    /// <summary>
    /// The order of the cases decides: a finished bundle wins over an error, and an error over a
    /// cancellation. The retrieved flag matters when progress is still 0 after an arrival, as with
    /// a bundle of unknown size: without it the status would be NotStarted and the owner would stop
    /// early.
    /// </summary>
    public LevelDownloadStatus Status => this switch
    {
        { Disallowed: true } => LevelDownloadStatus.NotDownloading,
        { _bundle: not null } => LevelDownloadStatus.Success,
        { Error.Length: > 0 } => LevelDownloadStatus.Failed,
        { Canceled: true } => LevelDownloadStatus.Canceled,
        { PercentComplete: > 0 } or { _hasRetrievedAny: true } => LevelDownloadStatus.Downloading,
        _ => LevelDownloadStatus.NotStarted,
    };

    public RemoteContentIdentifier? GetCurrentRCI() => downloads.FirstOrDefault();

    public RemoteContentToken? GetCurrentToken() => _tokens.FirstOrDefault();

    public void InitializeLoad(Action<LevelDownloadDelegate> callback) => ThreadingUtil.Instance.RunLater(LoadAllLocalBundlesCoroutine(callback));

    public void FetchAllTokens(Action<LevelDownloadDelegate> callback) => RemoteBundleManager.Instance.GetTokens(downloads, (error, tokens) =>
    {
        Error = error;
        _tokens = tokens ?? [];
        _totalDownloadSize = _tokens.Sum(token => Math.Max(0, token.ContentSize));
        callback(this);
    });

    public void Progress(float fraction, int totalSizeInBytes)
    {
        // A size that nobody announced counts as nothing until it is known.
        _currentDownloadSize = Math.Max(0, totalSizeInBytes);
        _totalDownloadSize = Math.Max(_totalDownloadSize, _downloadedSoFar + _currentDownloadSize);
        // With tokens of 300 and 100 bytes, the first done and the second half way, this gives
        // (100 * 0.5 + 300) / 400 = 0.875. Without any known size the fraction stands alone.
        PercentComplete = _totalDownloadSize == 0 ? fraction : ((_currentDownloadSize * fraction) + _downloadedSoFar) / _totalDownloadSize;
    }

    public void ContentRetrieved(AssetBundle bundle, RemoteContentToken token)
    {
        _tokens.Remove(token);
        downloads.RemoveRange(0, Math.Min(1, downloads.Count));
        // Only the last arrival is kept, which turns Status to Success; before that the owner must
        // see Downloading in order to go on.
        _bundle = downloads.Count == 0 ? bundle : null;
        _downloadedSoFar += _currentDownloadSize;
        _hasRetrievedAny = true;
        DownloadEnded?.Invoke(this, EventArgs.Empty);
    }

    public void ContentNotRetrieved(string error)
    {
        Error = error;
        DownloadEnded?.Invoke(this, EventArgs.Empty);
    }

    public bool ShouldContinue(float secondsSinceLastProgress) => !Canceled;

    private IEnumerator LoadAllLocalBundlesCoroutine(Action<LevelDownloadDelegate> callback)
    {
        AssetBundle? levelBundle = null;
        foreach (var (name, isLevel) in localBundles)
        {
            yield return AssetBundleLoader.LoadAssetBundle(name, null, null, addToPrefabLoader: isLevel);
            var bundle = AssetBundleLoader.GetAssetBundle(name);
            levelBundle = isLevel ? bundle : levelBundle;
            Error = bundle is null ? "Unable to load local bundle " + name : null;
            if (Status is LevelDownloadStatus.Failed or LevelDownloadStatus.Canceled)
            {
                DownloadEnded?.Invoke(this, EventArgs.Empty);
                yield break;
            }
        }

        if (downloads.Count > 0)
        {
            FetchAllTokens(callback);
            yield break;
        }

        // Reached only without remote bundles. The callback is not called then, so DownloadEnded
        // is the signal.
        _bundle = levelBundle;
        DownloadEnded?.Invoke(this, EventArgs.Empty);
    }
}
