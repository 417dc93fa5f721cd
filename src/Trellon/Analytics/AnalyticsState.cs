namespace Trellon.Analytics;

/// <summary>Whether a sink takes calls.</summary>
public enum AnalyticsState
{
    Uninitialized,
    Stopped,
    Running,
}
