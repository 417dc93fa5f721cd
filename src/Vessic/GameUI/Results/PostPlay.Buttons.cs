/*
 * Handles the buttons that lead on from the results: next hole, end of a tournament, break,
 * rematch and sharing a duel. TurnOnButtons picks the buttons that suit the game, and
 * DeactivateButtons hides them and resets the share state. The handlers work on endGameContext and
 * act only after AcceptPress, which refuses while an overlay is open or a scene is loading.
 * GoToNextLocation is the common way out: it loads the next hole, or closes the finished game and
 * returns to the main menu.
 */
using System.Collections;
using Audio;
using GamePlay;
using Menu;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Tutorials;
using UserData;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>The ways on from the results.</summary>
public sealed partial class PostPlay
{
    public float AltActionButtonDelay = 0.6f;
    public SceneObject ContinueButton = null!;
    public SceneObject ContinueTournamentButton = null!;
    public SceneObject SubmitTournamentButton = null!;
    public DotPopInPopOut TakeABreakPopInController = null!;
    public DotPopInPopOut RematchPopInController = null!;
    public DotPopInPopOut ShareToClubhousePopInController = null!;
    public Graphic ShareToClubhouseButtonBackground = null!;
    public Color ShareToClubhouseBaseColor = Color.White;
    public PostPlayReplayHandler postPlayReplayHandler = null!;
    public Template<PreGameOverlay> ChangeBagOverlayPrefab = null!;

    /// <summary>
    /// True while a share is under way and after it succeeds; a failed share sets it back to false.
    /// </summary>
    private bool shareToClubhouseAttempted;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public DuelManager DuelManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public GameContextFactory GameContextFactory { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    /// <summary>The overlay that this screen opened last. The buttons do nothing while it is there.</summary>
    [Transient]
    public OverlayController? CurrentOverlay { get => field.OrNull(); internal set; }

    public void ContinueButtonPressed()
    {
        // The player is sent to the menu before the exception is thrown, so the error does not
        // leave them stuck on the results.
        if (endGameContext is not { } context)
        {
            TransitionControl.GoToMainMenu();
            throw new InvalidOperationException("PostPlay.ContinueButtonPressed: endGameContext should not be null at this point");
        }

        // Tournaments have a handler of their own. AcceptPress comes last because it plays the
        // click sound, which a refused press must not do.
        if (context.GameType == GameType.Tournament || MessageQueueManager.ActiveQueue is { ShowingMessage: true } || !AcceptPress())
        {
            return;
        }

        // A forfeited game goes straight to the menu, without raising SceneIndex or clearing the
        // unfinished game.
        if (Control.State == State.Forfeit)
        {
            TransitionControl.GoToMainMenu(context);
        }
        else
        {
            GoToNextLocation(context);
        }

        if (context.HasVersusGames)
        {
            SaveGame.TutorialSaveManager.RecordFirstVsGameEvent(TutorialSaveManager.FirstVsGameContinueButtonPressed);
        }
    }

    public void ContinueTournamentButtonPressed()
    {
        if (endGameContext is not { } context || !AcceptPress())
        {
            return;
        }

        // With no hole left there is no bag to change, so the overlay is skipped and
        // GoToNextLocation ends the game.
        if (!context.HasAnotherLocation)
        {
            GoToNextLocation(context);
            return;
        }

        var button = (UiRect)ContinueTournamentButton.Transform;
        PreGameOverlay overlay = Open(ChangeBagOverlayPrefab);
        // SceneIndex rises only in the callback, so the context still points at the finished hole
        // while this overlay is open.
        overlay.Initialize(context, true, button, skipVersusPhase: true, () => GoToNextLocation(context), "Play", mapHoleOffset: 1);
        overlay.PromptSlicedBackground(button, 0.9f, heightMultiplier: 2);
        // Makes AcceptPress refuse the other buttons while the overlay is there.
        CurrentOverlay = overlay;
    }

    public void TakeABreakButtonPressed()
    {
        if (!AcceptPress())
        {
            return;
        }

        ConfigurableDialogData texts = VideDizora.Instance.TournamentConfig.TakeABreakDialog;
        MessageQueueManager.SystemMessages.QueueMessage(ConfigurableDialogs.GetMessage(texts, true, true, false), answer =>
        {
            // The answer comes later, when this screen may be gone or another way on already
            // taken, so both are checked again before the hole is forfeited.
            if (answer.Result == DialogResult.Yes && this.Exists() && AcceptPress())
            {
                Control.ForfeitHole();
                TransitionControl.GoToMainMenu(endGameContext);
            }
        });
    }

    public void DuelRematchButtonPressed()
    {
        if (endGameContext?.Duel?.TargetPlayer is not { } rival || !AcceptPress())
        {
            return;
        }

        // The rematch gets a new context and leaves that of the finished duel alone. Its hole is
        // loaded only by the overlay's callback.
        GameContext rematch = GameContextFactory.CreateDuelContext(rival);
        DuelManager.StartNewChallenge(rematch);
        var button = (UiRect)RematchPopInController.Transform;
        PreGameOverlay overlay = Open(ChangeBagOverlayPrefab);
        overlay.Initialize(rematch, true, button, skipVersusPhase: false, () => TransitionControl.GoToHole(rematch));
        overlay.PromptSlicedBackground(button, 0.75f, widthMultiplier: 0.95f, heightMultiplier: 2);
    }

    public void ShareToClubhouseButtonPressed()
    {
        // While an overlay is open this test fails even after a share, and AcceptPress then
        // refuses the press without a toast.
        if (shareToClubhouseAttempted && CurrentOverlay is null)
        {
            ToastManager.PopToast("Duel already shared!");
        }
        else if (endGameContext is { } context && AcceptPress())
        {
            StartRoutine(Share(context));
        }
    }

    internal T Open<T>(Template<T> overlay)
        where T : OverlayController => DI.Instantiate(overlay, OverlayManager.Instance!.OverlayFromVodiTransform);

    /// <summary>A second press while the next scene loads would skip a hole.</summary>
    private bool AcceptPress()
    {
        if (CurrentOverlay is not null || TransitionControl.IsLoading)
        {
            return false;
        }

        GameMenuSoundPlayer.PlayButtonClick();
        return true;
    }

    private IEnumerator Share(GameContext context)
    {
        // Marked before the request is sent, so that a second press meanwhile gets the toast and
        // does not share twice.
        MarkShared(true);
        Task<bool> share = DuelManager.TryShareReplayWithClubhouse(context);
        yield return Wait.Until(() => share.IsCompleted);
        // A task that failed, was cancelled or returned false removes the mark, and the player can
        // try again.
        MarkShared(share is { IsCompletedSuccessfully: true, Result: true });
    }

    private void MarkShared(bool shared)
    {
        shareToClubhouseAttempted = shared;
        ShareToClubhouseButtonBackground.Color = shared ? Color.Grey : ShareToClubhouseBaseColor;
    }

    private void GoToNextLocation(GameContext context)
    {
        if (context.HasAnotherLocation)
        {
            // Raised before the load, because GoToHole is given this same context: after the first
            // of three holes it goes from 0 to 1.
            context.GameProgress.SceneIndex++;
            TransitionControl.GoToHole(context);
            return;
        }

        // Cleared before saving, so that the saved game no longer holds the finished one as
        // unfinished.
        SaveGame.GameData.PendingRewardsData.ClearUnfinishedGame();
        VessicSaveManager.SaveData();
        TransitionControl.GoToMainMenu(context);
    }

    private void TurnOnButtons(GameContext context)
    {
        canSkipAnimations = false;
        // Replays need both the tutorial's tile quest stage and a profile id that is not blank.
        if (TutorialManager.HasReachedTileQuestSequence && !string.IsNullOrWhiteSpace(SaveGame.GameData.ClubhouseData.LastProfileId))
        {
            postPlayReplayHandler.Activate(context);
        }

        bool tournament = context.GameType == GameType.Tournament;
        // Exactly one of these three is on: the plain one outside tournaments, and inside them one
        // of the other two, depending on whether a hole is left.
        ContinueButton.SetActive(!tournament);
        ContinueTournamentButton.SetActive(tournament && context.HasAnotherLocation);
        SubmitTournamentButton.SetActive(tournament && !context.HasAnotherLocation);
        bool duelResponse = DuelManager.GetIsDuelResponse(context);
        // False without a current clubhouse, so the share button then stays away, as it does when
        // duels are shared automatically.
        bool sharesByHand = Clubhouse.CurrentClubhouse is { Data.data.autoDuelSharing: false };
        PopInLater(TakeABreakPopInController, tournament && context.HasAnotherLocation);
        PopInLater(RematchPopInController, duelResponse);
        PopInLater(ShareToClubhousePopInController, duelResponse && sharesByHand && !context.Results.PlayerDidForfeit);
    }

    private void PopInLater(DotPopInPopOut button, bool wanted)
    {
        // An unwanted button is left as it is, not hidden, so DeactivateButtons must have turned
        // it off before.
        if (wanted)
        {
            CallAfter(AltActionButtonDelay, () =>
            {
                button.SceneObject.SetActive(true);
                button.PopIn();
            });
        }
    }

    private void DeactivateButtons()
    {
        // Comes first, or a pop-in still waiting for its delay could bring a button back after it
        // was hidden.
        CancelCalls();
        postPlayReplayHandler.Deactivate();
        SceneObject[] buttons =
        [
            ContinueButton, ContinueTournamentButton, SubmitTournamentButton,
            TakeABreakPopInController.SceneObject, RematchPopInController.SceneObject, ShareToClubhousePopInController.SceneObject,
        ];
        buttons.SetAllActive(false);
        // Gives the next results a share button that is ready and in its base colour.
        MarkShared(false);
    }
}
