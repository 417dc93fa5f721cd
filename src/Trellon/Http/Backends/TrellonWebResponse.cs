using System.Net;

namespace Trellon.Util;

/// <summary>A platform backend's reply.</summary>
public abstract class TrellonWebResponse : IDisposable
{
    public abstract HttpStatusCode StatusCode { get; }

    public abstract WebHeaderCollection Headers { get; }

    /// <summary>Empty or null after a success.</summary>
    public abstract string? Error { get; }

    public bool Disposed { get; private set; }

    public abstract Stream? GetResponseStream();

    public void Dispose() => Disposed = true;

    protected void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(Disposed, typeof(TrellonWebResponse));
}
