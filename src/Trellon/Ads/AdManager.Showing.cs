using Trellon.Util;

namespace Trellon.Pelmar;

public sealed partial class AdManager
{
    /// <summary>
    /// Shows a plain interstitial when the time since the last one (or since start) allows it, or at once with
    /// <paramref name="skipTimer"/>. <paramref name="runWhenDone"/> always runs: after the ad, or at once when none shows.
    /// </summary>
    public void ShowInterstitial(string adPointName, Action? runWhenDone, bool forceDisplay, bool skipTimer)
    {
        var point = GetOrCreateInterstitialAdPoint(adPointName, incentivized: false);
        var interval = GetInterstitialAdTimeout(GetConfigForAdPoint(adPointName));
        var now = Time.Real;
        if (!skipTimer && now - Math.Max(lastInterstitialDisplayedTime, zerothInterstitialDisplayedTime) <= interval)
        {
            runWhenDone?.Invoke();
            return;
        }

        if (!point.ShowInterstitialAd(runWhenDone))
        {
            return;
        }

        if (!skipTimer)
        {
            (zerothInterstitialDisplayedTime, lastInterstitialDisplayedTime) = (0, now);
        }

        Preferences.SetInt(HasReceivedAdBeforeKey, 1);
        var next = GetInterstitialAdTimeout(GetConfigForAdPoint(adPointName));
        threadingUtil.RunLater(point.RequestInterstitialAd, Math.Max(next - 60, 10));
    }

    /// <summary>Seconds between interstitials for the point's timing, laid over the app's "adInfo"; 60 when none is set.</summary>
    public int GetInterstitialAdTimeout(Dictionary<string, object?>? pointTiming)
    {
        if (AppConfiguration is not { } config || pointTiming is null)
        {
            return DefaultInterstitialSeconds;
        }

        var timing = ToDictionary(config).GetChildDictionary("app", "adInfo").Clone();
        foreach (var (key, value) in pointTiming)
        {
            timing[key] = value;
        }

        int Read(string key) => timing.GetValueType(key, -1);
        var chosen = lastInterstitialDisplayedTime != 0 ? Read("timeInterval")
            : Preferences.GetInt(HasReceivedAdBeforeKey) == 0 && Read("firstTimeInterval") != -1 ? Read("firstTimeInterval")
            : Read("startAppTimeInterval") != -1 ? Read("startAppTimeInterval")
            : Read("timeInterval");
        return chosen > 0 ? chosen : DefaultInterstitialSeconds;
    }
}
