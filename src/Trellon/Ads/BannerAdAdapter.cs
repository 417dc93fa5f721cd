/*
 * Counts the loads that a banner network reports, so that a network which refreshes its own banner
 * isn't asked for another one needlessly. StartLoad passes the first load on to LoadAd, LoadedAd
 * counts each load, and DoLoadFreshBannerAd reads and resets the count.
 */
using Trellon.Analytics;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>An adapter of banners, which stay on screen and may refresh themselves.</summary>
public abstract class BannerAdAdapter(Dictionary<string, object?> configuration, IThreadingUtil threadingUtil)
    : AdAdapter(configuration, threadingUtil)
{
    private int adRefreshes;

    public override AnalyticsAdCategory CurrentAdCategory => AnalyticsAdCategory.Banner;

    public override void LoadedAd()
    {
        adRefreshes++;
        base.LoadedAd();
    }

    /// <summary>Asks for a new banner, unless the network has refreshed its banner twice since the last request.</summary>
    public void DoLoadFreshBannerAd(int maxWidth, int maxHeight)
    {
        // The requested load counts too: it brings the count to 1, and one refresh by the network
        // itself makes it 2, so the next request is skipped.
        if (adRefreshes >= 2)
        {
            Pelmar.LogVerbose($"Skipping reload of ad ({this}) because it has already refreshed itself since the last refresh request");
            // Reset before LoadedAd, which raises it to 1, just as a real load would.
            adRefreshes = 0;
            LoadedAd();
            return;
        }

        adRefreshes = 0;
        LoadFreshBannerAd(maxWidth, maxHeight);
    }

    public void DoUnloadAd()
    {
        (AdReady, adRefreshes) = (false, 0);
        UnloadAd();
    }

    public abstract void InstallAdToScreen(int alignment, int maxWidth, int maxHeight);

    public abstract void UpdateViewOnScreen(bool shown);

    protected abstract void LoadAd(int maxWidth, int maxHeight);

    protected abstract void UnloadAd();

    protected abstract void LoadFreshBannerAd(int maxWidth, int maxHeight);

    protected sealed override void StartLoad(int maxWidth, int maxHeight) => LoadAd(maxWidth, maxHeight);
}
