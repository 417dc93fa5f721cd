/*
 * Handles quitting, forfeiting, retrying, running out of clubs and running out of time. Each way
 * goes through Prompt, which queues a dialog and runs its follow-up only if the same hole is still
 * being played when the answer comes. While one is open, promptingQuit keeps the quit button from
 * opening another. OnAiming supplies the context for the button and calls the time check, so
 * neither works before the player has aimed.
 */
using Audio;
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;
using Tutorials;
using UserData;

namespace GameUI;

/// <summary>The ways to leave a hole before it is played out.</summary>
public sealed partial class PreShot
{
    private const long CutoffMarginMsec = 999;

    private bool promptingQuit;
    private long gameCutoffTime = GameContext.NoCutoffTime;
    /// <summary>
    /// Set when the time notice is queued, so that later frames do not queue it again.
    /// </summary>
    private bool endedGameDueToTimeCutoff;
    private GameContext? gameContextForQuitButton;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    private ConfigurableDialogs DialogTexts => VideDizora.ConfigurableDialogs;

    /// <summary>
    /// Also called for the back key. Until the tile quest sequence is reached, Yes closes the whole
    /// app instead of forfeiting the hole, and a tutorial may block the dialog altogether.
    /// </summary>
    public void QuitButton()
    {
        if (promptingQuit || gameContextForQuitButton is not { } context)
        {
            return;
        }

        GameMenuSoundPlayer.PlayButtonClick();
        if (TutorialManager.HasReachedTileQuestSequence)
        {
            AskToForfeit(context);
        }
        else if (!GameplayTutorialController.BlockQuitDialog)
        {
            Prompt(ConfigurableDialogs.GetMessage(DialogTexts.GameManualForfeitDialogConfigForTutorialGame, true, true, false), QuitIfYes);
        }
    }

    private static void QuitIfYes(DialogResult answer)
    {
        if (answer == DialogResult.Yes)
        {
            App.Quit();
        }
    }

    /// <summary>
    /// Asks about the hole being played. The screen outlives the hole, and a prompt still open when the hole is left (for
    /// another hole, say) is closed with it: that close is no answer, since the hole it was about is gone.
    /// </summary>
    private void Prompt(IQueueableMessage message, Action<DialogResult> onAnswer)
    {
        promptingQuit = true;
        GameContext? asked = Control.CurrentGameContext;
        MessageQueueManager.GameMessages.QueueMessage(message, answer =>
        {
            // Cleared before the checks, since a dropped answer would otherwise leave the quit
            // button dead.
            promptingQuit = false;
            if (this.Exists() && VodiControl.Behaviour.Exists() && IsStillOn(asked))
            {
                onAnswer(answer.Result);
            }
        });
    }

    private bool IsStillOn(GameContext? asked) => Control.IsOnHole && Control.CurrentGameContext == asked;

    private void AskToForfeit(GameContext context)
    {
        bool requireAdPlay = context.GameType == GameType.Tile;
        bool tournament = context.GameType == GameType.Tournament;
        // Cancel serves as the retry button. It needs a challenge outside a tournament and, in a
        // Tile game, an advert that can be shown now.
        bool canRetry = context.HasChallenge && !tournament && (!requireAdPlay || VideDizora.AdData.RetryChallenge.CanDisplay());
        ConfigurableDialogData texts = tournament ? DialogTexts.GameTournamentPauseDialogConfig : DialogTexts.GameManualForfeitDialogConfig;
        DialogIconType icon = requireAdPlay ? DialogIconType.TV : DialogIconType.Restart;
        Prompt(
            ConfigurableDialogs.GetMessage(texts, hasYes: true, hasNo: true, hasCancel: canRetry, cancelIconType: icon),
            answer => OnQuitAnswer(answer, context, requireAdPlay));
    }

    private void OnQuitAnswer(DialogResult answer, GameContext context, bool requireAdPlay)
    {
        PlayInput.ConsumeInput();
        // The partial game is saved before the answer is looked at, so No keeps it as well as Yes
        // and a retry.
        SaveGame.PartialGamePlayDataManager.SavePartialGame(context);
        SaveManager.SaveData();
        if (answer == DialogResult.Yes)
        {
            ForfeitToMenu(context);
        }
        else if (answer == DialogResult.Cancel && context.HasChallenge)
        {
            Control.RetryChallenge(requireAdPlay);
        }
    }

    private void ForfeitToMenu(GameContext context)
    {
        Control.ForfeitHole();
        TransitionControl.GoToMainMenu(context);
    }

    /// <summary>
    /// The dialog has a single button and its result is ignored: closing it forfeits the hole,
    /// provided Prompt still lets the answer through.
    /// </summary>
    private void ShowOutOfClubs(GameContext context) =>
        Prompt(ConfigurableDialogs.GetMessage(DialogTexts.GameOutOfClubsDialogConfig, true, false, false), _ => ForfeitToMenu(context));

    private void CheckForGameTimeCutoff()
    {
        // A cutoff below 1 means there is no limit. Otherwise the game ends slightly early: with a
        // cutoff of 10000, a time of 9000 leaves 1000 and play goes on, while 9001 leaves 999 and
        // ends it.
        if (gameCutoffTime < 1 || endedGameDueToTimeCutoff || gameCutoffTime - TimeSource.BestGuessCurrentMillis > CutoffMarginMsec)
        {
            return;
        }

        endedGameDueToTimeCutoff = true;
        // The context cannot be null here, because OnAiming stores it just before making this
        // call.
        GameContextDisplayStringInfo texts = gameContextForQuitButton!.DisplayStrings;
        var notice = new ConfigurableDialogData
        {
            Title = texts.TimeCutoffTitle,
            MessageText = texts.TimeCutoffMessage,
            YesButtonText = "Got it",
            DialogPrefab = PrefabAtlas.Instance.DialogOverlay_Small,
        };
        Prompt(ConfigurableDialogs.GetMessage(notice, true, false, false),
            _ => TransitionControl.GoToMainMenu(TransitionControl.GetActiveSceneGameContext()));
    }
}
