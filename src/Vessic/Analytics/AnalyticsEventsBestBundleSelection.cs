/*
 * Logs a bundle's way from appearing to being inspected and bought, with the same two parameter
 * names at each step so that the steps can be compared, and separately the choice of a suggested
 * bundle.
 */
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>How the bundles on offer fare, suggested or not.</summary>
public class AnalyticsEventsBestBundleSelection
{
    public void BundleAppearedInShop(string bundleID, bool suggested) =>
        LogEvent(FacebookFirebase, "Bundle Appeared", ("Bundle Id", bundleID), ("isSuggestedBundle", suggested));

    public void BundleInspected(string bundleID, bool suggested) =>
        LogEvent(FacebookFirebase, "Bundle Inspected", ("Bundle Id", bundleID), ("isSuggestedBundle", suggested));

    public void BundlePurchased(string bundleID, bool suggested) =>
        LogEvent(FacebookFirebase, "Bundle Purchased", ("Bundle Id", bundleID), ("isSuggestedBundle", suggested));

    /// <summary>
    /// Carries no suggested flag, as the event's name already says it, but adds the level and the
    /// place.
    /// </summary>
    public void NewForYouBundleSelected(string bundleID, int level, bool isInClubhouse) =>
        LogEvent(
            FacebookFirebase, "Suggested Bundle Selected", ("Bundle Id", bundleID), ("level", level), ("isInClubhouse", isInClubhouse));
}
