namespace Trellon.Analytics;

/// <summary>The kind of ad that an event is about.</summary>
public enum AnalyticsAdCategory
{
    Banner,
    Interstitial,
    Incentivized,
    Promotional,
}
