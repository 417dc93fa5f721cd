/*
 * Lets a HalvexAd serve as a full-screen ad. The constructor wires the ad's load, show, close and
 * click events to the base class, while LoadAd and ShowInterstitial pass requests the other way.
 * Where the ad appears comes from static values that SetupAdPoint stores for all instances.
 */
using Trellon.Analytics;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>House ads as interstitials: the ad point's house ad, shown full screen.</summary>
public sealed class HalvexInterstitialAdapter : InterstitialAdAdapter
{
    public HalvexInterstitialAdapter(Dictionary<string, object?> configuration, AdPoint adPoint, IThreadingUtil threadingUtil)
        : base(configuration, threadingUtil)
    {
        Ad = new HalvexAd(HouseAdPointOf(configuration, adPoint), refreshAutomatically: true);
        Ad.AdLoadSucceeded += _ => LoadedAd();
        Ad.AdLoadFailed += failed => FailedToLoadAd(
            failed.Error, dontRetry: false, failed.Error == HalvexAd.NoInventory ? AdLoadFailureType.NotFilled : AdLoadFailureType.MiscFail);
        Ad.WillShow += WillShowModalView;
        Ad.DidShow += DidShowModalView;
        Ad.WillClose += WillHideModalView;
        // DidHideModalView runs the action given to DoShowInterstitial, so without this link the
        // caller would wait until the app's next resume.
        Ad.DidClose += DidHideModalView;
        Ad.AdClicked += _ => AdClicked();
    }

    public static string? SortingLayerName { get; private set; }

    public static int Layer { get; private set; }

    public static Transform? AdParent { get; private set; }

    public HalvexAd Ad { get; }

    public override string Type => "HalvexAdInterstitial";

    public override AnalyticsAdCategory CurrentAdCategory => AnalyticsAdCategory.Promotional;

    /// <summary>The configuration's "adPoint", or else the name of the point that asked.</summary>
    public static string HouseAdPointOf(Dictionary<string, object?> configuration, AdPoint adPoint) =>
        configuration.GetStringValue("adPoint") is { Length: > 0 } named ? named : adPoint.AdPointName;

    /// <summary>
    /// The three values are read when an ad is shown, so this has to run before the first show, and
    /// a later call affects only later shows.
    /// </summary>
    public static void SetupAdPoint(string? sortingLayerName, int layer, Transform? parent) =>
        (SortingLayerName, Layer, AdParent) = (sortingLayerName, layer, parent);

    protected override void LoadAd() => Ad.RequestAd();

    protected override void ShowInterstitial() => Ad.Show(0, 0, 0, SortingLayerName, Layer, AdParent);
}
