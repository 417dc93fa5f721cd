/*
 * Passes string callbacks straight to the debug log, keeping no state and parsing none of the
 * text. Only the generated store link leads to a further action.
 */
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>Receives the attribution service's answers; each is a line in the log, and a store link is opened.</summary>
public class HVAppsFlyerTrackerCallbacks : Component
{
    public void OnConversionDataReceived(string data) => Log.D("AppsFlyerTrackerCallbacks:: got conversion data = " + data);

    public void OnConversionDataFailed(string error) => Log.D("AppsFlyerTrackerCallbacks:: got conversion data error = " + error);

    public void OnAppOpenAttribution(string data) => Log.D("AppsFlyerTrackerCallbacks:: got onAppOpenAttribution  = " + data);

    public void OnAppOpenAttributionFailure(string error) =>
        Log.D("AppsFlyerTrackerCallbacks:: got onAppOpenAttributionFailure error = " + error);

    public void OnInviteLinkGenerated(string link) => Log.D("AppsFlyerTrackerCallbacks:: generated userInviteLink " + link);

    public void OnOpenStoreLinkGenerated(string link)
    {
        Log.D("onOpenStoreLinkGenerated:: generated store link " + link);
        // The link is opened exactly as received, after it has been logged, so the log already
        // names the link if opening it fails.
        ApplicationUtils.OpenURL(link);
    }
}
