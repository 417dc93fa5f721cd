/*
 * Turns one GET into one of two callbacks. A subclass supplies the address and the reply type;
 * Send hands the Exchange coroutine to the main thread, where it waits for the request, reads the
 * JSON and reports a missing reply as a failure.
 */
using System.Collections;
using System.Text.Json;
using Trellon.Util;

namespace Rcdapi;

/// <summary>One GET of the content-delivery service, answered with a <typeparamref name="T"/>.</summary>
public abstract class RcdapiCall<T>(string projectId, string bucketId) where T : class
{
    protected string BucketUri => RcdapiCall.BucketUri(projectId, bucketId);

    protected abstract string RequestUri { get; }

    /// <summary>Returns at once. Exactly one of the callbacks follows, on the main thread.</summary>
    public virtual void Send(Action<T>? successCallback, Action<string>? failureCallback = null) =>
        ThreadingUtil.Instance.RunOnOrmelMainThread(Exchange(successCallback, failureCallback));

    /// <summary>
    /// The debug parameter must join a query that may already exist: an address ending in ?path=a
    /// gets &amp;CCD_UserID=, one without a query gets ?CCD_UserID=.
    /// </summary>
    private static WebRequest CreateWebRequest(string uri) => new(uri + (uri.Contains('?') ? "&" : "?") + RcdapiCall.GetDebugRequestParameters());

    /// <summary>
    /// Null covers both a failed request and malformed JSON, so Exchange needs a single failure
    /// branch.
    /// </summary>
    private static T? ReadReply(WebRequest request)
    {
        try
        {
            return request.Succeeded ? PlainJson.Read<T>(request.Text) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private IEnumerator Exchange(Action<T>? successCallback, Action<string>? failureCallback)
    {
        var request = CreateWebRequest(RequestUri);
        EngineLog.Assert(!request.Url.Contains(','), "RcdapiCall web request has a uri with a comma! " + request.Url);
        yield return request.Send();

        if (ReadReply(request) is { } reply)
        {
            successCallback?.Invoke(reply);
            yield break;
        }

        var message = $"Error sending get request: {request.ErrorText ?? "the reply is unreadable"}; {request.Text}\n {typeof(T).FullName}: {RequestUri}";
        RcdapiCall.LogFailure(request, message);
        failureCallback?.Invoke(message);
    }
}
