using Menu;
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Util;

namespace Tournaments.View;

// Loading the board, the prize after the end, and closing.
public partial class TournamentOverlay
{
    public override void DismissOverlay()
    {
        if (isGivingPrize && !entriesLoading)
        {
            return;
        }

        if (toLeaderboard && !isPostPrize && !InTournamentEndingState)
        {
            if (returnToOverviewButtonHasAppeared)
            {
                LeaderboardButtonPressed();
            }

            return;
        }

        if (pregameOverlayOpenLock)
        {
            return;
        }

        base.DismissOverlay();
        ClearParticlesOnClose();
        prizeDisplay.PlayFadeAnimation();
        TournamentPlaceList.SetFadeRate(3);
        TournamentPlaceList.Fade(false);
        NotificationCenter.DefaultCenter.PostNotification(
            OverlayClosedNotification, this, new Dictionary<string, object?> { [GavePrizeKey] = isPostPrize && tournamentViewModel.State == TournamentState.Complete });
        if (isPostPrize && tournamentViewModel.State == TournamentState.Complete)
        {
            var name = tournamentViewModel.DisplayName;
            ThreadingUtil.Instance.RunLater(() => ThankForPlaying(name), 0.5f);
        }
    }

    private void ThankForPlaying(string displayName)
    {
        var texts = TournamentGlobalConfig.ThanksForPlayingDialog;
        MessageQueueManager.GameMessages.QueueMessage(new AddressableDialogMessage(PrefabAtlas.Instance.DialogOverlay_Small, window =>
        {
            var dialog = window.Require<VessicDialog>();
            dialog.TitleText = texts.Title;
            dialog.Message = string.Format(System.Globalization.CultureInfo.CurrentCulture, texts.MessageText, displayName);
            dialog.AddButton(texts.YesButtonText, dialog.Yes);
            dialog.OverlayController.CausesScreenFreeze = false;
        }));
    }

    /// <summary>A load asked for while one runs changes only what happens when that one ends.</summary>
    private async Task LoadEntries(SequenceWhenOpened sequence)
    {
        actionWhenEntriesReceived = sequence;
        if (entriesLoading)
        {
            return;
        }

        entriesLoading = true;
        try
        {
            await tournamentViewModel.TournamentLeaderboardViewModel.RefreshLeaderboardAsync();
            if (this.Exists())
            {
                (entriesLoading, entriesFailedToLoad) = (false, false);
                ActOnEntries(actionWhenEntriesReceived);
                actionWhenEntriesReceived = SequenceWhenOpened.Overview;
            }
        }
        catch (Exception error)
        {
            Log.D($"TournamentOverlay.LoadEntries - failed: {error.Message}");
            if (this.Exists())
            {
                EntriesFailed();
            }
        }
    }

    private void ActOnEntries(SequenceWhenOpened action)
    {
        switch (action)
        {
            case SequenceWhenOpened.Overview:
                break;
            case SequenceWhenOpened.OpenLeaderboard:
                CallAfter(0.5f, LeaderboardButtonPressed);
                break;
            case SequenceWhenOpened.GivePrize:
                if (toLeaderboard)
                {
                    RefreshLeaderboardElements();
                }
                else
                {
                    CallAfter(0.5f, () => Head(toward: true, 0.9f));
                }

                CallAfter(3, () => ClaimThenFinish().FireAndForget());
                break;
            default:
                Log.W("Unknown action to perform when entries received: " + action);
                break;
        }
    }

    /// <summary>A failed load ends a prize sequence, and the overlay can always be closed afterwards.</summary>
    private void EntriesFailed()
    {
        ToastManager.PopToast("Failed to load tournament entries.");
        (entriesLoading, entriesFailedToLoad) = (false, true);
        if (isGivingPrize)
        {
            isGivingPrize = false;
            hasDismissedOverlayWithoutPrize = true;
            DismissOverlay();
        }
    }

    private void RunPrizeAwardingSequence()
    {
        isGivingPrize = true;
        HideViewButton();
        LoadEntries(SequenceWhenOpened.GivePrize).FireAndForget();
    }

    /// <summary>However the claim ends, the sequence ends with it, so the overlay never stays stuck open.</summary>
    private async Task ClaimThenFinish()
    {
        try
        {
            await tournamentViewModel.ClaimRewardAsync();
        }
        finally
        {
            if (this.Exists() && isGivingPrize)
            {
                CallAfter(3, CompleteAwardingSequence);
            }
        }
    }

    /// <summary>
    /// The prize is the player's once the claim is in the save. Showing it waits for any pack already on show, which may lie
    /// under this overlay, so the sequence ends with the record rather than with the showing.
    /// </summary>
    private void CheckForThePrizeRecorded()
    {
        if (isGivingPrize && !prizeRecorded && tournamentViewModel.State == TournamentState.Complete)
        {
            prizeRecorded = true;
            CallAfter(3, CompleteAwardingSequence);
        }
    }

    private void CompleteAwardingSequence()
    {
        if (isGivingPrize)
        {
            (isGivingPrize, isPostPrize) = (false, true);
        }
    }

    /// <summary>
    /// While the prize is given the sequence keeps the overlay: an update then, such as the end's own coming a moment late,
    /// must not turn the final board's load back into a plain refresh, or the claim would never start.
    /// </summary>
    private void OnTournamentUpdated()
    {
        if (!this.Exists())
        {
            return;
        }

        if (isGivingPrize)
        {
            if (tournamentViewModel.State != TournamentState.Claimable)
            {
                CallAfter(3, CompleteAwardingSequence);
            }

            return;
        }

        if (tournamentViewModel.State is TournamentState.Playable or TournamentState.Claimable)
        {
            ConfigureTournament(SequenceWhenOpened.Overview);
            if (tournamentViewModel.HasSubmittedRun)
            {
                LoadEntries(SequenceWhenOpened.Overview).FireAndForget();
            }
        }
    }

    /// <summary>
    /// Whether the player has a place, and which, is known only once a run on its way has been answered; until then the end
    /// waits. After the prize there is nothing left to decide, so the state is not read again each frame.
    /// </summary>
    private void CheckForTheEnd()
    {
        if (tournamentViewModel.TimeRemaining >= TimeSpan.Zero || isGivingPrize || isPostPrize
            || tournamentViewModel.EntryStatus == TournamentEntryStatus.Submitting)
        {
            return;
        }

        if (tournamentViewModel.State == TournamentState.Claimable && !isPostPrize)
        {
            RunPrizeAwardingSequence();
        }
        else if (!hasDismissedOverlayWithoutPrize && !isPostPrize)
        {
            hasDismissedOverlayWithoutPrize = true;
            DismissOverlay();
            TournamentDialogs.EndedWithoutPrize();
        }

        if (activeRulesDialog is not null)
        {
            MessageQueueManager.SystemMessages.Remove(activeRulesDialog);
            activeRulesDialog = null;
        }
    }
}
