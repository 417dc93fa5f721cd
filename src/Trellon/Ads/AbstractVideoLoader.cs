using Trellon.Analytics;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// The load-and-show state machine of every rewarded video source: it shows a film as soon as it loads when one was asked for,
/// tries again after a failed load with a growing delay (and at once when the app comes back), and reports to analytics. The
/// handlers may be called from any thread; what they raise is raised on the main thread, in the order of the calls.
/// </summary>
public abstract class AbstractVideoLoader : IVideoLoader
{
    private const int RetryStepSeconds = 5;
    private const int LongestRetrySeconds = 60;

    private bool _showOnLoad;
    private int _loadFailureCount;

    public event Action? OnStartedLoad;

    public event Action? OnLoaded;

    public event Action<IncentivizedAdResult>? OnAdFailedToLoad;

    public event Action? OnAdOpened;

    public event Action? OnAdClosed;

    public event Action? OnAdRewarded;

    /// <summary>The ad point of the last <see cref="ShowAd"/>, until the film closes.</summary>
    public string? InvokedAdPoint { get; private set; }

    public bool ADIsCurrentlyOpen { get; private set; }

    public bool Loading { get; private set; }

    public object? FailureRetryReceipt { get; private set; }

    public abstract bool Ready { get; }

    public abstract string AdType { get; }

    /// <summary>Seconds before the next try after a failed load: five more for each failure since the last success, at most a minute.</summary>
    public int FailedLoadRetryDelay => Math.Min(RetryStepSeconds * _loadFailureCount, LongestRetrySeconds);

    protected virtual Action<Action> RunOnOrmelMainThread => action => ThreadingUtil.Instance.RunOnOrmelMainThread(action);

    protected virtual Action<object?> CancelRunLater => ThreadingUtil.Instance.CancelRunLater;

    protected virtual Func<Action, float, object> RunLater => ThreadingUtil.Instance.RunLater;

    public virtual void Initialize(object init, bool preloadAd)
    {
        DebugLog("Initializing");
        DoInitialize(init);
        Orvane.Instance.OnResume += RetryFailedLoadOnResume;
        if (preloadAd)
        {
            LoadAd();
        }
    }

    public virtual void ShowAd(string adPointName)
    {
        InvokedAdPoint = adPointName;
        if (Ready)
        {
            DebugLog("ShowAd called when ad is loaded");
            DoShowAd();
        }
        else if (!Loading)
        {
            DebugLog("ShowAd called while ad is not loading");
            _showOnLoad = true;
            LoadAd();
        }
        else
        {
            DebugLog("ShowAd called while ad is loading");
            _showOnLoad = true;
        }
    }

    public virtual void CancelShowAd()
    {
        DebugLog("CancelLoadAd");
        _showOnLoad = false;
        CancelRetry();
    }

    public void LoadAd()
    {
        CancelRetry();
        if (Ready)
        {
            DebugLog("LoadAd called while ad is already loaded");
        }
        else if (Loading)
        {
            DebugLog("LoadAd called while ad is already loading");
        }
        else
        {
            DebugLog("LoadAd starting to load");
            Loading = true;
            DoLoadAd();
            TrellonAnalyticsEvents.AdRequested(AdType);
        }

        OnStartedLoad?.Invoke();
    }

    protected abstract void DoInitialize(object init);

    protected abstract void DoLoadAd();

    protected abstract void DoShowAd();

    protected abstract string GetAdNetwork();

    protected void HandleAdLoaded()
    {
        var retry = FailureRetryReceipt;
        RunOnOrmelMainThread(() =>
        {
            CancelRunLater(retry);
            DebugLog("HandleAdLoaded");
            (Loading, _loadFailureCount, FailureRetryReceipt) = (false, 0, null);
            TrellonAnalyticsEvents.AdFilled(AdType);
            OnLoaded?.Invoke();
            if (_showOnLoad)
            {
                _showOnLoad = false;
                DoShowAd();
            }
        });
    }

    protected void HandleAdFailedToLoad(string error, IncentivizedAdResult errorResult) => RunOnOrmelMainThread(() =>
    {
        if (errorResult == IncentivizedAdResult.ContentUnavailable || error.Contains("fill", StringComparison.OrdinalIgnoreCase))
        {
            TrellonAnalyticsEvents.AdNotFilled(AdType, error);
        }
        else
        {
            TrellonAnalyticsEvents.AdRequestFailed(AdType, error);
        }

        (_showOnLoad, Loading) = (false, false);
        _loadFailureCount++;
        var delay = FailedLoadRetryDelay;
        DebugLog($"HandleAdFailedToLoad: {error} with result {errorResult}. Retrying in {delay}");
        CancelRetry();
        FailureRetryReceipt = RunLater(LoadAd, delay);
        OnAdFailedToLoad?.Invoke(errorResult);
    });

    protected void HandleAdOpened()
    {
        DebugLog("HandleAdOpened");
        ADIsCurrentlyOpen = true;
        RunOnOrmelMainThread(() =>
        {
            NotificationCenter.DefaultCenter.PostNotification("AdapterWillShowModalNotification", this);
            TrellonAnalyticsEvents.AdDisplayed(InvokedAdPoint ?? "", AdType, GetAdNetwork(), AnalyticsAdCategory.Incentivized);
            OnAdOpened?.Invoke();
        });
    }

    protected void HandleAdClosed()
    {
        DebugLog("HandleAdClosed");
        ADIsCurrentlyOpen = false;
        RunOnOrmelMainThread(() =>
        {
            NotificationCenter.DefaultCenter.PostNotification("AdapterDidHideModalNotification", this);
            InvokedAdPoint = null;
            LoadAd();
            OnAdClosed?.Invoke();
        });
    }

    protected void HandleAdRewarded()
    {
        DebugLog("HandleAdRewarded");
        RunOnOrmelMainThread(() => OnAdRewarded?.Invoke());
    }

    protected void DebugLog(string message)
    {
        var line = $"{message}; Last Invoked Ad Point: {InvokedAdPoint}; Adapter: {GetAdNetwork()}";
        EngineLog.Info($"[{GetType().Name}] {line}");
        IssueManager.LogIssue(IssueType.Ads, $"{GetType().Name}: {line}");
    }

    private void RetryFailedLoadOnResume()
    {
        if (!Loading && !Ready && _loadFailureCount > 0 && FailureRetryReceipt is not null)
        {
            LoadAd();
        }
    }

    private void CancelRetry()
    {
        CancelRunLater(FailureRetryReceipt);
        FailureRetryReceipt = null;
    }
}
