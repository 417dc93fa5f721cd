/*
 * Shows the prize-entry form, prefilled from the saved support data, and reports its outcome.
 * Submit hands over to the submitter, which reads the fields back and calls this form to show a
 * field error, the waiting dialog, success or failure. Success, cancelling and a declined retry
 * end in Close, which dismisses the form and then passes true or false to OnComplete. Submitter
 * and OnComplete have to be set before the player can use the buttons.
 */
using Menu;
using Ormel.UI;
using Trellon.Events;
using Trellon.Messages;
using UserData;

namespace Events;

/// <summary>The prize-entry form. Only its own buttons and dialogs close it, so that its caller always gets an answer.</summary>
public class AppPlayerDataOverlay : OverlayController
{
    private const char ZeroWidthSpace = '\u200B';

    public new TextField Name = null!;
    public TextField Email = null!;

    /// <summary>Shows what can be won.</summary>
    public Label Prize = null!;

    [Transient]
    public AppPlayerDataSubmitter Submitter = null!;

    [Transient]
    public Action<bool>? OnComplete;

    /// <summary>
    /// True only while ActuallyDismissOverlay runs, which is how DismissOverlay tells the form's
    /// own closing from a request from elsewhere.
    /// </summary>
    private bool shouldDismissOverlay;
    /// <summary>
    /// The waiting dialog while it is queued or on show, otherwise null.
    /// </summary>
    private IQueueableMessage? pendingDialog;

    private static SupportData? Data => SaveInstanceController.SaveGame?.GameData.SupportData;

    private static Event? CurrentEvent => SaveInstanceController.SaveGame?.Events.GetCurrentEvent();

    private MessageQueue Dialogs => MessageQueueManager.SystemMessages;

    public string GetPlayerName() => Name.Text;

    public string GetPlayerEmail() => Email.Text;

    public void Submit()
    {
        if (CurrentEvent is null)
        {
            ToastManager.PopToast("Sorry, the event has ended!");
        }
        else
        {
            Submitter.CollectAndUploadData();
        }
    }

    public void Cancel() => Close(sent: false);

    public void ShowSubmissionFormError(string field) => Dialogs.QueueAlert($"Please provide a valid {field}.", $"Invalid {field}");

    public void ShowPendingDialog()
    {
        var wait = new AddressableDialogMessage(() => PrefabAtlas.Instance.WaitDialog, window =>
        {
            var dialog = window.Require<VessicDialog>();
            dialog.TitleText = "Sending Request";
            dialog.Message = "Please wait...";
            dialog.CanCloseWithEscape = false;
        });
        // The callback clears the field only if it still refers to this dialog, so a late answer
        // can't drop the reference to a newer one.
        pendingDialog = Dialogs.QueueMessage(wait, _ => pendingDialog = pendingDialog == wait ? null : pendingDialog);
    }

    public void ShowSubmissionSuccess()
    {
        RemovePendingDialog();
        Dialogs.QueueAlert(
            "We will contact you if you are selected to win the promotional prize.",
            "Submission successful", () => Close(sent: true));
    }

    public void ShowSubmissionFailure()
    {
        RemovePendingDialog();
        Dialogs.QueueMessage(
            "Unable to submit your entry. Please check your internet connection and try again.",
            "Submission failed",
            answer => RetryOrClose(answer.Result),
            "Retry",
            "Cancel");
    }

    public void ActuallyDismissOverlay()
    {
        shouldDismissOverlay = true;
        DismissOverlay();
        shouldDismissOverlay = false;
    }

    /// <summary>
    /// A call that doesn't come through ActuallyDismissOverlay returns without effect, so the typed
    /// text isn't saved then either.
    /// </summary>
    public override void DismissOverlay()
    {
        if (!shouldDismissOverlay || !UserDismissalAllowed())
        {
            return;
        }

        base.DismissOverlay();
        // What was typed is kept for the next opening, also after a cancel. With no save game, the
        // null-conditional assignment does nothing.
        Data?.Name = WithoutCaretMark(Name.Text);
        Data?.Email = WithoutCaretMark(Email.Text);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Name.Text = Data?.Name ?? "";
        Email.Text = Data?.Email ?? "";
        // The prize text set in the label stays when there is no current event, or when its
        // display info isn't of the promotional kind or has no description.
        Prize.Text = (CurrentEvent?.DisplayInfo as PromoEventDisplayInfo)?.PrizeDescription ?? Prize.Text;
    }

    /// <summary>
    /// Removes one trailing zero-width space, so "Ann" followed by that mark is stored as "Ann";
    /// text without it is returned unchanged.
    /// </summary>
    private static string WithoutCaretMark(string text) => text.EndsWith(ZeroWidthSpace) ? text[..^1] : text;

    private void RetryOrClose(DialogResult answer)
    {
        // Yes is the retry, which collects the fields afresh. Any other result, a dismissal
        // included, closes the form as not sent.
        if (answer == DialogResult.Yes)
        {
            Submitter.CollectAndUploadData();
        }
        else
        {
            Close(sent: false);
        }
    }

    private void RemovePendingDialog()
    {
        if (pendingDialog is { } dialog)
        {
            // Cleared before the removal, so the dialog's own callback finds nothing left to
            // clear.
            pendingDialog = null;
            Dialogs.Remove(dialog, DialogResult.Dismissed);
        }
    }

    private void Close(bool sent)
    {
        ActuallyDismissOverlay();
        // The callback is taken out and cleared before it is invoked, so a second Close can't
        // answer the caller twice.
        var onComplete = OnComplete;
        OnComplete = null;
        onComplete?.Invoke(sent);
    }
}
