using System.Net;

namespace Trellon.Util;

/// <summary>The reply of a <see cref="StandardWebRequest"/>.</summary>
public sealed class StandardWebResponse : TrellonWebResponse
{
    private readonly Ormel.WebRequest finished;

    public StandardWebResponse(Ormel.WebRequest finished)
    {
        this.finished = finished;
        finished.ResponseHeaders.ToList().ForEach(header => Headers.Add(header.Key, header.Value));
    }

    public override HttpStatusCode StatusCode => (HttpStatusCode)finished.StatusCode;

    public override WebHeaderCollection Headers { get; } = [];

    public override string Error => "";

    public override Stream GetResponseStream()
    {
        ThrowIfDisposed();
        return new MemoryStream(finished.Bytes, writable: false);
    }
}
