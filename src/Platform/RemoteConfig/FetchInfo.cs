namespace Platform.RemoteConfig;

/// <summary>How the latest fetch went.</summary>
public sealed record FetchInfo(
    DateTime FetchTime,
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason = FetchFailureReason.Invalid,
    DateTime ThrottledEndTime = default);
