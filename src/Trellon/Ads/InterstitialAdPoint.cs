/*
 * Controls when a full-screen ad is requested and shown at one ad point. RequestInterstitialAd
 * loads an ad unless one is ready, and ShowInterstitialAd hands the ready one to its adapter. From
 * then until AdapterDidHideModal the point counts as showing, and a request made meanwhile is
 * remembered and carried out once the ad is hidden.
 */
using Trellon.Analytics;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>An ad point of full-screen ads; an incentivized one pays when its ad is watched to the end.</summary>
public sealed class InterstitialAdPoint(AdManager adManager) : AdPoint(adManager)
{
    private bool isShowingInterstitial;
    private bool loadNewInterstitialWhenDone;
    private bool incentivized;

    public override bool Incentivized => incentivized;

    public override AnalyticsAdCategory CurrentAdCategory => Incentivized ? AnalyticsAdCategory.Incentivized : base.CurrentAdCategory;

    public void Initialize(string name, bool asIncentivized)
    {
        InitializeInternal(name, defaultWeightsAreOrder: asIncentivized);
        incentivized = asIncentivized;
        // An incentivized point does not retry failed loads by itself, while an ordinary one does.
        RetryAdsAutomatically = !asIncentivized;
    }

    public void RequestInterstitialAd()
    {
        if (isShowingInterstitial)
        {
            loadNewInterstitialWhenDone = true;
            return;
        }

        loadNewInterstitialWhenDone = false;
        if (!IsInterstitialAdReady())
        {
            RequestFreshAd();
        }
    }

    public bool IsInterstitialAdReady() => CurrentAdapter is { AdReady: true };

    /// <summary>Shows the ready ad; without one, hands <paramref name="runWhenDone"/> back in a later frame and answers false.</summary>
    public bool ShowInterstitialAd(Action? runWhenDone)
    {
        // The adapter must be a full-screen one as well as ready. Otherwise the miss is reported
        // to analytics.
        if (CurrentAdapter is not InterstitialAdAdapter { AdReady: true } adapter)
        {
            TrellonAnalyticsEvents.AdNotDisplayed(this, Incentivized ? AnalyticsAdCategory.Incentivized : AnalyticsAdCategory.Interstitial);
            if (runWhenDone is not null)
            {
                AdManager.ThreadingUtil.RunOnOrmelMainThread(runWhenDone);
            }

            return false;
        }

        // Set before the adapter starts, because clicks are ignored while it is false and a hide
        // during the call must be able to clear it.
        isShowingInterstitial = true;
        TrellonAnalyticsEvents.AdDisplayed(this, CurrentAdCategory);
        Log("Displaying interstitial ad of type " + adapter.Type);
        adapter.DoShowInterstitial(runWhenDone);
        return true;
    }

    public InterstitialAdPointStatus GetStatus() => new(AdPointName, Incentivized, CurrentAdapter?.Type, LoadingAdapter?.Type, IsInterstitialAdReady(), Configurations, ValidConfigurations);

    protected override void TellAdapterToLoad(AdAdapter adapter) => adapter.EnsureAdLoading(-1, -1);

    protected override void OnAdReady() => AdManager.AdDidReceiveAd(this);

    protected override void AdapterAdClicked(Notification note)
    {
        if (isShowingInterstitial)
        {
            base.AdapterAdClicked(note);
        }
    }

    protected override void AdapterDidHideModal(Notification note)
    {
        base.AdapterDidHideModal(note);
        // Cleared before the remembered request runs, since RequestInterstitialAd would otherwise
        // only postpone it again.
        isShowingInterstitial = false;
        if (loadNewInterstitialWhenDone)
        {
            RequestInterstitialAd();
        }
    }
}
