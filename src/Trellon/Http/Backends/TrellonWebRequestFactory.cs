using Platform.Http;

namespace Trellon.Util;

/// <inheritdoc/>
public sealed class TrellonWebRequestFactory : ITrellonWebRequestFactory
{
    private readonly DesktopHttpBridge bridge = new();

    public TrellonWebRequest Create(string url) => new AndroidWebRequest(url, bridge);
}
