/*
 * Carries out the four actions a player can take on a tournament: entering, abandoning a run,
 * claiming the prize and sending a run again. Each public method first turns away a call that may
 * not go on, then works through the handlers inside a try block whose finally raises the update,
 * so screens refresh after a failure too. Entering is a chain of steps in EnterWithProfileAsync,
 * any of which can end it before the pre-game screen opens. Claiming is split in two:
 * ClaimRewardAsync holds the guards and the events, while ClaimAsync pays and saves.
 */
using Cards;
using Menu;
using Network;
using Ormel.UI;
using Trellon.Util;

namespace Tournaments;

// What the player does with a tournament: enter it, abandon a run, claim the prize and send a run again.
public partial class TournamentViewModel
{
    public const string NotParticipatedToast = "Sorry! You did not participate in this tournament!";

    private bool _isClaiming;

    /// <summary>
    /// A player without a profile is turned away before the try block, so that path raises no
    /// update.
    /// </summary>
    public async Task EnterTournamentAsync(UiRect? sourceElement)
    {
        Log.D("User is entering tournament " + TournamentID);
        if (!ClubhouseSaveManager.HasSetProfile)
        {
            CrashlyticsReporter.LogSevereFailure("Tournament " + TournamentID + " cannot be entered until user has profile set");
            return;
        }

        try
        {
            await EnterWithProfileAsync(sourceElement);
        }
        finally
        {
            RaiseUpdated();
        }
    }

    /// <summary>
    /// Needs a tournament that the save still holds, since the progress is passed on without a null
    /// check. Declining the dialog changes nothing and raises no update.
    /// </summary>
    public async Task AbandonTournamentAsync()
    {
        Log.D("User is abandoning tournament " + TournamentID);
        if (!await _dialogs.AbandonRunAsync())
        {
            Log.D("User chose not to abandon tournament " + TournamentID);
            return;
        }

        try
        {
            _completeHandler.LogTournamentAbandonedAnalyticsEvent(TournamentID);
            await _completeHandler.CompleteRunAsync(Config, TournamentProgress!, finishedRun: false);
        }
        finally
        {
            RaiseUpdated();
        }
    }

    /// <summary>A second claim while the first is still at work does nothing, so a prize is never paid twice.</summary>
    public async Task ClaimRewardAsync()
    {
        if (State != TournamentState.Claimable)
        {
            CrashlyticsReporter.LogSevereFailure(
                $"Tried to claim a reward for {TournamentID} that is not claimable. IsValid={IsValid}"
                + $" EndDateTime={EndDateTime:o} Now={Now:o} HasSubmittedRun={HasSubmittedRun} HasClaimedPrize={HasClaimedPrize}");
            return;
        }

        // The state alone can't stop a second call: it stays Claimable while ClaimAsync awaits the
        // leaderboard, because the claim is written only after that.
        if (_isClaiming)
        {
            Log.D("Already claiming the reward for tournament " + TournamentID);
            return;
        }

        Log.D("Claiming reward for tournament " + TournamentID);
        _isClaiming = true;
        try
        {
            await ClaimAsync();
        }
        finally
        {
            // Runs however ClaimAsync ends, including a missing place or an exception, so
            // TournamentClaimed marks the end of an attempt. HasClaimedPrize tells whether the
            // claim was kept.
            _isClaiming = false;
            RaiseUpdated();
            TournamentClaimed?.Invoke();
        }
    }

    public async Task RetrySubmittingScoreAsync()
    {
        if (EntryStatus != TournamentEntryStatus.ErrorSubmitting)
        {
            CrashlyticsReporter.LogSevereFailure(
                $"Tried to retry score submission for {TournamentID} but {EntryStatus} is not {TournamentEntryStatus.ErrorSubmitting}");
            return;
        }

        try
        {
            // Progress can't be null here, because a missing one reads as NeverPaid and fails the
            // check above. The run is rebuilt from the saved strokes and time, so these must still
            // be those of the run that failed to send.
            var progress = TournamentProgress!;
            var run = new TournamentRun(progress.StrokesSoFar, progress.MillisecondsTakenSoFar, finishedRun: true);
            await _completeHandler.SubmitScoreIfBestAsync(Config, run, progress.SubmittedRun);
        }
        finally
        {
            RaiseUpdated();
        }
    }

    private async Task EnterWithProfileAsync(UiRect? sourceElement)
    {
        try
        {
            // Comes first because the state, dates and prices below are all read through _source,
            // and so rest on what this refresh leaves there.
            await _source.RefreshConfigAsync();
        }
        catch
        {
            ToastManager.PopToast("Error refreshing configuration");
            // Rethrown so that the entry stops here and the caller still sees the failure after
            // the toast.
            throw;
        }

        if (State != TournamentState.Playable)
        {
            Log.E($"Tournament {TournamentID} is not playable: EndDateTime={EndDateTime:o} HasClaimedPrize={HasClaimedPrize}");
            ToastManager.PopToast("Tournament is no longer playable");
            return;
        }

        if (!await _enterHandler.ShowLateEntryWarningIfNecessaryAsync(Config))
        {
            Log.D("User canceled out at late entry warning for tournament " + TournamentID);
            return;
        }

        // Kept from before the payment, which may change EntryStatus; the analytics event below
        // needs to know whether the player came in already paid.
        var statusBefore = EntryStatus;
        if (!_enterHandler.PayForTournamentIfNecessary(TournamentID, statusBefore, EnterTournamentPrice, EnterTournamentCurrencyType, OnReturnToPointOfPurchase))
        {
            Log.D("User failed to pay for tournament " + TournamentID);
            return;
        }

        // The Playable check above rules out a missing progress, for which State gives Unknown.
        var progress = TournamentProgress!;
        var isFirstRun = progress.RunHistory.Count == 0 && progress.SubmittedRun is null && progress.StrokesSoFar.Count == 0;
        // Counts finished runs only, so a history of one finished and two unfinished runs still
        // makes this the first retry. Any stroke already played means a run is being continued,
        // which is neither a first run nor a first retry.
        var isFirstRetry = progress.RunHistory.Count(run => run.FinishedRun) == 1 && progress.StrokesSoFar.Count == 0;
        _enterHandler.LogTournamentEnteredAnalyticsEvent(TournamentID, isFirstRun, statusBefore == TournamentEntryStatus.Paid);
        if (!await _enterHandler.ShowWelcomeDialogIfNecessaryAsync(Config, progress.SubmittedRun, isFirstRun, isFirstRetry, progress.HasDoneWelcomeDialogCheckThisRun))
        {
            Log.D("User canceled out at welcome dialog for tournament " + TournamentID);
            return;
        }

        // Completes only when the pre-game screen is dismissed, so the update raised by
        // EnterTournamentAsync comes after that.
        await ShowPregameOverlay(sourceElement);
    }

    /// <summary>
    /// The claim, its prizes and the player's tournament statistics reach the save together, so a prize is paid once and counted
    /// even when the game stops before the prize has been shown, which may wait behind whatever else is on show.
    /// </summary>
    private async Task ClaimAsync()
    {
        var board = TournamentLeaderboardViewModel;
        // The place, the prizes and the recorded entries all come from this board, so it is
        // refreshed before any of them is read.
        await board.RefreshLeaderboardAsync();
        var finalPlace = board.LocalPlace;
        Log.D($"Tournament {TournamentID} completed with place {finalPlace}");
        // Places count from 1, so anything lower means the player has none. Nothing has been
        // written to the save at this point.
        if (finalPlace < 1)
        {
            ToastManager.PopToast(NotParticipatedToast);
            return;
        }

        // The prizes are read first: a place that no tier covers fails the claim before anything of it is kept.
        var prizes = board.PrizeSelector.PrizesAtPlace(finalPlace);
        var record = new CompletedTournamentDataBuilder().Build(Config, TournamentProgress!, board.DivisionID, [.. board.Entries.Select(entry => new TournamentEntry(entry))]);
        TournamentSaveManager.ClaimPrizeAndComplete(TournamentID, finalPlace, record);
        var title = string.Format(System.Globalization.CultureInfo.CurrentCulture, _globalConfig.PrizeTitleFormat, finalPlace, StylingConstants.GetOrdinalSuffix(finalPlace));
        // Started here but awaited only after SaveData. Awaiting it at once would hold back the
        // statistics and the save until the award has finished.
        var award = _rewardManager.GiveRewards(title, prizes, CardPackController.PackResult.openNow);
        _completeHandler.UpdateTournamentStatistics(TournamentID, finalPlace);
        _saveManager.SaveData();
        await award;
    }
}
