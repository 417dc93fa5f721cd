namespace Platform.Http;

/// <summary>One prepared request of the device's HTTP connection.</summary>
public sealed class HttpConnection(WebRequest request)
{
    internal WebRequest Request => request;
}
