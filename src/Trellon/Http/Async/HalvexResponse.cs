using System.Net;

namespace Trellon.Util.Http;

/// <summary>A server's reply, whatever its status.</summary>
public sealed class HalvexResponse(string? text, WebHeaderCollection responseHeaders, HttpStatusCode httpStatusCode)
{
    public WebHeaderCollection ResponseHeaders => responseHeaders;

    public HttpStatusCode HttpStatusCode => httpStatusCode;

    public string? GetText() => text;

    public JSONObject? GetJSONObject() => JSONObject.Parse(text);

    public JSONArray? GetJSONArray() => JSONArray.Parse(text);
}
