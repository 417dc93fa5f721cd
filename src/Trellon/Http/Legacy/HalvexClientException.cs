namespace Trellon.Util;

/// <summary>A signed request failed in transport or with an error status.</summary>
public sealed class HalvexClientException(string message, Exception? cause = null, WebRequest? webRequest = null) : Exception(message, cause)
{
    public WebRequest? WebRequest { get; } = webRequest;
}
