using Platform.Http;

namespace Trellon.Util;

/// <summary>The backend whose plugin is the device's bridge.</summary>
public sealed class AndroidWebRequest(string url, IHttpBridge bridge) : PluginWebRequest(url)
{
    protected override string? SendRequest(string requestJson, CancellationToken cancellation)
    {
        try
        {
            var reply = cancellation.IsCancellationRequested ? null : bridge.Send(requestJson, cancellation);
            return cancellation.IsCancellationRequested ? null : reply;
        }
        catch (Exception error)
        {
            EngineLog.Error("Caught exception while making a web request on Android. Ignoring exception and failing the request." + error);
            return null;
        }
    }
}
