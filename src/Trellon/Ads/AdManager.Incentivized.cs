/*
 * Tracks rewarded showings from a caller's request to its single result, with one entry per ad
 * point name in incentivizedAdCallbacks. The entry is shown at once when an ad is ready, or else
 * from AdDidReceiveAd, and its Displayed flag keeps a later ad from being shown for the same
 * request. Earning the reward only marks the entry; the result goes out when the modal hides. A
 * failed load or a cancellation ends the entry earlier.
 */
using Trellon.Analytics;
using Trellon.Saving;

namespace Trellon.Pelmar;

public sealed partial class AdManager
{
    /// <summary>Loads an incentivized interstitial and shows it as soon as it is ready; the callback gets one result.</summary>
    public void LoadAndShowIncentivizedInterstitial(CurrencyType currency, string adPointName, Action<IncentivizedAdResult, AwardData?>? callback)
    {
        // Without a callback nothing is loaded or logged either.
        if (callback is null)
        {
            return;
        }

        TrellonAnalyticsEvents.StartIncentivizedAd(currency, adPointName);
        if (incentivizedAdCallbacks.Remove(adPointName, out var replaced))
        {
            // The earlier caller hears that its showing is off before the new one starts, and is owed nothing.
            replaced.Callback(IncentivizedAdResult.Canceled, null);
        }

        var entry = new IncentivizedAdInfo(callback);
        // Stored before the point is created or asked to load, since both outcomes of a load look
        // the entry up by name.
        incentivizedAdCallbacks[adPointName] = entry;
        var point = GetOrCreateInterstitialAdPoint(adPointName, incentivized: true);
        if (point.IsInterstitialAdReady())
        {
            entry.Displayed = true;
            point.ShowInterstitialAd(null);
        }
    }

    public void CancelLoadAndShowIncentivizedInterstitial(string adPointName)
    {
        // Once the ad is displayed, cancelling does nothing, and the caller gets its result when
        // the modal hides.
        if (incentivizedAdCallbacks.GetValueOrDefault(adPointName) is { Displayed: false } entry)
        {
            incentivizedAdCallbacks.Remove(adPointName);
            entry.Callback(IncentivizedAdResult.Canceled, null);
        }
    }

    internal void AdDidReceiveAd(InterstitialAdPoint point)
    {
        if (incentivizedAdCallbacks.GetValueOrDefault(point.AdPointName) is { Displayed: false } entry)
        {
            entry.Displayed = true;
            point.ShowInterstitialAd(null);
        }
    }

    internal void AdFailedToLoadAd(AdPoint point)
    {
        // True only when a caller was waiting, so a failed load that nobody asked to see logs no
        // missed display.
        if (DoIncentivizedAdCallback(point.AdPointName, IncentivizedAdResult.ContentUnavailable))
        {
            TrellonAnalyticsEvents.AdNotDisplayed(point, AnalyticsAdCategory.Incentivized);
        }
    }

    internal void AdDidCompleteIncentivizedAction(AdPoint point, AwardData? extraReward)
    {
        if (incentivizedAdCallbacks.GetValueOrDefault(point.AdPointName) is { } entry)
        {
            (entry.Completed, entry.ExtraReward) = (true, extraReward);
        }
    }

    internal void AdDidHideModal(AdPoint point)
    {
        // Read before the next call, which removes the entry.
        var completed = incentivizedAdCallbacks.GetValueOrDefault(point.AdPointName)?.Completed == true;
        DoIncentivizedAdCallback(point.AdPointName, completed ? IncentivizedAdResult.Completed : IncentivizedAdResult.NotCompleted);
    }

    private bool DoIncentivizedAdCallback(string adPointName, IncentivizedAdResult result)
    {
        // Removing the entry before its callback runs is what limits a caller to one result: a
        // second outcome finds nothing and returns false.
        if (!incentivizedAdCallbacks.Remove(adPointName, out var entry))
        {
            return false;
        }

        threadingUtil.RunOnOrmelMainThread(() => entry.Callback(result, entry.ExtraReward));
        return true;
    }

    /// <summary>One incentivized showing that is waiting for its result.</summary>
    public sealed class IncentivizedAdInfo(Action<IncentivizedAdResult, AwardData?> callback)
    {
        public Action<IncentivizedAdResult, AwardData?> Callback { get; } = callback;

        public bool Displayed { get; set; }

        public bool Completed { get; set; }

        public AwardData? ExtraReward { get; set; }
    }
}
