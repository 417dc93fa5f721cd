/*
 * Walks an ad point through its configured networks until one delivers an ad. RolloverAds takes a
 * configuration from validConfigurations, the ones left in this pass, gets its adapter and starts
 * it under loadObserver. A loaded notification leads to AdReady, which makes the adapter current
 * and swaps in useObserver; a failed one leads back to RolloverAds. When the pass runs out, the
 * point either waits for a growing delay and refills the list, or tells the ad manager. A new pass
 * therefore needs ResetValidConfigurations before RolloverAds.
 */
using Platform.Bridge;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Pelmar;

public abstract partial class AdPoint
{
    /// <summary>Tries the next configuration of the pass; when none is left, waits and starts again, or reports the failure.</summary>
    protected void RolloverAds()
    {
        // Repeats only when a type yields no adapter. Each turn takes one entry out of
        // validConfigurations, so the loop ends.
        while (true)
        {
            StopLoading();
            if (configurations.Count == 0)
            {
                Log("Not refreshing ad because no configuration is loaded for " + AdPointName);
                // A delay would not bring configurations, so a point that retries automatically
                // just stops here; other points still report the failure.
                ReportFailureUnlessRetrying(retry: false);
                return;
            }

            if (NextConfig() is not { } config)
            {
                Log("Exhausted all available ad networks");
                ReportFailureUnlessRetrying(retry: true);
                return;
            }

            var type = TypeOf(config);
            Log($"Rollover ads for ad point {AdPointName}. Trying adapter of type: {type}");
            if (adManager.GetAdapter(this, type, config) is { } adapter)
            {
                // Kept so that a failure marked with DontRetryKey can drop exactly this
                // configuration.
                loadingConfiguration = config;
                StartLoading(adapter);
                return;
            }

            Log($"Failed to get adapter for type {type}. Skipping.");
            // NextConfig took it only out of this pass; this also drops it from the full list. If
            // it was the only one, the next turn ends at the empty check above and no retry is
            // scheduled.
            configurations.Remove(config);
        }
    }

    /// <summary>Takes the ad of the adapter that loaded it, and follows its use from now on.</summary>
    protected void AdReady(AdAdapter adapter)
    {
        if (!TakesReadyAd(adapter))
        {
            return;
        }

        // A success resets the back-off, so the next exhausted pass waits only
        // ShortestRetrySeconds.
        lastRolloverDelay = 0;
        // The previous adapter's observer goes first; otherwise its clicks and rewards would still
        // be credited to this point.
        NotificationCenter.DefaultCenter.RemoveObserver(useObserver);
        // Must follow the TakesReadyAd check, which compares with the LoadingAdapter that this
        // clears.
        StopLoading();
        CurrentAdapter = adapter;
        useObserver = NotificationCenter.DefaultCenter.AddObserver(OnUseNotification, null, adapter);
        Log($"Ad ready for ad point {AdPointName}. Current adapter type: {adapter.Type}");
        OnAdReady();
    }

    protected virtual void OnAdReady()
    {
    }

    /// <summary>Whether a ready ad is the one the point waits for.</summary>
    protected virtual bool TakesReadyAd(AdAdapter adapter) => adapter == LoadingAdapter;

    /// <summary>For an adapter that already holds an ad when a pass chooses it; only a banner asks it for a fresh one.</summary>
    protected virtual void AskAdapaterToLoadFreshAd(AdAdapter adapter) => AdReady(adapter);

    private void StartLoading(AdAdapter adapter)
    {
        // Set before AdReady can be called, because TakesReadyAd accepts only this adapter by
        // default.
        LoadingAdapter = adapter;
        // An adapter other than a banner that already holds an ad is taken straight away, with no
        // observer and no load.
        if (adapter.AdReady && adapter is not BannerAdAdapter)
        {
            AdReady(adapter);
            return;
        }

        // Registered before the adapter is told to load, so that an immediate answer is heard.
        loadObserver = NotificationCenter.DefaultCenter.AddObserver(OnLoadNotification, null, adapter);
        if (adapter.AdReady)
        {
            AskAdapaterToLoadFreshAd(adapter);
            return;
        }

        // With no network at all there is nothing to check; the adapter is told at once and runs
        // under its disconnected time-out.
        if (ApplicationUtils.InternetReachability == NetworkReachability.NotReachable)
        {
            TellAdapterToLoad(adapter);
            return;
        }

        // The adapter's time-out depends on whether the services answer, so the load waits for a fresh answer first. By then
        // another pass may have chosen another adapter, and only the one then loading is told.
        ReachabilityChecker.Instance.CheckNow(_ => LoadAfterReachabilityCheck());
    }

    private void LoadAfterReachabilityCheck()
    {
        // Null when loading was stopped while the check ran; then nobody is told.
        if (LoadingAdapter is { } loading)
        {
            TellAdapterToLoad(loading);
        }
    }

    private void StopLoading()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(loadObserver);
        (loadObserver, LoadingAdapter) = (null, null);
    }

    private void ReportFailureUnlessRetrying(bool retry)
    {
        // Points that do not retry by themselves hand the failure to the manager, which answers a
        // waiting rewarded caller with ContentUnavailable.
        if (!RetryAdsAutomatically)
        {
            adManager.AdFailedToLoadAd(this);
        }
        else if (retry)
        {
            RetryRolloverAdsAfterDelay();
        }
    }

    private Dictionary<string, object?>? NextConfig()
    {
        if (validConfigurations.Count == 0)
        {
            return null;
        }

        // Takes the first entry when the weights give an order, else a random one drawn by
        // Frequency. Removing it means that it is tried at most once per pass.
        var index = weightsAreOrder ? 0 : RandomIndexByFrequency();
        var config = validConfigurations[index];
        validConfigurations.RemoveAt(index);
        return config;
    }

    private int RandomIndexByFrequency()
    {
        var r = random.Next(validConfigurations.Sum(Frequency));
        var sum = 0;
        for (var index = 0; index < validConfigurations.Count; index++)
        {
            sum += Frequency(validConfigurations[index]);
            if (sum >= r)
            {
                return index;
            }
        }

        return validConfigurations.Count - 1;
    }

    private void OnLoadNotification(Notification note)
    {
        if (note.Name == AdAdapter.AdapterLoadedNotification)
        {
            AdReady((AdAdapter)note.Sender!);
        }
        else if (note.Name == AdAdapter.AdapterFailedToLoadNotification)
        {
            AdapterFailedToLoadAd(note);
        }
    }

    private void OnUseNotification(Notification note)
    {
        switch (note.Name)
        {
            case AdAdapter.AdapterClickedNotification:
                AdapterAdClicked(note);
                break;
            case AdAdapter.IncentivizedActionCompletedNotification:
                adManager.AdDidCompleteIncentivizedAction(this, note.UserInfo.Get<AwardData>(AdAdapter.IncentivizedActionExtraRewardKey));
                break;
            case AdAdapter.AdapterDidHideModalNotification:
                AdapterDidHideModal(note);
                break;
        }
    }

    private void AdapterFailedToLoadAd(Notification note)
    {
        var adapter = (AdAdapter)note.Sender!;
        var reason = note.UserInfo.Get<object>(AdAdapter.FailureReasonKey)?.ToString() ?? "Not specified";
        Log($"Scheduling rollover because {adapter} failed to load an ad. (Reason: {reason})");
        // The failure drops a configuration only if it comes from the adapter now loading, as
        // loadingConfiguration belongs to that one.
        if (adapter == LoadingAdapter && note.UserInfo.GetValueType(AdAdapter.DontRetryKey, false) && loadingConfiguration is { } own)
        {
            // The configuration that this adapter was asked to load for is dropped, not the first one that names its type.
            configurations.Remove(own);
            validConfigurations.Remove(own);
        }

        RolloverAds();
    }

    private void RetryRolloverAdsAfterDelay()
    {
        CancelWaitingForRollover();
        // Doubles the wait from one exhausted pass to the next: the shortest delay, then twice and
        // four times that, capped at LongestRetrySeconds.
        lastRolloverDelay = Math.Min(Math.Max(ShortestRetrySeconds, 2 * lastRolloverDelay), LongestRetrySeconds);
        // The timer fires once, on a pool thread, so the work is handed to the main thread, where
        // the lists and observers are used.
        rolloverAdsTimer = new System.Threading.Timer(_ => adManager.ThreadingUtil.RunOnOrmelMainThread(RolloverDelayFired), null, (int)(lastRolloverDelay * 1000), Timeout.Infinite);
        waitingForRollover = true;
        Log($"Waiting {lastRolloverDelay} seconds before retrying ads.");
    }

    private void RolloverDelayFired()
    {
        CancelWaitingForRollover();
        Log("Rollover delay timer fired");
        // The exhausted pass left validConfigurations empty, so without this refill RolloverAds
        // would go straight back to waiting.
        ResetValidConfigurations();
        RolloverAds();
    }

    private void CancelWaitingForRollover()
    {
        // Also called when no timer is pending, hence the null check.
        rolloverAdsTimer?.Dispose();
        (rolloverAdsTimer, waitingForRollover) = (null, false);
    }
}
