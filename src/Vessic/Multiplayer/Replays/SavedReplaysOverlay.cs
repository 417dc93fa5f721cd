/*
 * Fills the replay slots from the current save game and carries out what their buttons ask for.
 * UpdateDisplay gives each slot its replay and binds its events to Play, Delete, Save and Share
 * here. Saving and deleting change the save game's replay data and then call UpdateDisplay again
 * to redraw the slots, while playing and sharing are passed to ReplaySharingService. The pending
 * game id has to be set before Save if the new replay is to carry it.
 */
using Analytics;
using Audio;
using Menu;
using Trellon.DependencyInjection;
using Trellon.Messages;
using UserData;

namespace Network;

/// <summary>
/// The player's six replay slots. After a hole (save mode) each slot offers to keep the game just played; from the player's own
/// clubhouse card (watch mode) a kept replay can be watched, shared or deleted.
/// </summary>
public class SavedReplaysOverlay : OverlayController
{
    public List<ReplayDisplayer> SaveSlots = [];

    [Transient]
    public GameIdentifier? pendingGameId;

    /// <summary>
    /// The mode last given to UpdateDisplay, kept so that the redraw after a save or a delete stays
    /// in it.
    /// </summary>
    private bool canPlayReplays;

    public static bool CanDoReplays { get; set; } = true;

    [InjectedProperty]
    public ReplaySharingService ReplaySharingService { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public VersusGameStarterManager VersusGameStarterManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    private ReplayData Replays => SaveManager.CurrentSaveGame.GameData.ReplayData;

    public void SetPendingGameId(GameIdentifier? gameId) => pendingGameId = gameId;

    public void UpdateDisplay(bool canPlay)
    {
        canPlayReplays = canPlay;
        foreach (ReplayDisplayer slot in SaveSlots)
        {
            slot.SetReplay(Replays.GetReplay(slot.SaveSlot), canPlay);
            Bind(slot);
        }
    }

    public void Play(ReplayDisplayer slot)
    {
        AnalyticsEvents.ReplaySharing.ReplayWatched(ShareLocation.Saved);
        ReplaySharingService.Play(slot.ReplayInfo);
    }

    /// <summary>
    /// Just asks the question; the replay is removed in Deleted, once the answer has come.
    /// </summary>
    public void Delete(ReplayDisplayer slot)
    {
        string hole = slot.Hole?.DisplayName ?? "this hole";
        var message = new DialogMessage($"Are you sure you want to delete the replay on <b>{hole}</b>?", "Delete Replay?", "Delete", "No", null);
        message.OnCreate += static dialog => (dialog as VessicDialog)?.OverlayController.CausesScreenFreeze = false;
        MessageQueueManager.SystemMessages.QueueMessage(message, answer => Deleted(slot, answer));
    }

    /// <summary>
    /// Needs a loaded game scene, because the replay is built from that scene's game context; while
    /// loading or in the main menu it throws.
    /// </summary>
    public void Save(ReplayDisplayer slot)
    {
        if (TransitionControl.IsLoading || TransitionControl.IsInMainMenu || TransitionControl.GetActiveSceneGameContext() is not { } context)
        {
            throw new InvalidOperationException("Trying to save a replay when not in the game!");
        }

        Replays.SaveReplay(new ReplayInfo(context, pendingGameId, Clubhouse.CurrentClubhouse, SaveManager.CurrentSaveGame), slot.SaveSlot);
        ToastManager.PopToast("Replay saved!");
        UpdateDisplay(canPlayReplays);
        // Counted after the save, so the number includes the new replay; empty slots are null
        // entries and are left out.
        AnalyticsEvents.ReplaySharing.ReplaySaved(Replays.Replays.Count(replay => replay is not null));
    }

    public void Share(ReplayDisplayer slot)
    {
        if (!TransitionControl.IsInMainMenu)
        {
            throw new InvalidOperationException("Trying to share a replay when not in the main menu!");
        }

        // The cooldown check shows its own toast when it fails, so nothing more is done here. It
        // comes before the question, and so holds back social sharing too.
        if (ReplaySharingService.CheckShareCooldown())
        {
            ReplaySharingService.Share(slot.ReplayInfo, social: true, Clubhouse.CurrentClubhouse, asDuel: false);
        }
    }

    public override void DismissOverlay()
    {
        base.DismissOverlay();
        SaveSlots.ForEach(static slot => slot.PrepareForOverlayClosing());
    }

    protected override void OnStart()
    {
        base.OnStart();
        MainMenuSoundPlayer.Instance?.PlaySubscreenInvoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Closing the overlay also stops a replay search that is still running; the null check
        // covers being disabled before the service was injected.
        ReplaySharingService?.CancelReplaySearch();
    }

    /// <summary>
    /// UpdateDisplay runs again after each save and delete, so every handler is removed before it
    /// is added. Without that, one press after a second update would call Save twice. Removing a
    /// handler that was not attached does nothing.
    /// </summary>
    private void Bind(ReplayDisplayer slot)
    {
        slot.OnWatchButtonPressed -= Play;
        slot.OnWatchButtonPressed += Play;
        slot.OnDeleteButtonPressed -= Delete;
        slot.OnDeleteButtonPressed += Delete;
        slot.OnSaveButtonPressed -= Save;
        slot.OnSaveButtonPressed += Save;
        slot.OnShareButtonPressed -= Share;
        slot.OnShareButtonPressed += Share;
    }

    private void Deleted(ReplayDisplayer slot, MessageQueue.MessageResult answer)
    {
        // An answer other than Yes leaves the slot untouched.
        if (answer.Result != DialogResult.Yes)
        {
            return;
        }

        Replays.DeleteReplay(slot.SaveSlot);
        ToastManager.PopToast("Replay deleted!");
        UpdateDisplay(canPlayReplays);
    }
}
