namespace Platform.Backend;

/// <summary>The reason codes that the client library makes up itself.</summary>
public static class ReasonCodes
{
    public const int ClientNetworkError = 90001;
    public const int ClientDisabled = 90200;
    public const int NoSession = 40304;
    public const int RttUnavailable = 80100;

    /// <summary>The status of a failure that never reached the backend.</summary>
    public const int ClientStatus = 900;
}
