/*
 * Builds one POST, sends it and shares the host's cookies with later requests. The constructor
 * adds the stored cookies to the headers; MakeRequest, a coroutine, then copies the reply into the
 * properties, sets Done and stores a new cookie. A background thread calls
 * BlockUntilRequestFinishes instead, which queues that coroutine on the main thread. With a test
 * server there is no WebRequest, and the reply is already prepared when the constructor ends.
 */
using System.Collections;
using System.Text;
using Trellon.Util;

namespace Trellon.Pelmar.Util;

/// <summary>One POST of bytes to the backend, with its cookies. A test server can stand in for the network.</summary>
public sealed partial class PelmarRequest : IDisposable
{
    private readonly WebRequest? request;
    private readonly TestResponse? testResponse;
    private readonly string domain;

    public PelmarRequest(TestServer? testServer, string url, byte[] body, IDictionary<string, string>? headers = null)
    {
        domain = DomainOf(url);
        var allHeaders = new Dictionary<string, string>(headers ?? new Dictionary<string, string>());
        if (GetCookieHeader(domain) is not "" and var cookieHeader)
        {
            // Replaces a Cookie header that the caller passed.
            allHeaders["Cookie"] = cookieHeader;
        }

        testResponse = testServer?.PrepareResponse(url, body, allHeaders);
        request = testServer is null ? new WebRequest(url, "POST") { Body = body } : null;
        allHeaders.ToList().ForEach(header => request?.Headers[header.Key] = header.Value);
    }

    public bool Done { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string? Error { get; private set; }

    public Dictionary<string, string> ResponseHeaders { get; private set; } = [];

    /// <summary>
    /// Decoded on the first read after Done and then kept; the null before that is not kept.
    /// </summary>
    public string? Text => Done ? field ??= Encoding.UTF8.GetString(Bytes) : null;

    public IEnumerator MakeRequest(bool useTimeout, float timeout = 0)
    {
        if (request is null)
        {
            (ResponseHeaders, Bytes, Error) = (testResponse!.ResponseHeaders, testResponse.Bytes, testResponse.Error);
        }
        else
        {
            request.Timeout = useTimeout ? (int)timeout : 0;
            yield return request.Send();
            (ResponseHeaders, Bytes, Error) = (request.ResponseHeaders, request.Bytes, request.ErrorText);
        }

        Done = true;
        if (string.IsNullOrEmpty(Error))
        {
            // Runs only without an error, so a failed request leaves the stored cookies as they
            // were.
            ParseCookie(domain, ResponseHeaders.GetValueOrDefault("Set-Cookie") ?? ResponseHeaders.GetValueOrDefault("SET-COOKIE", ""));
        }
    }

    /// <summary>For a background thread: has the main thread make the request, and waits. Below 1 there is no limit.</summary>
    public void BlockUntilRequestFinishes(int milliseconds)
    {
        // The request advances on the main thread, so blocking that thread would hold up the very
        // request being waited for.
        if (MainThread.IsCurrent)
        {
            throw new InvalidOperationException("BlockUntilRequestFinishes must not be called from the main thread.");
        }

        if (request is not null && !Done)
        {
            ThreadingUtil.Instance.RunOnOrmelMainThread(MakeRequest(useTimeout: false));
            // When the limit passes first, this returns with Done still false and the request
            // still running.
            SpinWait.SpinUntil(() => Done, milliseconds < 1 ? Timeout.Infinite : milliseconds);
        }
    }

    public void Dispose() => request?.Abort();

    /// <summary>
    /// Keeps only the host, so services on different ports of one host share cookies.
    /// </summary>
    private static string DomainOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.Host : "";
}
