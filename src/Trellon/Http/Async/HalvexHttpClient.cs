using System.Text;

namespace Trellon.Util.Http;

/// <inheritdoc/>
public sealed class HalvexHttpClient(ITimeSource timeSource, ITrellonWebRequestFactory factory) : IHalvexHttpClient
{
    public Task<HalvexResponse> SendAsync(
        HalvexHttpRequest request, IAuthMethod? authMethod, CancellationToken cancellation = default, float? timeoutSeconds = null, string? debugText = null)
    {
        using var web = factory.Create(request.GetRequestURL());
        (web.Method, web.Accept, web.ContentType) = (request.Method, request.Accept, request.ContentType);
        web.TimeoutMillis = (int)(timeoutSeconds * 1000 ?? 0);
        foreach (var (name, value) in authMethod?.ProcessRequest(timeSource, request) ?? [])
        {
            web.Headers.Add(name, value);
        }

        if (request.GetBody() is { } body)
        {
            WriteBody(web, Encoding.UTF8.GetBytes(body), request.AutomaticallyGzipContent);
        }

        return Run(web, cancellation, debugText);
    }

    private static void WriteBody(TrellonWebRequest web, byte[] body, bool compress)
    {
        if (compress)
        {
            web.Headers["Content-Encoding"] = "gzip";
        }

        web.GetRequestStream().Write(compress ? GZipUtil.Compress(body) : body);
        web.SetContentLength();
    }

    private static async Task<HalvexResponse> Run(TrellonWebRequest web, CancellationToken cancellation, string? debugText)
    {
        using var response = await GetResponse(web, cancellation);
        var text = response.GetResponseStream() is { } stream ? Encoding.UTF8.GetString(stream.ReadAllBytes()) : null;
        if (string.IsNullOrEmpty(response.Error))
        {
            return new HalvexResponse(text, response.Headers, response.StatusCode);
        }

        var status = (long)response.StatusCode;
        var failure = new HalvexHttpClientException(status, text, $"Error during {web.Method} call to {web.RequestUri}", new IOException(response.Error));
        HttpFailureLog.Write(
            status,
            $"Error during {web.Method} call\n\tdestination: {web.RequestUri}\n\tresponse: {status}\n\terror: {response.Error}\n\tdebug string: {debugText}",
            failure);
        throw failure;
    }

    private static async Task<TrellonWebResponse> GetResponse(TrellonWebRequest web, CancellationToken cancellation)
    {
        try
        {
            return await web.GetResponseAsync(cancellation);
        }
        catch (Exception error)
        {
            throw new HalvexHttpClientException("Error during GetResponseAsync", error);
        }
    }
}
