/*
 * Fetches bundles for listeners, who are grouped by content key. GetContentCoroutine finds a valid
 * token or requests one, then DownloadBundle delivers the bundle if it is loaded already, or else
 * requests it and polls in Watch. Only the routine of a key's first listener does this work;
 * others register and end, and hear the outcome through CallAllListeners. A download ends in
 * Deliver or Fail, which remove the key and its listeners.
 */
using System.Collections;

namespace Trellon.Util;

/// <summary>Downloading. Requests for the same content share one download; a time-out limits the time without progress.</summary>
public sealed partial class RemoteBundleManager
{
    private const float PollSeconds = 0.1f;

    private readonly Dictionary<string, List<IGetContentDelegate>> downloadListeners = [];

    /// <summary>May be called from any thread.</summary>
    public void GetContentAsync(RemoteContentIdentifier identifier, IGetContentDelegate? listener, float timeout = float.PositiveInfinity, string apiSource = "") =>
        ThreadingUtil.Instance.RunOnOrmelMainThread(
            () => ThreadingUtil.Instance.RunLater(GetContentCoroutine(identifier, listener, timeout, apiSource)), 0, immediate: true);

    public IEnumerator GetContentCoroutine(RemoteContentIdentifier identifier, IGetContentDelegate? listener, float timeout, string apiSource)
    {
        // False for a bad request, and also when another listener is already downloading this
        // content; either way this routine has nothing left to do.
        if (!Accepts(identifier, listener))
        {
            yield break;
        }

        var token = GetTokenForContent(identifier);
        if (token is not { IsExpired: false })
        {
            var request = SendTokenRequest(BucketOf(identifier), identifier.ContentName, "GetContentCoroutine:" + apiSource, timeout);
            yield return request;
            if (ReadToken(request, out var error) is not { } fresh)
            {
                Fail(KeyOf(identifier), error!);
                yield break;
            }

            // An equal token means unchanged content, so the old token goes to Delete only when
            // the new one differs from it.
            Delete(fresh.Equals(token) ? null : token, unloadAllLoadedObjects: false);
            token = fresh;
        }

        yield return DownloadBundle(identifier, token, listener!, timeout);
    }

    public IEnumerator DownloadBundle(RemoteContentIdentifier identifier, RemoteContentToken token, IGetContentDelegate listener, float timeout)
    {
        var key = KeyOf(identifier);
        // A listener that came through GetContentCoroutine is registered already; doing it again
        // adds nothing and still gives true for the first one.
        if (!RegisterListener(key, listener))
        {
            yield break;
        }

        if (GetLoadedAssetBundle(token) is { } loaded)
        {
            Use(identifier);
            Deliver(identifier, token, loaded, token.ContentSize);
            yield break;
        }

        var request = new BundleRequest(token.URL, CacheVersion(identifier, token), token.CRC);
        yield return Watch(key, request, token, timeout);
        // Three ends are possible: a bundle came, the request finished without one, or Watch gave
        // up because of the time-out or a listener. In the last case the request is still running
        // and must be aborted.
        if (request.Bundle is { } bundle)
        {
            Deliver(identifier, token, bundle, SizeOf(token, request));
        }
        else if (request.IsDone)
        {
            Fail(key, request.Error?.Message ?? "Response did not contain a valid asset bundle");
        }
        else
        {
            request.Abort();
            Fail(key, "Timeout downloading bundle for " + token);
        }
    }

    /// <returns>Whether this listener is the first, whose routine does the download.</returns>
    public bool RegisterListener(string key, IGetContentDelegate listener)
    {
        downloadListeners.TryAdd(key, []);
        var listeners = downloadListeners[key];
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }

        return listeners[0] == listener;
    }

    public void CallAllListeners(string key, Action<IGetContentDelegate> action, bool removeWhenDone)
    {
        // A copy, since a listener may register another for the same key during its call, which
        // would break the loop. An unknown key calls nobody.
        var listeners = downloadListeners.GetValueOrDefault(key)?.ToList() ?? [];

        // Removed first, so that a listener that asks again from its last call starts afresh.
        if (removeWhenDone)
        {
            downloadListeners.Remove(key);
        }

        listeners.ForEach(action);
    }

    /// <summary>
    /// A size of at least 1 in the token wins. With 0 in the token and 5000 announced by the
    /// request the result is 5000; with nothing announced it stays 0.
    /// </summary>
    private static int SizeOf(RemoteContentToken token, BundleRequest request) =>
        token.ContentSize < 1 && request.ExpectedBytes is { } announced ? (int)announced : token.ContentSize;

    private bool Accepts(RemoteContentIdentifier identifier, IGetContentDelegate? listener)
    {
        if (listener is null)
        {
            EngineLog.Error("A listener must be provided for fetching a remote asset bundle.");
            return false;
        }

        if (string.IsNullOrEmpty(BucketOf(identifier)) || !identifier.HasContent)
        {
            listener.ContentNotRetrieved("Empty bucket or content name");
            return false;
        }

        return RegisterListener(KeyOf(identifier), listener);
    }

    private IEnumerator Watch(string key, BundleRequest request, RemoteContentToken token, float timeout)
    {
        var lastUpdate = Time.Real;
        for (var goOn = true; goOn;)
        {
            var lastProgress = request.Progress;
            CallAllListeners(key, each => each.Progress(lastProgress, SizeOf(token, request)), removeWhenDone: false);
            yield return Wait.Seconds(PollSeconds);

            // The clock restarts only when progress grows between two polls. With a time-out of
            // 15, a download stuck at 0.4 is given up at the first poll at least 15 seconds after
            // growth was last seen. An infinite time-out is never reached.
            lastUpdate = request.Progress > lastProgress ? Time.Real : lastUpdate;
            var sinceUpdate = Time.Real - lastUpdate;
            goOn = !request.IsDone && sinceUpdate < timeout;
            if (goOn)
            {
                // The & does not short-circuit, so each listener is asked even after one has
                // refused.
                CallAllListeners(key, each => goOn &= each.ShouldContinue(sinceUpdate), removeWhenDone: false);
            }
        }
    }

    private void Deliver(RemoteContentIdentifier identifier, RemoteContentToken token, AssetBundle bundle, int size)
    {
        SetTokenForContent(token, bundle, BucketOf(identifier), identifier.ContentName);
        if (GetHashForIdentifier(identifier) is { IsValid: true } hash)
        {
            AssetBundleLoader.ClearOtherCachedBundles(token.URL, hash);
        }

        // Reports the size before the bundle, because LevelDownloadDelegate adds up the size from
        // its latest Progress call. For a bundle that was loaded already, this is the only such
        // call.
        CallAllListeners(KeyOf(identifier), each => each.Progress(1, size), removeWhenDone: false);
        CallAllListeners(KeyOf(identifier), each => each.ContentRetrieved(bundle, token), removeWhenDone: true);
    }

    private void Fail(string key, string error) => CallAllListeners(key, each => each.ContentNotRetrieved(error), removeWhenDone: true);
}
