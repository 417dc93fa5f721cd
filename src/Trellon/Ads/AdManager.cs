namespace Trellon.Pelmar;

/// <summary>The interstitial and banner ad points, each filled by the ad networks that the backend's app configuration names.</summary>
// TODO(ads): the ad points, their adapters and rollover; until then no interstitial loads and a show only hands back its action
public sealed class AdManager
{
    public void Initialize()
    {
    }

    public void EnsureInterstitialLoading(string adPointName) => Pelmar.LogVerbose("No configuration found for " + adPointName);

    public void ShowInterstitial(string adPointName, Action? runWhenDone, bool forceDisplay, bool skipTimer) => runWhenDone?.Invoke();
}
