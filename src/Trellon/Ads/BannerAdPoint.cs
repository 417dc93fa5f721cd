/*
 * Decides when a banner is on screen and when it is replaced. The game's wish (visible) and the
 * permission that full-screen ads take away (allowViewOnScreen) combine into viewOnScreen, and a
 * change of that result updates the adapter and the refresh timer. When the timer fires it
 * requests a fresh ad on the main thread, and OnAdReady then starts the next interval.
 */
using Trellon.Analytics;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// An ad point whose banner stays on screen while the game wants it and no full-screen ad covers the screen, refreshed on a timer.
/// </summary>
public sealed class BannerAdPoint(AdManager adManager) : AdPoint(adManager)
{
    private const float DefaultRefreshSeconds = 60;

    private bool visible;
    private bool allowViewOnScreen;
    private bool viewOnScreen;
    private int adAlignment;
    private float refreshInterval = DefaultRefreshSeconds;
    private int maxBannerWidth;
    private int maxBannerHeight;
    /// <summary>
    /// Stays true after the timer has fired, until CancelRefresh clears it.
    /// </summary>
    private bool refreshScheduled;
    private System.Threading.Timer? refreshTimer;

    public void Initialize(string name, int maxWidth, int maxHeight)
    {
        InitializeInternal(name, defaultWeightsAreOrder: false);
        (maxBannerWidth, maxBannerHeight, allowViewOnScreen) = (maxWidth, maxHeight, true);

        // The adapter is told an alignment when it installs a banner; the game always leaves it at the default.
        adAlignment = 0;
        // The handlers ignore the notification's content, so a full-screen ad from whichever
        // adapter posts it hides this banner.
        NotificationCenter.DefaultCenter.AddObserver(_ => SetViewAllowedOnScreen(false), AdAdapter.AdapterWillShowModalNotification);
        NotificationCenter.DefaultCenter.AddObserver(_ => SetViewAllowedOnScreen(true), AdAdapter.AdapterDidHideModalNotification);
    }

    /// <summary>The game's wish to show the banner, which is not whether it shows.</summary>
    public bool GetViewOnScreen() => visible;

    public bool IsShown => viewOnScreen;

    public bool RefreshScheduled => refreshScheduled;

    public void SetViewOnScreen(bool onScreen)
    {
        visible = onScreen;
        UpdateViewOnScreen();
    }

    public void SetViewAllowedOnScreen(bool allow)
    {
        allowViewOnScreen = allow;
        UpdateViewOnScreen();
    }

    public override void HandleOnApplicationPauseEvent(bool paused)
    {
        if (paused && refreshScheduled)
        {
            Log("Canceling refresh timer.");
            CancelRefresh();
        }
        else if (!paused)
        {
            // Starts a whole new interval; the time that had passed before the pause is not
            // counted.
            RescheduleRefreshTimer();
        }

        base.HandleOnApplicationPauseEvent(paused);
    }

    protected override void FinishInitWithData(Dictionary<string, object?> adPointInfo)
    {
        // Read before the base call, which may start a rollover at once.
        refreshInterval = adPointInfo.GetChildDictionary("settings").GetValueType("refreshInterval", DefaultRefreshSeconds);
        base.FinishInitWithData(adPointInfo);
    }

    protected override void TellAdapterToLoad(AdAdapter adapter) => adapter.EnsureAdLoading(maxBannerWidth, maxBannerHeight);

    protected override void AskAdapaterToLoadFreshAd(AdAdapter adapter) =>
        (adapter as BannerAdAdapter)?.DoLoadFreshBannerAd(maxBannerWidth, maxBannerHeight);

    protected override bool TakesReadyAd(AdAdapter adapter)
    {
        Log("Adapter reports banner ad ready: " + adapter);
        if (adapter != LoadingAdapter)
        {
            Log("Current ad refreshed itself while trying to load a different ad. Refreshed ad = " + adapter);
            return false;
        }

        // An adapter that is already current has its banner installed. Otherwise the old banner is
        // unloaded before the new one goes in, while CurrentAdapter still names the old adapter.
        if (adapter != CurrentAdapter)
        {
            (CurrentAdapter as BannerAdAdapter)?.DoUnloadAd();
            (adapter as BannerAdAdapter)?.InstallAdToScreen(adAlignment, maxBannerWidth, maxBannerHeight);
        }

        return true;
    }

    protected override void OnAdReady()
    {
        TrellonAnalyticsEvents.AdDisplayed(this, CurrentAdCategory);
        RescheduleRefreshTimer();
    }

    private void UpdateViewOnScreen()
    {
        var shown = visible && allowViewOnScreen;
        // Without this check, a repeated call with the same value would request another ad and
        // restart the timer.
        if (shown == viewOnScreen)
        {
            return;
        }

        viewOnScreen = shown;
        (CurrentAdapter as BannerAdAdapter)?.UpdateViewOnScreen(shown);
        // A banner that comes back is replaced by a fresh one; with no adapter yet there is
        // nothing to replace.
        if (shown && CurrentAdapter is not null)
        {
            RequestFreshAd();
        }

        RescheduleRefreshTimer();
    }

    private void RescheduleRefreshTimer()
    {
        // Cancelling first keeps at most one timer held. An interval of 0 or less turns the
        // automatic refresh off, and a hidden banner gets no timer.
        CancelRefresh();
        if (refreshInterval <= 0 || !viewOnScreen)
        {
            return;
        }

        Log($"Scheduling autorefresh in {refreshInterval} seconds");
        refreshScheduled = true;
        // Fires once: 60 seconds become a due time of 60000 ms, with no period.
        refreshTimer = new System.Threading.Timer(_ => RefreshTimerFired(), null, (int)(refreshInterval * 1000), Timeout.Infinite);
    }

    private void RefreshTimerFired()
    {
        Log("Refresh timer fired");
        // Timer callbacks run on a pool thread, so the request is handed over to the main thread.
        AdManager.ThreadingUtil.RunOnOrmelMainThread(RequestFreshAd);
    }

    private void CancelRefresh()
    {
        refreshTimer?.Dispose();
        (refreshTimer, refreshScheduled) = (null, false);
    }
}
