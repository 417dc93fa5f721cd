namespace Trellon.Util.Http;

/// <summary>A request failed. The status is 0 when no reply came.</summary>
public sealed class HalvexHttpClientException(long httpStatusCode, string? responseText, string message, Exception? cause = null) : Exception(message, cause)
{
    public HalvexHttpClientException(string message, Exception? cause = null)
        : this(0, null, message, cause)
    {
    }

    public long HttpStatusCode => httpStatusCode;

    public string? ResponseText => responseText;
}
