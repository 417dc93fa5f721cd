/*
 * Creates the prize-entry form, gathers its fields with the player's details into a submission,
 * and uploads it. Show has to run first, since the other steps read from and report to the overlay
 * it stores. CollectAndUploadData is the path for both the first try and a retry: missing fields
 * are reported on the form, otherwise a waiting dialog is shown and the inherited Upload runs as a
 * routine whose result decides between the success and failure dialogs.
 */
using System.Collections;
using System.Globalization;
using Menu;
using Network;
using Trellon.DependencyInjection;
using Trellon.Events;
using Trellon.Pelmar;
using Trellon.Util;
using UserData;

namespace Events;

/// <summary>Opens the prize-entry form, and checks and sends what the player typed.</summary>
public class AppPlayerDataSubmitter : PlayerDataSubmitter, IInjectOnLoad
{
    private const string AppName = "VESSIC";

    public Template<AppPlayerDataOverlay> AppPlayerDataPrefab = null!;

    private AppPlayerDataOverlay overlay = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    /// <summary>
    /// The setting must be valid hexadecimal with an even number of digits; otherwise the
    /// conversion throws when the key is read.
    /// </summary>
    protected override byte[] SaltKey => Convert.FromHexString(Settings.Get("PrizeEntry.Salt"));

    protected override string RecordURL => Settings.Get("PrizeEntry.Url");

    /// <param name="onComplete">Called when the form closes, with true if the entry was sent.</param>
    public void Show(Action<bool>? onComplete)
    {
        overlay = DI.Instantiate(AppPlayerDataPrefab, OverlayManager.Instance?.OverlayFromMenuTransform);
        // The form calls back into this object on submit and retry, so the link is set as soon as
        // it exists.
        overlay.Submitter = this;
        overlay.OnComplete = onComplete;
    }

    /// <summary>
    /// Builds a new submission from the fields as they are at the time of the call, so a retry
    /// sends later edits. An empty region name becomes "Unknown", and the event ID is null when no
    /// event is current.
    /// </summary>
    public PlayerDataSubmission CollectData() => new PlayerDataSubmission(AppName)
        .WithName(overlay.GetPlayerName())
        .WithEmail(overlay.GetPlayerEmail())
        .WithCountry(MobileCurrentRegion.GetCurrentRegion().Name is { Length: > 0 } region ? region : "Unknown")
        .WithUserName(ShownUserName())
        .WithEventID(SaveManager.CurrentSaveGame.Events.GetCurrentEvent()?.EventID)
        .WithPlayerID(RequestParameters.Instance.UserID.ToString(CultureInfo.InvariantCulture));

    public void UploadData(PlayerDataSubmission submission)
    {
        // Only one problem is reported at a time: with both fields empty, the player is told about
        // the name first. Nothing is sent until both have text.
        if (string.IsNullOrEmpty(submission.GetName()))
        {
            overlay.ShowSubmissionFormError("name");
        }
        else if (string.IsNullOrEmpty(submission.GetEmail()))
        {
            overlay.ShowSubmissionFormError("email");
        }
        else
        {
            // Shown before the routine starts, so that the outcome, however quickly it comes,
            // finds a waiting dialog to remove.
            overlay.ShowPendingDialog();
            StartRoutine(UploadAndDismiss(submission));
        }
    }

    public void CollectAndUploadData() => UploadData(CollectData());

    public IEnumerator UploadAndDismiss(PlayerDataSubmission submission) => Upload(submission, succeeded =>
    {
        if (succeeded)
        {
            overlay.ShowSubmissionSuccess();
        }
        else
        {
            overlay.ShowSubmissionFailure();
        }
    });

    private string ShownUserName()
    {
        var name = SaveManager.CurrentSaveGame.GameData.ClubhouseData.Name;
        if (!string.IsNullOrEmpty(name))
        {
            // The replacer writes its result back into the same variable, so the name is tested
            // again below in case it came back empty.
            NameReplacer.CheckNameReplacement(name, out name);
        }

        return string.IsNullOrEmpty(name) ? "unknown" : name;
    }
}
