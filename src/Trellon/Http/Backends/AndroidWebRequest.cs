using Platform.Http;

namespace Trellon.Util;

/// <summary>The backend whose plugin is the device's bridge: it prepares a connection, sends it, and cancels it when told to.</summary>
public sealed class AndroidWebRequest(string url, IHttpBridge bridge) : PluginWebRequest(url)
{
    protected override string? SendRequest(string requestJson, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
        {
            return null;
        }

        try
        {
            var reply = Prepare(requestJson) is { } connection ? Send(connection, cancellation) : null;
            return cancellation.IsCancellationRequested ? null : reply;
        }
        catch (Exception error)
        {
            EngineLog.Error("Caught exception while making a web request on Android. Ignoring exception and failing the request. " + error);
            return null;
        }
    }

    private HttpConnection? Prepare(string requestJson)
    {
        try
        {
            return bridge.PrepareRequest(requestJson);
        }
        catch (Exception error)
        {
            EngineLog.Error("Exception calling androidPrepareRequest: " + error.Message);
            return null;
        }
    }

    private string? Send(HttpConnection connection, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
        {
            return null;
        }

        using var stop = cancellation.Register(() => bridge.CancelSentRequest(connection));
        try
        {
            return bridge.SendPreparedRequest(connection);
        }
        catch (Exception error)
        {
            EngineLog.Error("Exception calling androidSendPreparedRequest: " + error.Message);
            return null;
        }
    }
}
