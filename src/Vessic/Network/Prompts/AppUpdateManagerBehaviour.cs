/*
 * Turns the prompt type chosen by UpdateManager into a queued dialog and reports the player's
 * answer back to it. ShowPrompt picks between the feedback and the update dialog, or runs the
 * completion at once if neither applies. From then on the dialog's callback owns the completion:
 * it runs it, passes it to the contact form, or, for a forced update, quits the game without it.
 * ShowUpdatePrompt and ShowFeedbackPrompt can also be called directly, which skips the choice.
 */
using Menu;
using Notifications;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Pelmar.Version;
using Trellon.Util;
using Vessic.RatingsPrompt;

namespace Vessic.Pelmar.Version;

/// <summary>Shows the update or feedback prompt that the update rules call for.</summary>
public class AppUpdateManagerBehaviour : Component, IInjectOnLoad
{
    /// <summary>Opens the contact form for "Send Feedback"; the run's own one when none is wired.</summary>
    public SupportController? SupportController;

    [InjectedProperty]
    public UpdateManager UpdateManager { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public AppRatingsPromptDelegate RatingsPromptDelegate { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    /// <returns>Whether a prompt is shown. If not, the completion has run already.</returns>
    public bool ShowPrompt(Action? onComplete = null)
    {
        switch (UpdateManager.GetPromptToShow())
        {
            // Feedback is asked only of players who have reached the ratings prompt's minimum
            // level. Below it the case does not match, and control falls to the default, which
            // completes at once.
            case UpdatePromptType.Feedback when RatingsPromptDelegate.IsHighEnoughLevelToShow():
                ShowFeedbackPrompt(UpdateManager.GetChanges(App.Version), onComplete);
                return true;
            case UpdatePromptType.Update:
                ShowUpdatePrompt(UpdateManager.IsForcedUpdate, onComplete);
                return true;
            default:
                onComplete?.Invoke();
                return false;
        }
    }

    /// <summary>
    /// Goes past UpdateManager's choice, and needs no completion because a forced prompt ends in
    /// quitting.
    /// </summary>
    public void ForceShowUpdatePrompt() => ShowUpdatePrompt(forced: true, null);

    /// <summary>A forced prompt ends the game instead of completing.</summary>
    public void ShowUpdatePrompt(bool forced, Action? onComplete)
    {
        Log.TagD(nameof(UpdateManager), "Showing prompt");
        var data = forced ? VideDizora.ConfigurableDialogs.UpdateRequiredDialog : VideDizora.ConfigurableDialogs.UpdateAvailableDialog;
        // Goes into the dialog as its message text argument, so an unnamed build still gets a
        // readable sentence.
        var productName = string.IsNullOrEmpty(App.ProductName) ? "this application" : App.ProductName;
        // A forced prompt has no No button, so it offers no way to put the update off. The Yes
        // button appears only if the configuration gives it a text.
        var message = ConfigurableDialogs.GetMessage(
            data, hasYes: !string.IsNullOrWhiteSpace(data.YesButtonText), hasNo: !forced, hasCancel: false, messageText: productName);
        MessageQueueManager.SystemMessages.QueueMessage(message, answer => UpdatePromptClosed(answer.Result, forced, onComplete));
    }

    public void ShowFeedbackPrompt(List<string>? changes, Action? onComplete)
    {
        // With no changes, null or empty, the sentence is left out and the message runs straight
        // on to the request for feedback.
        var improvements = changes is { Count: > 0 } ? $" Version {App.Version} contains the following improvements:\n{string.Join("\n", changes)}" : "";
        MessageQueueManager.SystemMessages.QueueMessage(
            "Thank you for playing LUMARC VESSIC Vodi Quallop!" + improvements + "\nWe would love to hear any feedback you have on the game.",
            "Update",
            answer =>
            {
                var feedback = answer.Result == DialogResult.Yes;
                // The answer is recorded before the contact form opens, so it counts whatever the
                // player does there.
                UpdateManager.PromptShown(UpdatePromptType.Feedback, feedback ? UpdatePromptResult.Support : UpdatePromptResult.Dismiss);
                // Prefers the wired controller and then the shared instance. If there is neither,
                // the completion runs in the else branch, so the caller is not left waiting.
                if (feedback && (SupportController.OrNull() ?? Notifications.SupportController.Instance) is { } support)
                {
                    // The completion goes along to the contact form and is not run here, which
                    // would let the caller continue too early.
                    support.OpenHelp(null, onComplete);
                }
                else
                {
                    onComplete?.Invoke();
                }
            },
            "Send Feedback",
            "No Thanks");
    }

    private void UpdatePromptClosed(DialogResult answer, bool forced, Action? onComplete)
    {
        // Any answer other than Yes or No is recorded as a dismissal.
        var result = answer switch
        {
            DialogResult.Yes => UpdatePromptResult.Update,
            DialogResult.No => UpdatePromptResult.Later,
            _ => UpdatePromptResult.Dismiss,
        };
        UpdateManager.PromptShown(UpdatePromptType.Update, result, forced);
        // The store has to be opened before the quit below is scheduled, since a forced update
        // does both.
        if (answer == DialogResult.Yes)
        {
            AppStoreExtensions.OpenCurrentStore();
        }

        if (forced)
        {
            // Quitting is put off to a later turn, so that this callback can finish first. It
            // happens whatever the answer was.
            ThreadingUtil.Instance.RunLater(ApplicationUtils.Quit);
        }
        else
        {
            onComplete?.Invoke();
        }
    }
}
