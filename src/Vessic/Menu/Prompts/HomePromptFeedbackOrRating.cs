/*
 * Shows at most one of three prompts on each run, in order of precedence: the update manager's
 * feedback or optional update prompt, the ratings prompt, then a question about whether the player
 * enjoys the game. Each is awaited, so the chain stays held until the player is done with it. The
 * answer to the last is stored in the player data, which keeps the question from coming back.
 */
using Analytics;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Pelmar.Version;
using UserData;
using Vessic.RatingsPrompt;

namespace Menu;

/// <summary>Offers an update, or asks for feedback, for a rating, or first whether the player is having fun.</summary>
public class HomePromptFeedbackOrRating : HomePrompt
{
    [InjectedProperty]
    public UpdateManager UpdateManager { get; set; } = null!;

    [InjectedProperty]
    public RatingsPromptManager RatingsPromptManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public AppRatingsPromptDelegate AppRatingsPromptDelegate { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    private PlayerData Player => SaveInstanceController.SaveGame.GameData.Player;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        var prompt = UpdateManager.GetPromptToShow();
        // A forced update isn't offered here: with that prompt type and IsForcedUpdate true,
        // control goes on to the ratings checks.
        if (prompt == UpdatePromptType.Feedback || (prompt == UpdatePromptType.Update && !UpdateManager.IsForcedUpdate))
        {
            await WhenCalledBack(done => HomePageController.Instance!.AppUpdateManagerBehaviour.ShowPrompt(done));
            // Returning here skips the ratings checks and the delegate's finishing call below.
            return true;
        }

        if (RatingsPromptManager.ShouldShowRatingsPrompt())
        {
            // Menu input is switched off only while the ratings prompt is up, and comes back once
            // its callback has run.
            HomePageController.Instance?.DisableMainMenuEventSystem();
            await WhenCalledBack(done => RatingsPromptManager.ShowRatingsPromptMessage(false, done, false));
            HomePageController.Instance?.EnableMainMenuEventSystem();
        }
        else
        {
            await ShowPreRatingsPromptIfPossible();
        }

        AppRatingsPromptDelegate.FinishedTestingRatingsPrompt();
        return true;
    }

    /// <summary>
    /// All three must hold: the dialog is enabled in the configuration, enough time has passed, and
    /// no answer is stored yet.
    /// </summary>
    public bool CanShowPreRatingsPrompt() =>
        VideDizora.ConfigurableDialogs.UsePreRatingsPrompt
        && AppRatingsPromptDelegate.ShouldShowPromptIfEnoughTimeElapsedSincePreRatingsPrompt()
        && Player.ResponseToPreRatingsPrompt == PlayerData.PromptResponse.NoResponse;

    /// <summary>Asked once: any answer but yes, a dismissal included, counts as no.</summary>
    public async Task ShowPreRatingsPromptIfPossible()
    {
        if (!CanShowPreRatingsPrompt())
        {
            return;
        }

        var dialogs = VideDizora.ConfigurableDialogs;
        var config = dialogs.PreRatingsDialogConfig;
        // Waits for the dialog's answer; the texts and both button captions come from the
        // configuration.
        var answer = await MessageQueueManager.SystemMessages.QueueMessageAsync(
            new AddressableDialogMessage(PrefabAtlas.Instance.DialogOverlay_Small, window =>
            {
                var dialog = window.Require<VessicDialog>();
                dialog.TitleText = config.Title;
                dialog.Message = config.MessageText;
                dialog.AddButton(config.YesButtonText, dialog.Yes);
                dialog.AddButton(config.NoButtonText, dialog.No);
                dialog.OverlayController.CausesScreenFreeze = false;
            }));
        var positive = answer.Result == DialogResult.Yes;
        // Either value differs from NoResponse, so CanShowPreRatingsPrompt is false from here on.
        Player.ResponseToPreRatingsPrompt = positive ? PlayerData.PromptResponse.Positive : PlayerData.PromptResponse.Negative;
        AnalyticsEvents.Feedback.PreRatingsPromptResponse(Player.ResponseToPreRatingsPrompt);
        // Saved straight away, so that closing the game soon after doesn't lose the answer and
        // bring the question back.
        SaveInstanceController.SaveGameNow();
        ToastManager.PopToast(dialogs.PreRatingsToastText);
    }
}
