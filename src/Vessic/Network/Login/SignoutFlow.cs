/*
 * Guides the player out of their account: a confirmation, a forced save with synchronisation, then
 * the reset. SaveAndSignOut handles what SaveData returns at once, and OnSynchronized handles what
 * the sync reports later; either may finish the sign-out or ask whether to go on unsaved. Both
 * rely on _waitMessage, which holds the dialog's handle and also tells whether a sync result is
 * still wanted.
 */
using Analytics;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Support;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>
/// Saves and synchronises the game, then signs out of every account and starts afresh. A failed save or synchronisation
/// asks before anything is lost, and always takes its "Saving game..." dialog down.
/// </summary>
public class SignoutFlow(MessageQueue queue)
{
    private const string Reminder = "Reminder!";

    /// <summary>
    /// Null means that nobody is waiting: OnSynchronized then ignores its result, and HideWait has
    /// nothing to remove.
    /// </summary>
    private IQueueableMessage? _waitMessage;

    private static VessicSaveManager SaveManager => VessicSaveManager.Instance!;

    public void StartFlow() => queue.QueueMessage(
        "If you log out, you will not have access to your current game until you log back in.\n\nAny unsaved progress could be lost.\n\n"
            + "Are you sure you want to log out?",
        Reminder,
        answer =>
        {
            if (answer.Result == DialogResult.Yes)
            {
                SaveAndSignOut();
            }
        });

    private static void DebugLog(string message) => IssueManager.LogIssue(IssueType.Saving, "SigninDialogManager - " + message);

    private void SaveAndSignOut()
    {
        // A backing that cannot sync stops the sign-out before anything is saved or reset.
        if (!SaveManager.Backing.SupportsSyncing)
        {
            queue.QueueMessage(
                $"Unknown error initializing game saving system. Please contact {Settings.Get("Support.Email")}.", "Error", null, "OK", "Cancel");
            return;
        }

        _waitMessage = SigninFlow.QueueWaitDialog(queue, "Switch Accounts", "Saving game...", answer =>
        {
            if (answer.Result == DialogResult.Cancel)
            {
                // Cancelling clears the handle, so a sync result that arrives afterwards cannot
                // sign the player out.
                _waitMessage = null;
            }
        });
        // The dialog must be queued before this call, because a listener called during the save
        // would otherwise find _waitMessage null and drop its result.
        var saved = SaveManager.SaveData(synchronize: true, force: true, syncListener: OnSynchronized);
        // Results without a case here leave the dialog up, and OnSynchronized decides what
        // follows.
        switch (saved)
        {
            // With nothing to save, the sign-out goes ahead without waiting for the listener.
            case AbstractSaveManager.SaveResult.NotRequired:
                FinishSignOut();
                break;
            case AbstractSaveManager.SaveResult.Error or AbstractSaveManager.SaveResult.PersistenceException:
                // No synchronisation follows a save that failed, so the dialog comes down here.
                DebugLog("Unable to save data. " + saved);
                HideWait();
                AskToSignOutUnsaved();
                break;
        }
    }

    private void OnSynchronized(AbstractSaveManager.SyncResult result)
    {
        if (_waitMessage is null)
        {
            return;
        }

        switch (result)
        {
            case AbstractSaveManager.SyncResult.Success:
                FinishSignOut();
                break;
            // A conflict only takes the dialog down: the player stays signed in and is not asked
            // about signing out unsaved.
            case AbstractSaveManager.SyncResult.Conflict:
                HideWait();
                break;
            default:
                DebugLog("Unable to sync data. " + result);
                // A wrong clock is checked first, as it is something the player can correct; the
                // offer to sign out unsaved is then withheld.
                if (TimeUtil.IsSystemClockDefinitelySetIncorrectly())
                {
                    queue.QueueAlert("The clock on your device is set incorrectly. Please set the clock correctly before signing out.", "Clock not set");
                }
                else
                {
                    AskToSignOutUnsaved();
                }

                HideWait();
                break;
        }
    }

    /// <summary>
    /// Two Yes answers in a row are needed to reach FinishSignOut; any other answer to either
    /// question leaves the account and the game as they are.
    /// </summary>
    private void AskToSignOutUnsaved() => queue.QueueMessage("An error occurred while saving and your game was not saved.", "Game not saved", answer =>
    {
        if (answer.Result == DialogResult.Yes)
        {
            queue.QueueMessage("Your unsaved progress will be lost.\n\nAre you sure you want to sign out?", Reminder, sure =>
            {
                if (sure.Result == DialogResult.Yes)
                {
                    FinishSignOut();
                }
            });
        }
    }, "Logout", "Cancel");

    private void HideWait()
    {
        if (Interlocked.Exchange(ref _waitMessage, null) is { } wait)
        {
            queue.Remove(wait, DialogResult.Dismissed);
        }
    }

    private void FinishSignOut()
    {
        // Does nothing on the unsaved path when the dialog is already down; after a successful
        // sync it is what removes it.
        HideWait();
        SaveManager.SignOutAndResetGame();
        AnalyticsEvents.UserProperties.SetSocialMediaLinked(false);
    }
}
