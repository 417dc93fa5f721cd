using System.Net;

namespace Trellon.Util;

/// <summary>A backend straight on the engine's web request, for a platform without the bridge. Any status is a reply.</summary>
public sealed class StandardWebRequest(string url) : TrellonWebRequest(url)
{
    private StandardWebResponse? response;

    public override TrellonWebResponse GetResponse() => response ??= Exchange(Prepare(), CancellationToken.None);

    public override async Task<TrellonWebResponse> GetResponseAsync(CancellationToken cancellation)
    {
        var request = Prepare();
        return response ?? await PendingWork.Run(() => Exchange(request, cancellation));
    }

    /// <summary>A command line that repeats the request, for debugging.</summary>
    public string ToCurl() =>
        $"curl -X {Method ?? "GET"} -H 'Accept-Encoding: gzip' {string.Concat(Prepare().Headers.Select(each => $"-H '{each.Key}: {each.Value}' "))}'{RequestUri}' | gunzip";

    private static StandardWebResponse Exchange(Ormel.WebRequest request, CancellationToken cancellation)
    {
        using var stop = cancellation.Register(request.Abort);
        request.SendAndBlock();
        cancellation.ThrowIfCancellationRequested();
        return request.Result == WebResult.ConnectionError ? throw new WebException(request.ErrorText) : new StandardWebResponse(request);
    }

    private Ormel.WebRequest Prepare()
    {
        ThrowIfDisposed();
        var request = new Ormel.WebRequest(RequestUri.AbsoluteUri, Method ?? "GET") { Body = RequestData, Timeout = TimeoutMillis / 1000f };
        (string Name, string? Value)[] named = [("Content-Type", ContentType), ("User-Agent", UserAgent), ("Accept", Accept)];
        foreach (var (name, value) in named.Concat(Headers.AllKeys.Select(name => (name, Headers[name]))).Where(each => each.Item2 is not null))
        {
            request.Headers[name] = value!;
        }

        return request;
    }
}
