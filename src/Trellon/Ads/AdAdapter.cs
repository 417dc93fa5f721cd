/*
 * Runs one network's ad from request to dismissal, leaving the network's own loading to
 * subclasses. EnsureAdLoading raises AdLoading, schedules the time-out and calls StartLoad; the
 * load then ends in LoadedAd or FailedToLoadAd, and a time-out goes through the latter. Both
 * endings cancel the pending time-out, settle AdLoading and AdReady together and post a
 * notification, from which an AdPoint learns the outcome. The click, reward and modal methods only
 * post and leave both flags alone. Because either flag blocks a new load, AdReady has to be
 * cleared by the subclass or by AdExpired before the adapter can load again.
 */
using Platform.Bridge;
using Trellon.Analytics;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// One ad network for the ad points: it loads one ad at a time under a time-out and reports every outcome as a notification
/// with itself as the sender.
/// </summary>
public abstract class AdAdapter
{
    public const string AdapterLoadedNotification = "AdapterLoadedNotification";
    public const string AdapterFailedToLoadNotification = "AdapterFailedToLoadNotification";
    public const string AdapterClickedNotification = "AdapterClickedNotification";
    public const string AdapterExpiredNotification = "AdapterExpiredNotification";
    public const string IncentivizedActionCompletedNotification = "IncentivizedActionCompletedNotification";
    public const string IncentivizedActionExtraRewardKey = "reward";
    public const string AdapterWillShowModalNotification = "AdapterWillShowModalNotification";
    public const string AdapterDidShowModalNotification = "AdapterDidShowModalNotification";
    public const string AdapterWillHideModalNotification = "AdapterWillHideModalNotification";
    public const string AdapterDidHideModalNotification = "AdapterDidHideModalNotification";
    /// <summary>
    /// When true in a failure's information, the ad point waiting for this adapter drops the
    /// configuration it was loading for, instead of only moving on to the next one.
    /// </summary>
    public const string DontRetryKey = "DontRetry";
    public const string FailureReasonKey = "FailureReason";

    private readonly float timeout;
    private readonly float disconnectedTimeout;
    /// <summary>
    /// Handle of the pending time-out; null when none is scheduled or once it has fired.
    /// </summary>
    private object? timeoutCallbackReceipt;

    protected AdAdapter(Dictionary<string, object?> configuration, IThreadingUtil threadingUtil)
    {
        ThreadingUtil = threadingUtil;
        // DefaultTimeout is virtual and read while the base constructor runs, so an override must
        // not depend on anything a derived constructor's body sets.
        var configured = configuration.GetValueType("timeout", DefaultTimeout);
        // A value below 1 second falls back to the default, so 0.5 becomes 40 unless a subclass
        // overrides that; the disconnected time-out gets no such lower limit.
        timeout = configured < 1 ? DefaultTimeout : configured;
        disconnectedTimeout = configuration.GetValueType("disconnectedTimeout", DefaultDisconnectedTimeout);
    }

    public bool AdLoading { get; private set; }

    public bool AdReady { get; protected set; }

    public abstract string Type { get; }

    public virtual string AdNetwork => Type;

    public abstract AnalyticsAdCategory CurrentAdCategory { get; }

    protected virtual float DefaultTimeout => 40;

    protected virtual float DefaultDisconnectedTimeout => 3;

    /// <summary>Whether a failed load is reported to analytics, by its kind.</summary>
    protected virtual bool ShouldLogAdNotFilled => true;

    protected IThreadingUtil ThreadingUtil { get; }

    public override string ToString() => Type;

    /// <summary>A configuration's text for this platform: under the key with "Android" appended when present, else under the key.</summary>
    public static string? GetConfigValue(Dictionary<string, object?> configuration, string key, string? defaultValue) =>
        configuration.GetStringValue(key + "Android") ?? configuration.GetStringValue(key, defaultValue);

    /// <summary>Starts a load unless one is under way or an ad is ready.</summary>
    public void EnsureAdLoading(int maxWidth, int maxHeight)
    {
        if (AdLoading || AdReady)
        {
            return;
        }

        AdLoading = true;
        TrellonAnalyticsEvents.AdRequested(Type);
        // Reachability that is not yet known counts as offline, as only a definite true passes. By
        // default that means a time-out of 3 seconds instead of 40, so the next adapter gets its
        // turn sooner.
        var online = ApplicationUtils.InternetReachability != NetworkReachability.NotReachable && ReachabilityChecker.Instance.IsReachable == true;
        // Scheduled before StartLoad, because a network may answer within that call, and the
        // answer must find a receipt to cancel.
        timeoutCallbackReceipt = ThreadingUtil.RunLater(TimeoutAdapterLoad, online ? timeout : disconnectedTimeout);
        try
        {
            StartLoad(maxWidth, maxHeight);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // An exception from StartLoad is turned into an ordinary failed load; otherwise
            // AdLoading would stay true until the time-out and block new loads.
            Pelmar.LogWarning($"Exception thrown while trying to load ad {Type}. {error.Message}");
            FailedToLoadAd(error, dontRetry: false, AdLoadFailureType.AdditionalFail);
        }
    }

    /// <summary>
    /// Does not check that a load is under way, so an ad that arrives after the time-out still sets
    /// AdReady, and a later pass of an ad point can take it without loading again.
    /// </summary>
    public virtual void LoadedAd()
    {
        UnscheduleTimeout();
        (AdLoading, AdReady) = (false, true);
        Post(AdapterLoadedNotification);
        TrellonAnalyticsEvents.AdFilled(Type);
    }

    public void FailedToLoadAd(object? error, bool dontRetry, AdLoadFailureType failureType)
    {
        UnscheduleTimeout();
        (AdLoading, AdReady) = (false, false);
        var info = new Dictionary<string, object?> { [DontRetryKey] = dontRetry };
        if (error is not null)
        {
            info[FailureReasonKey] = error;
        }

        // Posted after both flags are down, so a listener that asks this adapter to load again is
        // not turned away by EnsureAdLoading.
        NotificationCenter.DefaultCenter.PostNotification(AdapterFailedToLoadNotification, this, info);
        if (!ShouldLogAdNotFilled)
        {
            return;
        }

        var text = error?.ToString() ?? "null";
        switch (failureType)
        {
            case AdLoadFailureType.NotFilled:
                TrellonAnalyticsEvents.AdNotFilled(Type, text);
                break;
            case AdLoadFailureType.MiscFail:
                TrellonAnalyticsEvents.AdRequestFailed(Type, text);
                break;
            // AdditionalFail, which this class uses for exceptions and time-outs, is logged as a
            // request error, as is a value outside the enum.
            default:
                TrellonAnalyticsEvents.AdRequestError(Type, text);
                break;
        }
    }

    public void AdClicked() => Post(AdapterClickedNotification);

    /// <summary>The network withdrew the ad it had loaded.</summary>
    public void AdExpired()
    {
        // With the flag down, EnsureAdLoading may start a new load.
        AdReady = false;
        Post(AdapterExpiredNotification);
    }

    /// <summary>The network says the viewer earned the reward, with what it adds of its own, if anything.</summary>
    public void IncentivizedActionCompleted(AwardData? extraReward) =>
        NotificationCenter.DefaultCenter.PostNotificationOnMainThread(
            IncentivizedActionCompletedNotification, this, new Dictionary<string, object?> { [IncentivizedActionExtraRewardKey] = extraReward });

    public virtual void WillShowModalView() => Post(AdapterWillShowModalNotification);

    public virtual void DidShowModalView() => Post(AdapterDidShowModalNotification);

    public virtual void WillHideModalView() => Post(AdapterWillHideModalNotification);

    public virtual void DidHideModalView() => Post(AdapterDidHideModalNotification);

    public void TimeoutAdapterLoad()
    {
        // The receipt is spent once the timer fires, so the UnscheduleTimeout inside
        // FailedToLoadAd passes null to CancelRunLater.
        timeoutCallbackReceipt = null;
        Pelmar.LogVerbose("HVAdAdapter: timeoutTimer fired for " + Type);
        if (AdReady)
        {
            return;
        }

        Pelmar.LogVerbose($"HVAdAdapter: {Type} couldn't load an ad within {timeout} seconds. Giving the next adapter a turn.");
        FailedToLoadAd("Failed to load an ad in a timely manner.", dontRetry: false, AdLoadFailureType.AdditionalFail);
    }

    /// <summary>Starts the network's load.</summary>
    protected abstract void StartLoad(int maxWidth, int maxHeight);

    protected void Post(string name) => NotificationCenter.DefaultCenter.PostNotificationOnMainThread(name, this);

    private void UnscheduleTimeout()
    {
        ThreadingUtil.CancelRunLater(timeoutCallbackReceipt);
        timeoutCallbackReceipt = null;
    }
}
