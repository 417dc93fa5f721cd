namespace Platform.RemoteConfig;

public enum FetchFailureReason
{
    /// <summary>The fetch did not fail.</summary>
    Invalid,
    Throttled,
    Error,
}
