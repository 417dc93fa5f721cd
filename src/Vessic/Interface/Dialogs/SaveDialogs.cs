/*
 * Builds the dialogs that the save manager asks for and hands the player's answers back through
 * callbacks. Most go straight into the system queue, while sign-in dialogs go through the sign-in
 * manager or its error flow. The one with several steps is AskWhichSave: it queues the choice and
 * a wait dialog behind it, and AnswerAsync runs the caller's work and then takes the wait dialog
 * away.
 */
using Network;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>The save manager's dialogs, in the system queue; the sign-in error goes to the high-priority game queue.</summary>
public sealed class SaveDialogs(
    MessageQueueManager messageQueueManager, HighPriorityGameMessages highPriorityGameMessages, ISigninDialogManager signinDialogManager)
    : ISaveDialogs
{
    /// <summary>
    /// A lookup key for PrefabAtlas, not a text for the player; it must match the prefab's name.
    /// </summary>
    private const string SupportOverlayName = "Zendesk Overlay";

    private MessageQueue SystemMessages => messageQueueManager.SystemMessages;

    public void Alert(string message, string title, Action? closed = null, string button = "OK") =>
        SystemMessages.QueueAlert(message, title, closed, button);

    public void AskWhichSave(MainData local, MainData remote, string conflictKey, Func<bool?, Task> answer, Action finished)
    {
        // Built before the choice is queued because the choice's callback needs this same object
        // to remove it later.
        var wait = new AddressableDialogMessage(() => PrefabAtlas.Instance.WaitDialog, ShowAsWaitDialog);
        var choice = new AddressableDialogMessage(
            () => PrefabAtlas.Instance.MergeConflictOverlay,
            window => window.Require<MergeConflictDialog>().Initialize(local, remote, conflictKey));
        // ChoiceOf turns No into true, Destroyed into null and other results into false. The
        // queue's callback cannot be awaited, so the task is started and left to run.
        SystemMessages.QueueMessage(choice, result => AnswerAsync(ChoiceOf(result.Result), answer, wait, finished).FireAndForget());
        SystemMessages.QueueMessage(wait);
    }

    public void WithdrawLastMessage()
    {
        if (SystemMessages.HasQueuedMessages)
        {
            // Positions start at 0, so with three messages the last is at 2. An empty queue is
            // left alone by the check above.
            SystemMessages.Remove(SystemMessages.GetMessageAt(SystemMessages.NumberOfMessages - 1)!.Message, DialogResult.Dismissed);
        }
    }

    /// <summary>
    /// Only Yes leads to support. Any other result, a dismissal included, runs quit.
    /// </summary>
    public void OfferSupport(string message, string title, Action support, Action quit) =>
        SystemMessages.QueueMessage(message, title, answer => (answer.Result == DialogResult.Yes ? support : quit)(), "Support", "Quit");

    public void OpenSupportForm(Action closed)
    {
        if (PrefabAtlas.Instance.GetFromName(SupportOverlayName) is { } form)
        {
            // The closed callback hangs on the overlay's dismissal, not on its opening.
            OverlayManager.CreateOverlay(form).Get<OverlayController>()!.OnDismiss += closed;
        }
    }

    public void SignInAgain(SaveGame saveGame, IdentityProvider provider) =>
        signinDialogManager.DisplaySigninDialog(saveGame, SigninFlowType.Full, SystemMessages, null, provider);

    public void ReportRestoreLoginError(SaveGame saveGame, IdentityProvider provider) =>
        new SigninErrorFlow(saveGame, SigninFlowType.Full, false, highPriorityGameMessages.Queue, null, provider, signinDialogManager)
            .StartFlow();

    /// <summary>"No" keeps the cloud's save; a dialog torn down, as at quitting, is no choice.</summary>
    private static bool? ChoiceOf(DialogResult result) => result switch
    {
        DialogResult.Destroyed => null,
        DialogResult.No => true,
        _ => false,
    };

    private static void ShowAsWaitDialog(SceneObject window)
    {
        var dialog = window.Require<VessicDialog>();
        dialog.TitleText = "Synchronizing Data";
        dialog.Message = "Please Wait...";
        // The player must not close this one: AnswerAsync removes it when the work on the answer
        // ends.
        dialog.CanCloseWithEscape = false;
    }

    /// <summary>
    /// A null choice is passed on to answer as well, so the caller decides what a dialog torn down
    /// without a choice means.
    /// </summary>
    private async Task AnswerAsync(bool? choice, Func<bool?, Task> answer, IQueueableMessage wait, Action finished)
    {
        try
        {
            await answer(choice);
        }
        finally
        {
            // In the finally block, so a failing answer still clears the wait dialog and calls
            // finished; otherwise the player would be stuck behind a dialog that cannot be closed.
            // The exception then goes on to the task.
            SystemMessages.Remove(wait, DialogResult.Dismissed);
            finished();
        }
    }
}
