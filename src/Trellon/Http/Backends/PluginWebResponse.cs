using System.Net;

namespace Trellon.Util;

/// <summary>A reply as a plugin describes it.</summary>
public sealed class PluginWebResponse : TrellonWebResponse
{
    private readonly byte[] body;

    public PluginWebResponse(JSONObject reply)
    {
        StatusCode = (HttpStatusCode)reply.OptLongNumber("statusCode", (long)HttpStatusCode.BadRequest);
        Error = reply.OptString("error", "");
        body = Convert.FromBase64String(reply.OptString("body") ?? "");
        if (body.Length == 0)
        {
            Log.D("No body");
        }

        foreach (var entry in reply.OptArray("headers", emptyIfNotPresent: true)!)
        {
            if (entry.Obj is { } header)
            {
                Headers.Add(header.OptString("key", "key")!, header.OptString("value", "value"));
            }
            else
            {
                EngineLog.Warning("Unknown header entry " + entry);
            }
        }
    }

    public override HttpStatusCode StatusCode { get; }

    public override WebHeaderCollection Headers { get; } = [];

    public override string? Error { get; }

    public override Stream GetResponseStream()
    {
        ThrowIfDisposed();
        return new MemoryStream(body, writable: false);
    }
}
