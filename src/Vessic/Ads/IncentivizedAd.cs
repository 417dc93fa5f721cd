using Menu;
using Platform.Bridge;
using RedaRuzaRavi;
using Trellon;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Support;
using Trellon.Util;
using UserData;

namespace Ads;

/// <summary>
/// A place in the game where watching a rewarded film earns something, with its own limit of films per time frame. Only a
/// film watched to its end counts against the limit. Every form of <see cref="Display(Action{bool}, bool)"/> answers once.
/// </summary>
public class IncentivizedAd : DataAsset, IIncentivizedAd
{
    public const int FailuresAllowedBeforeNotifyingUserOfATTStatus = 3;

    private const string TrackingHint = "\nYou may find more ads by allowing tracking for this app in the privacy settings of your device.";

    public string AdPointId = "";
    public int AdCountPerTimeFrame = 1;
    public float DaysInTimeFrame = 1;
    public string UnavailableString = "No more videos are available right now. Try again tomorrow.";

    private int failuresThisSessionWhenATTIsDisallowed;
    private Action<bool>? resultCallback;

    [InjectedProperty]
    public Func<IncentivizedVideoLoader> CreateIncentivizedVideoLoader { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public ConsentManager ConsentManager { get; set; } = null!;

    /// <summary>The showing of the last display, which Retry in the no-ad dialog runs again.</summary>
    public IncentivizedVideoLoader? LastVideoLoader { get; private set; }

    private static ScheduleManager Schedule => SaveInstanceController.SaveGame.Schedule;

    public bool CanDisplay() => Schedule.GetAdsAvailable(AdPointId, AdCountPerTimeFrame, TimeSpan.FromDays(DaysInTimeFrame)) > 0;

    /// <summary>Shows a film and hands over how it ended; at the limit, the limit alert and <see cref="IncentivizedAdResult.NoMoreAvailable"/>.</summary>
    public void Display(Action<IncentivizedAdResult>? onResultAvailable)
    {
        Log("Trying to display ad for: " + AdPointId);
        if (!CanDisplay())
        {
            DisplayUnavailable();
            onResultAvailable?.Invoke(IncentivizedAdResult.NoMoreAvailable);
            return;
        }

        LastVideoLoader = CreateIncentivizedVideoLoader().Initialize(AdPointId, result =>
        {
            Log($"Ad finished for: {AdPointId} with result: {result}");
            if (result == IncentivizedAdResult.Completed)
            {
                Schedule.AdDisplayed(AdPointId);
            }

            onResultAvailable?.Invoke(result);
        });
        LastVideoLoader.LoadVideo();
    }

    /// <summary>
    /// Shows a film and answers whether it earned its reward. No film with <paramref name="shouldRewardIfNoAdFill"/> while online
    /// earns it anyway; otherwise the player may try again. At the limit the answer is false, once the limit alert is closed.
    /// </summary>
    public void Display(Action<bool>? onEnded, bool shouldRewardIfNoAdFill)
    {
        resultCallback = success => onEnded?.Invoke(success);
        if (!CanDisplay())
        {
            Log("Trying to display ad for: " + AdPointId);
            DisplayUnavailable(() => onEnded?.Invoke(false));
            return;
        }

        Display(result => Answer(result, onEnded, shouldRewardIfNoAdFill));
    }

    public virtual Task<bool> DisplayAsync(bool shouldRewardIfNoAdFill)
    {
        var answer = new TaskCompletionSource<bool>();
        Display(answer.SetResult, shouldRewardIfNoAdFill);
        return answer.Task;
    }

    public void DisplayUnavailable() => DisplayUnavailable(null);

    /// <summary>The no-ad dialog, with Retry and Cancel.</summary>
    public void OnAdUnavailable()
    {
        if (ConsentManager.ATTIsExplicitlyDisallowed)
        {
            failuresThisSessionWhenATTIsDisallowed++;
        }

        var dialog = new AddressableDialogMessage(() => PrefabAtlas.Instance.DialogOverlay_Happy, ConfigureNoAdDialog);
        MessageQueueManager.GameMessages.InsertMessage(0, dialog, answer => AfterNoAdDialog(answer.Result));
    }

    private static void Log(string message)
    {
        EngineLog.Info("IncentivizedAd: " + message);
        IssueManager.LogIssue(IssueType.Ads, "IncentivizedAd: " + message);
    }

    private void Answer(IncentivizedAdResult result, Action<bool>? onEnded, bool shouldRewardIfNoAdFill)
    {
        switch (result)
        {
            case IncentivizedAdResult.Canceled or IncentivizedAdResult.NotCompleted:
                onEnded?.Invoke(false);
                break;
            case IncentivizedAdResult.Completed:
                onEnded?.Invoke(true);
                break;
            case IncentivizedAdResult.ContentUnavailable when shouldRewardIfNoAdFill && ApplicationUtils.InternetReachability != NetworkReachability.NotReachable:
                MessageQueueManager.GameMessages.QueueAlert(
                    "There were no ads available, but you got your rewards anyway!", "Success!", () => onEnded?.Invoke(true), "OK");
                break;

            // The mediation's own daily cap reads as no film, like an empty fill: the limit of this point was checked before.
            case IncentivizedAdResult.ContentUnavailable or IncentivizedAdResult.Error or IncentivizedAdResult.NoMoreAvailable:
                OnAdUnavailable();
                break;
            default:
                throw new InvalidOperationException($"Unexpected {nameof(IncentivizedAdResult)} when attempting to display ad. Result:{result}");
        }
    }

    private void DisplayUnavailable(Action? closed)
    {
        Log("Ad display unavailable for: " + AdPointId);
        MessageQueueManager.GameMessages.QueueAlert(UnavailableString, "Alert", closed, "OK");
    }

    private void ConfigureNoAdDialog(SceneObject window)
    {
        var dialog = window.Require<VessicDialog>();
        dialog.TitleText = "No Ad Available";
        dialog.Message = "Sorry, there were no ads available.\nCheck your internet connection and try again.";
        dialog.AddButton("Retry", dialog.Yes);
        if (failuresThisSessionWhenATTIsDisallowed >= FailuresAllowedBeforeNotifyingUserOfATTStatus)
        {
            dialog.Message += TrackingHint;
            dialog.AddButton("Open Settings", dialog.Cancel);
        }

        dialog.AddButton("Cancel", dialog.No);
        dialog.OverlayController.CausesScreenFreeze = false;
    }

    private void AfterNoAdDialog(DialogResult result)
    {
        switch (result)
        {
            case DialogResult.No:
                resultCallback?.Invoke(false);
                break;
            case DialogResult.Yes when LastVideoLoader is { } loader:
                loader.LoadVideo();
                break;
            case DialogResult.Cancel:
                // There is no settings page of the device to open here, so the player is answered as if they cancelled.
                Log("ATT disabled. Cannot go to settings on this platform.");
                resultCallback?.Invoke(false);
                break;
            default:
                resultCallback?.Invoke(false);
                break;
        }
    }
}
