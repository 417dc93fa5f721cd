/*
 * Lets a HalvexAd serve as a banner by translating between the two interfaces. The constructor
 * turns the ad's load events into LoadedAd or FailedToLoadAd, and the overrides pass load, show,
 * hide and unload calls straight to the ad. The sorting layer and layer are static, shared by all
 * instances and read at each show, so a change reaches a banner the next time it is shown.
 */
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>House ads as banners: the ad point's house ad, shown or hidden in place.</summary>
public sealed class HalvexBannerAdapter : BannerAdAdapter
{
    public HalvexBannerAdapter(Dictionary<string, object?> configuration, AdPoint adPoint, IThreadingUtil threadingUtil)
        : base(configuration, threadingUtil)
    {
        Ad = new HalvexAd(HalvexInterstitialAdapter.HouseAdPointOf(configuration, adPoint), refreshAutomatically: true);
        Ad.AdLoadSucceeded += _ => LoadedAd();
        // Only the NoInventory error counts as not filled. Any other error is a miscellaneous
        // failure, and both leave a retry allowed.
        Ad.AdLoadFailed += failed => FailedToLoadAd(
            failed.Error, dontRetry: false, failed.Error == HalvexAd.NoInventory ? AdLoadFailureType.NotFilled : AdLoadFailureType.MiscFail);
    }

    /// <summary>Set by the backend component from its scene.</summary>
    public static string? SortingLayerName { get; set; }

    public static int Layer { get; set; }

    public HalvexAd Ad { get; }

    public override string Type => "HalvexAd";

    public override void InstallAdToScreen(int alignment, int maxWidth, int maxHeight) => Ad.Show(0, 0, 0, SortingLayerName, Layer, null);

    public override void UpdateViewOnScreen(bool shown)
    {
        if (shown)
        {
            Ad.Show(0, 0, 0, SortingLayerName, Layer, null);
        }
        else
        {
            Ad.Hide();
        }
    }

    protected override void LoadAd(int maxWidth, int maxHeight) => Ad.RequestAd();

    protected override void LoadFreshBannerAd(int maxWidth, int maxHeight) => Ad.RequestAd();

    protected override void UnloadAd() => Ad.UnloadAd();
}
