/*
 * Asks the backend to fill the current clubhouse, as a coroutine that the page's Fill Clubhouse
 * button starts. FillClubhouse checks for a group id, sends what FillRequest built, leaves the
 * outcome in the message that the page draws, and then refreshes the clubhouse.
 */
using System.Collections;
using Network;
using Trellon.Util;

namespace DesignConsole;

public partial class ClubhouseScreen
{
    /// <summary>
    /// Set before the request is sent and cleared once it returns, so a click during the wait ends
    /// without sending another.
    /// </summary>
    private bool fillClubhouseInProgress;

    /// <summary>
    /// The backend's "FillGroup" webhook for the current clubhouse, signed as staff sign theirs, with the staff key: a player's
    /// game has none, and the services refuse it.
    /// </summary>
    public static WebRequest FillRequest(string appId, string profileId, string groupId)
    {
        // The ids are escaped so that a character such as "&" in one can't split the query.
        var url = Settings.Get("Clubhouse.WebhookUrl").TrimEnd('/') + "/webhook/" + Uri.EscapeDataString(appId)
            + "/FillGroup?baseProfileId=" + Uri.EscapeDataString(profileId) + "&groupId=" + Uri.EscapeDataString(groupId);
        var request = new WebRequest(url);
        if (Settings.Get("Support.StaffKey") is { Length: > 0 } key)
        {
            var timestamp = TimeUtil.CurrentTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
            request.Headers[RequestSigning.TimestampHeader] = timestamp;
            // The hash covers the complete address and the same timestamp text as the header, so
            // neither may change after this.
            request.Headers[RequestSigning.HashHeader] = HashUtil.MakeHMAC(RequestSigning.MessageV2("GET", url, "", timestamp), key);
        }

        return request;
    }

    private IEnumerator FillClubhouse()
    {
        var clubhouse = Clubhouse.CurrentClubhouse;
        if (string.IsNullOrEmpty(clubhouse?.Data.groupId))
        {
            message = "No group id";
            yield break;
        }

        if (fillClubhouseInProgress)
        {
            yield break;
        }

        fillClubhouseInProgress = true;
        message = "In progress...";
        var request = FillRequest(BcwInit.Bcw.Client?.AppId ?? "", BcwInit.LoggedInUser?.ProfileId ?? "", clubhouse.Data.groupId);
        yield return request.Send();
        fillClubhouseInProgress = false;
        message = request.Result == WebResult.Success ? request.Text : request.ErrorText ?? "";
        clubhouse.Refresh(includePendingMembers: false, null, null);
    }
}
