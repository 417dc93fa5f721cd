using System.Net;

namespace Trellon.Util;

/// <summary>
/// One request for a platform backend. A backend takes all it needs before it first waits, because the request is disposed
/// as soon as its task exists.
/// </summary>
public abstract class TrellonWebRequest(string url) : IDisposable
{
    protected const long NoLength = -1;
    protected const long LengthOfRequestData = -2;

    private MemoryStream? requestStream;

    public Uri RequestUri { get; } = new(url, UriKind.Absolute);

    public string? Method { get; set; }

    public string? ContentType { get; set; }

    public string? UserAgent { get; set; }

    public string? Host { get; set; }

    public string? Accept { get; set; }

    public long ContentLength { get; set; } = NoLength;

    public WebHeaderCollection Headers { get; } = [];

    /// <summary>0 leaves the limit to the backend.</summary>
    public int TimeoutMillis { get; set; }

    public bool Disposed { get; private set; }

    /// <summary>Null when nothing asked for the request stream.</summary>
    public byte[]? RequestData => requestStream?.ToArray();

    public string GetHost() => Host ?? RequestUri.Host;

    public Stream GetRequestStream() => requestStream ??= new MemoryStream();

    public void SetContentLength() => ContentLength = LengthOfRequestData;

    /// <summary>Blocks the calling thread.</summary>
    public abstract TrellonWebResponse GetResponse();

    public abstract Task<TrellonWebResponse> GetResponseAsync(CancellationToken cancellation);

    public void Dispose() => Disposed = true;

    protected void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(Disposed, typeof(TrellonWebRequest));
}
