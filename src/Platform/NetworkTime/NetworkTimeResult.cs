namespace Platform.NetworkTime;

/// <summary>How a query ended. A server that has lost the time replies without success.</summary>
public sealed record NetworkTimeResult(bool Success, NetworkTimeReply? Reply, int ConsecutiveFailures);
