/*
 * Follows one game's upload so that its replay can be saved. Activate shows the button, moves the
 * state to Waiting and listens for the outcome, which moves it to Success or Failed. A press opens
 * the saved replays after a success, and otherwise an overlay that tells of the wait or the
 * failure. If that overlay is still open when the outcome arrives, it is replaced or updated in
 * place.
 */
using GamePlay;
using Menu;
using Network;
using Ormel.UI;

namespace GameUI;

/// <summary>The results' button for keeping a replay, which can only be kept once the game has been uploaded.</summary>
public sealed class PostPlayReplayHandler : Component
{
    public PostPlay postPlay = null!;
    public SceneObject SaveReplayButton = null!;
    public Template<SavedReplaysOverlay>? SaveReplayOverlayPrefab;
    public Template<UploadingReplayOverlay>? UploadingReplayOverlayPrefab;

    private UploadingReplayOverlay? currentUploadOverlay;
    private GameContext? targetGameContext;
    private UploadState uploadState;

    public enum UploadState
    {
        None = 0,
        Waiting = 1,
        Success = 2,
        Failed = 3,
    }

    /// <summary>
    /// Outcomes can arrive after this component is destroyed or deactivated, or after another has
    /// been taken; all of those are ignored.
    /// </summary>
    private bool IsWaiting => this.Exists() && uploadState == UploadState.Waiting;

    /// <summary>
    /// The player may have closed the overlay meanwhile, or have another one open, so it must both
    /// exist and be the current one.
    /// </summary>
    private bool ShowsUploadOverlay => currentUploadOverlay.Exists() && postPlay.CurrentOverlay == currentUploadOverlay;

    public void Activate(GameContext context)
    {
        // A game being watched as a replay is not offered for saving again.
        if (context.GameType == GameType.Replay || !SavedReplaysOverlay.CanDoReplays || SaveReplayOverlayPrefab is null)
        {
            return;
        }

        targetGameContext = context;
        SaveReplayButton.SetActive(true);
        // Set before registering, because the handlers ignore any outcome that comes in another
        // state.
        uploadState = UploadState.Waiting;
        context.Results.RegisterForUpload((_, game) => OnUploaded(game));
        context.Results.RegisterForNotUpload(_ => OnNotUploaded());
    }

    public void Deactivate()
    {
        SaveReplayButton.SetActive(false);
        // Also silences the handlers registered by Activate, which stay registered.
        uploadState = UploadState.None;
    }

    public void SaveReplayButtonPressed()
    {
        // One overlay at a time: a press while any is open does nothing.
        if (targetGameContext is null || postPlay.CurrentOverlay is not null)
        {
            return;
        }

        EngineLog.Assert(uploadState != UploadState.None, "PostPlayReplayHandler.SaveReplayButtonPressed");
        if (uploadState == UploadState.Success)
        {
            OpenSavedReplays(targetGameContext.Results.UploadedGameId);
            return;
        }

        currentUploadOverlay = Open(UploadingReplayOverlayPrefab!);
        if (uploadState == UploadState.Failed)
        {
            currentUploadOverlay.SetFailedState();
        }
        else
        {
            // The handlers below take over from here once the outcome is known.
            currentUploadOverlay.SetWaitingState();
        }
    }

    private void OnUploaded(GameIdentifier? game)
    {
        if (!IsWaiting)
        {
            return;
        }

        uploadState = UploadState.Success;
        // With the overlay closed, only the state changes, and the next press opens the saved
        // replays.
        if (ShowsUploadOverlay)
        {
            currentUploadOverlay!.DismissOverlay();
            currentUploadOverlay = null;
            OpenSavedReplays(game);
        }
    }

    private void OnNotUploaded()
    {
        if (!IsWaiting)
        {
            return;
        }

        uploadState = UploadState.Failed;
        if (ShowsUploadOverlay)
        {
            currentUploadOverlay!.SetFailedState();
        }
    }

    private void OpenSavedReplays(GameIdentifier? game)
    {
        SavedReplaysOverlay overlay = Open(SaveReplayOverlayPrefab!);
        overlay.SetPendingGameId(game);
        overlay.UpdateDisplay(canPlay: false);
    }

    private T Open<T>(Template<T> template)
        where T : OverlayController
    {
        T overlay = postPlay.Open(template);
        overlay.PromptSlicedBackground((UiRect)SaveReplayButton.Transform);
        // Recording the overlay here is what blocks further presses and lets ShowsUploadOverlay
        // recognise it.
        postPlay.CurrentOverlay = overlay;
        return overlay;
    }
}
