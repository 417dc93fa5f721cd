/*
 * Downloads a JSON document and serves its values by id. FetchConfigOrTimeout queues callbacks
 * behind a single request, whose coroutine interprets the response, fills the cache, runs the
 * callbacks and posts the notification.
 */
using System.Collections;
using Trellon.Util;

namespace Trellon.Config;

/// <summary>Fetches one JSON document of configuration, once in a run. After a failure every read gives its default.</summary>
public sealed class TrellonConfigDownloader
{
    public const int ConfigFetchTimeoutSeconds = 10;
    public const string HalvexConfigFetchAttemptCompletedNotification = "HalvexConfigFetchAttemptCompleted";

    /// <summary>
    /// Null until an attempt has finished. A failed attempt stores an empty dictionary, so
    /// ConfigFetched turns true then as well and no further request is made.
    /// </summary>
    private Dictionary<string, object?>? cachedConfig;
    private bool fetchInProgress;
    private Action? onFetchCompleteOrTimeout;

    public string ConfigURL { get; set; } = "";

    public bool ConfigFetched => cachedConfig is not null;

    public T? Get<T>(string id, T? defaultValue = default) => cachedConfig.Get(id, defaultValue);

    public void FetchConfigOrTimeout(Action? onComplete)
    {
        if (ConfigFetched)
        {
            onComplete?.Invoke();
            return;
        }

        // Callers that come during a request join its callbacks instead of sending another.
        onFetchCompleteOrTimeout += onComplete;
        if (!fetchInProgress)
        {
            DoFetchConfig();
        }
    }

    /// <summary>
    /// Only a response that parses gives a document; connection errors, server errors and
    /// unreadable JSON give null with a text for the log.
    /// </summary>
    private static (JSONObject? Document, string Outcome) Interpret(WebRequest request)
    {
        switch (request.Result)
        {
            case WebResult.ConnectionError:
                return (null, $"TrellonConfigDownloader fetch timer expired after waiting for {ConfigFetchTimeoutSeconds} seconds");
            case WebResult.ProtocolError:
                var message = "Error during GET request to " + request.Url;
                Log.E("{0}", new TrellonConfigDownloaderException(message, new IOException($"{request.ErrorText}; {request.Text}")), message);
                return (null, "TrellonConfigDownloader fetch failed");
            default:
                return JSONObject.Parse(request.Text) is { } document
                    ? (document, "TrellonConfigDownloader fetch succeeded")
                    : (null, "Error parsing JSON response from TrellonConfigDownloader file");
        }
    }

    private void DoFetchConfig()
    {
        fetchInProgress = true;
        ThreadingUtil.Instance.RunLater(SendGetRequest(ConfigURL));
    }

    private IEnumerator SendGetRequest(string url)
    {
        var request = new WebRequest(url) { Timeout = ConfigFetchTimeoutSeconds };
        yield return request.Send();

        var (document, outcome) = Interpret(request);
        EngineLog.Info(outcome);
        // Cache and flag are set before the callbacks run, so a callback that calls
        // FetchConfigOrTimeout again is answered at once and does not join the list that is about
        // to be cleared.
        cachedConfig = document?.ToDictionary() ?? [];
        fetchInProgress = false;
        onFetchCompleteOrTimeout.InvokeEach();
        onFetchCompleteOrTimeout = null;
        NotificationCenter.DefaultCenter.PostNotification(HalvexConfigFetchAttemptCompletedNotification, this);
    }
}
