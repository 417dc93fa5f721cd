/*
 * Turns the life of an ad, from request to reward, into analytics events. Requests, fills and
 * failures are sent directly, while clicks and displays meet in LogAdInteraction, which sends a
 * common record and adds copies for the attribution service and the console. Rewards rely on a
 * shared table: StartIncentivizedAd has to run before CurrencyFromAds for the award to carry its
 * source.
 */
using Trellon.Saving;
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Trellon.Analytics;

public static partial class TrellonAnalyticsEvents
{
    /// <summary>
    /// This word and the next one both form the event name and decide whether the attribution
    /// service is told, so changing them changes what is reported.
    /// </summary>
    private const string Clicked = "Clicked";
    private const string Displayed = "Displayed";

    /// <summary>
    /// Holds one waiting source per currency; a second start before the award overwrites the first.
    /// </summary>
    private static readonly Dictionary<CurrencyType, string> activeIncentivizedAdSource = [];

    public static void AdRequested(string typeName)
    {
        LogEvent(OrmelFacebook, "Ad Requested");
        LogEvent(Firebase, "Ad Requested", ("Event Type", typeName));
    }

    /// <summary>
    /// The ad type is part of the event name, so types are counted as separate events and only the
    /// error is a parameter.
    /// </summary>
    public static void AdRequestFailed(string typeName, string? error) =>
        LogEvent(EventParameters.ToFacebook("Ad Misc Fail - " + typeName, "error", error));

    public static void AdRequestError(string typeName, string? error) =>
        LogEvent(EventParameters.ToFacebook("Ad Addl Error - " + typeName, "error", error));

    public static void AdFilled(string typeName) => LogEvent(Firebase, "Ad Filled", ("adTypeName", typeName));

    public static void AdNotFilled(string typeName, string? error)
    {
        LogEvent(Firebase, "Ad Not Filled", ("adTypeName", typeName));
        LogEvent(EventParameters.ToFacebook("Ad Not Filled - " + typeName, "error", error));
    }

    public static void AdClicked(IAdPlacement adPoint, AnalyticsAdCategory category) =>
        LogAdInteraction(Clicked, adPoint, category);

    public static void AdDisplayed(IAdPlacement adPoint, AnalyticsAdCategory category) => LogFillRate(adPoint, category, true);

    public static void AdNotDisplayed(IAdPlacement adPoint, AnalyticsAdCategory category) => LogFillRate(adPoint, category, false);

    /// <summary>
    /// A failed display becomes "Ad Not Displayed", which matches neither constant and so is not
    /// sent to the attribution service.
    /// </summary>
    public static void LogFillRate(IAdPlacement adPoint, AnalyticsAdCategory category, bool success) =>
        LogAdInteraction(success ? Displayed : "Not Displayed", adPoint, category);

    /// <summary>
    /// Serves callers that have only names: the wrapper derives the missing properties from the
    /// category, so the event takes the same path as a real placement's.
    /// </summary>
    public static void AdDisplayed(string adPointName, string? typeName, string? network, AnalyticsAdCategory category) =>
        LogAdInteraction(Displayed, new PlainPlacement(adPointName, typeName, network, category), category);

    public static void LogAdInteraction(string interaction, IAdPlacement adPoint, AnalyticsAdCategory category)
    {
        LogEvent(DescribeInteraction(interaction, adPoint));
        if (interaction is Clicked or Displayed)
        {
            // Own content is appended to the ad type: type "Video" with content "Spring" gives
            // "Video:Spring", and without content just "Video".
            var content = string.IsNullOrEmpty(adPoint.AdContentName) ? "" : ":" + adPoint.AdContentName;
            LogEvent(
                AppsFlyer,
                interaction == Clicked ? "af_ad_click" : "af_ad_view",
                ("af_adrev_network_name", adPoint.AdType + content),
                ("af_adrev_ad_type", category.ToString()),
                ("af_adrev_mediated_network_name", adPoint.AdNetwork),
                ("af_adrev_placement_id", adPoint.AdPointName));
        }

        // A category value outside the enum would print as a bare number, so it gets no console
        // event.
        if (Enum.IsDefined(category))
        {
            LogEvent(AnalyticsTarget.Console, $"{category} Ad {interaction}");
        }
    }

    /// <summary>Remembers what to label the next award of that currency with.</summary>
    public static void StartIncentivizedAd(CurrencyType type, string source) => activeIncentivizedAdSource[type] = source;

    public static void CurrencyFromAds(CurrencyType type, int amount)
    {
        // The source is removed as it is read, so it labels one award only. A second award without
        // a new start is reported as "Unknown".
        activeIncentivizedAdSource.Remove(type, out var source);
        LogEvent(new EventParameters(All, type + " Currency from Ads", amount, [])
        {
            { "label", ProductionOrTest },
            { "adTypeName", source ?? "Unknown" },
            { "amount", amount },
        });
    }

    private static EventParameters DescribeInteraction(string interaction, IAdPlacement adPoint)
    {
        var record = new EventParameters(OrmelFacebookFirebase, "Ad " + interaction)
        {
            { "adDisplayType", adPoint.IsBanner ? "Banner" : "Interstitial" },
            { "adPointName", adPoint.AdPointName },
            { "adTypeName", adPoint.AdType },
            { "adIsIncentivized", adPoint.Incentivized.ToString() },

            // There is no tracking prompt on this platform, so nobody has refused it.
            { "ATTDisallowed", false },
        };
        // The key is left out when there is no content of our own, instead of being sent as 0.
        if (adPoint.AdContentID > 0)
        {
            record.Add("adContentID", adPoint.AdContentID);
        }

        return record;
    }

    /// <summary>
    /// The category settles both flags: a banner is not incentivized, an incentivized ad is not a
    /// banner, and other categories are neither.
    /// </summary>
    private sealed record PlainPlacement(string AdPointName, string? AdType, string? AdNetwork, AnalyticsAdCategory Category)
        : IAdPlacement
    {
        public bool IsBanner => Category == AnalyticsAdCategory.Banner;

        public bool Incentivized => Category == AnalyticsAdCategory.Incentivized;

        public long AdContentID => 0;

        public string? AdContentName => null;
    }
}
