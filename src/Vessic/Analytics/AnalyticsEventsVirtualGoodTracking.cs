/*
 * Reports goods selected to the FacebookFirebase target, and bundle purchases to AppsFlyer under
 * an event name that ends in the bundle's ID.
 */
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>Events about the goods in the store.</summary>
public class AnalyticsEventsVirtualGoodTracking
{
    public void ContentSelected(string good, string goodType) =>
        LogEvent(FacebookFirebase, "select_content", ("good", good), ("goodType", goodType));

    public void BundlePurchased(string bundleID) =>
        LogEvent(AppsFlyer, "Bundle Purchased_" + bundleID, ("Bundle Id", bundleID));
}
