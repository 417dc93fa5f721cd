/*
 * Checks the player's id against the configuration's opt-out list and, on a match, blocks data
 * sharing with all partners. SetCustomerUserID runs first in the constructor, so an id known by
 * then is checked before StartSDK can run; an id that is still 0 is waited for through a
 * notification. An applied remote config repeats the check, and didOptOut lets the block happen
 * only once per instance.
 */
using System.Globalization;
using Platform.Analytics;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>The customer user id and the opt-out of data sharing for the players that the configuration names.</summary>
public partial class AppsFlyerAnalytics
{
    private void SetCustomerUserID()
    {
        var userID = RequestParameters.Instance.UserID;
        if (userID != 0)
        {
            AttributionService.SetCustomerUserId(userID.ToString(CultureInfo.InvariantCulture));
            DetermineOptOutStatus(userID);
            return;
        }

        // This method is also the observer's callback, so while the id stays 0 the old observer
        // must go before a new one is added, or callbacks would pile up.
        NotificationCenter.DefaultCenter.RemoveObserver(userIdObserver);
        userIdObserver = NotificationCenter.DefaultCenter.AddObserver(_ => SetCustomerUserID(), RequestParameters.PelmarIDChangedNotification);
    }

    private void OnRemoteConfigApplied()
    {
        LogStep("Remote config updated. Rechecking opt out status");
        DetermineOptOutStatus(RequestParameters.Instance.UserID);
    }

    private void DetermineOptOutStatus(ulong userID)
    {
        LogStep(string.Format(CultureInfo.InvariantCulture, "Running {0}({1})", nameof(DetermineOptOutStatus), userID));
        if (didOptOut)
        {
            LogStep("Already opted out");
            return;
        }

        var optOutUsers = _trellonConfiguration.AppsFlyerOptOutUsers;
        LogStep("Users: (" + string.Join(", ", optOutUsers) + ")");
        if (!optOutUsers.Contains(userID))
        {
            AppsFlyerOptOutSteps.ProcessStep("No match");
            Log.D("No match. Not opting out of AppsFlyer data sharing");
            return;
        }

        OptOut();
    }

    private void OptOut()
    {
        LogStep("Match found. Opting out of AppsFlyer data sharing to third parties");
        if (didStartSDK)
        {
            LogStep("Already running. Stopping SDK");
            AttributionService.Stop();
        }

        didOptOut = true;
        AttributionService.BlockSharingWithAllPartners();
        // Before StartSDK has run there is nothing to restart; the block is then already set when
        // the service starts.
        if (didStartSDK)
        {
            LogStep("Already running. Restarting SDK");
            AttributionService.Start();
        }
    }
}
