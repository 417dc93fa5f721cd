namespace Platform.RemoteConfig;

/// <summary>An error that the service reports with a code of its own.</summary>
public sealed class RemoteConfigException(int errorCode, string message) : Exception(message)
{
    public int ErrorCode { get; } = errorCode;
}
