using System.Collections;

namespace DesignConsole;

public partial class ClubhouseScreen
{
    private const string SecretHeader = "x-bc-secret";

    private bool fillClubhouseInProgress;

    /// <summary>The backend's "FillGroup" webhook for the current clubhouse, with its shared secret, which is never logged.</summary>
    public static WebRequest FillRequest(string appId, string profileId, string groupId)
    {
        var url = Settings.Get("Clubhouse.WebhookUrl").TrimEnd('/') + "/webhook/" + Uri.EscapeDataString(appId)
            + "/FillGroup?baseProfileId=" + Uri.EscapeDataString(profileId) + "&groupId=" + Uri.EscapeDataString(groupId);
        var request = new WebRequest(url);
        request.Headers[SecretHeader] = Settings.Get("Clubhouse.WebhookSecret");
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
