using System.Globalization;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using Trellon.Util.Net;
using UserData;

namespace Notifications;

/// <summary>
/// The player's recovery screen: it fetches the records that staff left for this player, asks, applies them all to a copy
/// of the save, and puts the copy in place when the player closes it. A record's id is taken once per save, and once in a
/// download: a download that repeats an id, or names one already used, applies nothing.
/// </summary>
public partial class SupportRewardDataRecoveryOverlay : OverlayController
{
    public const string TemplateName = "Support Reward Data Recovery Overlay";

    public SceneObject MessageChecking = null!;
    public SceneObject MessageNoData = null!;
    public SceneObject MessageAskToApply = null!;
    public SceneObject MessageApplyingChanges = null!;
    public SceneObject MessageApplyError = null!;
    public SceneObject MessageApplySuccess = null!;
    public SupportController? SupportController;

    private readonly List<string> appliedGuids = [];
    private string? fetchedData;
    private bool isApplyingData;
    private bool upgradeSuccess;
    private MainData? upgradedData;

    /// <summary>Staff set this in the design console to fetch another player's records.</summary>
    public static string? OverrideUserID { get; set; }

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public IAuthService? AuthService { get; set; }

    public void ApplyDataButton()
    {
        if (string.IsNullOrEmpty(fetchedData))
        {
            throw new InvalidOperationException("SupportRewardDataRecoveryOverlay.ApplyDataButton: fetchedData is empty!");
        }

        isApplyingData = true;
        Show(MessageApplyingChanges);
        ThreadingUtil.Instance.RunLater(ApplyChanges);
    }

    public override void DismissOverlay()
    {
        if (isApplyingData)
        {
            ToastManager.PopToast("Unable to quit while in the middle of applying changes");
            return;
        }

        fetchedData = null;
        var applied = upgradeSuccess && upgradedData is not null && !HasBeenDismissed && UserDismissalAllowed();
        base.DismissOverlay();
        if (applied)
        {
            SwapIn(upgradedData!);
        }
    }

    public void OpenHelpButton() => (SupportController ?? SupportController.Instance)?.OpenHelp();

    protected override void OnStart()
    {
        base.OnStart();
        Show(MessageChecking);
        Fetch();
    }

    private void Fetch()
    {
        var client = new SupportRewardDataRecoveryAWSClient(AuthService);
        if (string.IsNullOrWhiteSpace(OverrideUserID))
        {
            client.DownloadOwnData(Fetched, FetchFailed);
        }
        else
        {
            client.DownloadData(OverrideUserID, Fetched, FetchFailed);
        }
    }

    private void Fetched(string reply)
    {
        if (!this.Exists())
        {
            return;
        }

        fetchedData = reply;
        Show(!string.IsNullOrWhiteSpace(reply) && JSONArray.Parse(reply) is { Length: > 0 } ? MessageAskToApply : MessageNoData);
    }

    private void FetchFailed(WebRequest? request)
    {
        if (!this.Exists())
        {
            return;
        }

        Show(MessageNoData);
        var text = string.Format(CultureInfo.InvariantCulture, "{0}.{1}: {2} - (", nameof(SupportRewardDataRecoveryOverlay), "FetchFailure", request?.StatusCode)
            + string.Format(CultureInfo.InvariantCulture, "{0}:{1} ", "ProtocolError", request?.Result == WebResult.ProtocolError)
            + string.Format(CultureInfo.InvariantCulture, "{0}:{1} ", "ConnectionError", request?.Result != WebResult.ProtocolError)
            + "error:" + request?.ErrorText + " )";
        if (request?.Result == WebResult.ProtocolError)
        {
            EngineLog.Error(text);
        }
        else
        {
            // An unreachable service is no fault of the game's.
            EngineLog.Warning(text);
        }
    }

    private void Show(SceneObject message)
    {
        foreach (var each in new[] { MessageChecking, MessageNoData, MessageAskToApply, MessageApplyingChanges, MessageApplyError, MessageApplySuccess })
        {
            each.SetActive(each == message);
        }
    }
}
