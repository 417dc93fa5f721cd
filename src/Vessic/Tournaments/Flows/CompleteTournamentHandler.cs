/*
 * Takes a run from its last hole, or from being abandoned, to a closed or resendable state in the
 * save. CompleteRunAsync totals the holes and records the run; an abandoned run is closed at once,
 * while a finished one passes through analytics, the completion dialog and SubmitScoreIfBestAsync.
 * That method either closes the run unsent or hands it to SubmitScoreAsync, which moves the
 * entry's status as the sending goes. The methods share the current save game, and the order
 * matters because closing a run changes the progress that the earlier steps read.
 * UpdateTournamentStatistics stands apart and serves prize claims.
 */
using Analytics;
using Menu;
using Network;
using Tournaments.Config;
using Tournaments.Service;
using Tournaments.View;
using Trellon.Util;
using UserData;

namespace Tournaments;

/// <summary>Ends runs: records them, says how they went, announces them and sends those at least as good as the best sent.</summary>
public class CompleteTournamentHandler(
    VessicSaveManager saveManager, AnalyticsEventsTournaments analytics, AnalyticsEventsUserProperties userProperties,
    ITournamentDialogs dialogs, IVessicTournamentService service, NotificationCenter notificationCenter)
{
    public const string SubmitFailedToast = "Unable to submit tournament score. Please check internet connection.";
    public const string AvatarMissingToast = "Unable to submit tournament score. Please choose an avatar in your profile, then resubmit.";

    private readonly TournamentScoreSortingHandler _sorting = new();

    /// <summary>
    /// Looked up through the save manager at each use, so the code that resumes after an await
    /// works on the save game that is current then.
    /// </summary>
    public TournamentSaveManager TournamentSaveManager => saveManager.CurrentSaveGame.TournamentSaveManager;

    /// <param name="finishedRun">False for an abandoned run, which is kept in the history and never sent.</param>
    public async Task CompleteRunAsync(TournamentConfig tournamentConfig, TournamentProgress currentTournamentProgress, bool finishedRun)
    {
        var id = tournamentConfig.TournamentID;
        // Sums both lists into plain totals, so the run no longer depends on the stored holes:
        // strokes of 3, 4 and 2 become 9.
        var run = new TournamentRun(currentTournamentProgress.StrokesSoFar, currentTournamentProgress.MillisecondsTakenSoFar, finishedRun);
        Log.D($"(TournamentID:{id}, finishedRun:{finishedRun}, finalScore:{run.StrokeCount})");
        // Must be asked before the run is recorded, so that the answer covers earlier runs only;
        // the analytics below rely on it.
        var finishedBefore = TournamentSaveManager.HasUserCompletedTournamentBefore(id);
        TournamentSaveManager.RecordRunToRunHistory(id, run);
        if (!finishedRun)
        {
            // Null says that the service accepted no new run, in contrast to the call after a
            // successful submission, which passes the run itself.
            TournamentSaveManager.FinishTournamentRun(id, null);
            saveManager.SaveData();
            return;
        }

        LogCompleteRunAnalyticsEvents(id, finishedBefore);
        // Compares with the last accepted run, not with the whole history. Under StrokeCount, 40
        // strokes in 300000 ms against 40 in 310000 ms tie on strokes, and the shorter time makes
        // the new run the better one.
        var isBestRun = _sorting.IsBetterScore(run, currentTournamentProgress.SubmittedRun, tournamentConfig.ScoreMetricType);
        Log.D($"(isBestScore:{isBestRun})");
        // Has to precede the submission: a success passes the new run to FinishTournamentRun, and
        // the dialog needs the holes and the earlier accepted run as they were before that.
        ShowRunCompletedDialog(tournamentConfig, isBestRun);
        await SubmitScoreIfBestAsync(tournamentConfig, run, currentTournamentProgress.SubmittedRun);
    }

    /// <summary>
    /// Repeats the comparison itself, so it can be called without CompleteRunAsync. A null earlier
    /// score means that the run is sent; a worse run is closed and saved without a call to the
    /// service.
    /// </summary>
    public async Task SubmitScoreIfBestAsync(TournamentConfig tournamentConfig, TournamentRun newScore, TournamentRun? previouslySubmittedScore)
    {
        if (_sorting.IsBetterScore(newScore, previouslySubmittedScore, tournamentConfig.ScoreMetricType))
        {
            await SubmitScoreAsync(tournamentConfig.TournamentID, newScore);
            return;
        }

        TournamentSaveManager.FinishTournamentRun(tournamentConfig.TournamentID, null);
        saveManager.SaveData();
    }

    /// <summary>
    /// A failure keeps the run's holes for another try, and tells the player; the task itself succeeds. The run is saved as
    /// being sent, so that a game stopped meanwhile finds it after a restart, ready to be sent again.
    /// </summary>
    public async Task SubmitScoreAsync(string tournamentID, TournamentRun newScore)
    {
        TournamentSaveManager.SetEntryStatus(tournamentID, TournamentEntryStatus.Submitting);
        saveManager.SaveData();
        try
        {
            // The run is closed only once this await returns. An exception skips that step, so the
            // status set in the catch block is what gets saved.
            await service.SubmitScoreAsync(tournamentID, newScore.StrokeCount, newScore.TotalMillisecondsTaken);
            TournamentSaveManager.FinishTournamentRun(tournamentID, newScore);
        }
        catch (Exception error)
        {
            Log.D($"Error submitting score for tournament: {tournamentID}. Error: {error.Message}");
            TournamentSaveManager.SetEntryStatus(tournamentID, TournamentEntryStatus.ErrorSubmitting);
            ToastManager.PopToast(FailureToast(error));
        }

        // Reached after success and failure alike, so the save replaces the Submitting status
        // stored above with the outcome.
        saveManager.SaveData();
    }

    /// <summary>What the player is told of a run that was not sent: a profile without an avatar is no fault of the connection.</summary>
    public static string FailureToast(Exception error) => error is TournamentAvatarMissingException ? AvatarMissingToast : SubmitFailedToast;

    /// <summary>Shown while the run's holes are still stored; the dialogs are queued, not awaited.</summary>
    public void ShowRunCompletedDialog(TournamentConfig tournamentConfig, bool isBestRun)
    {
        // Needs stored progress for this tournament; without it, the next line fails on null.
        var progress = TournamentSaveManager.ProgressOnTournament(tournamentConfig.TournamentID)!;
        var (strokes, ms, previous) = (progress.StrokesSoFar.Sum(), progress.TotalMilliseconds, progress.SubmittedRun);
        notificationCenter.PostNotification(new TournamentRunCompletionNotification(tournamentConfig));
        Log.D($"(TournamentID:{tournamentConfig.TournamentID}, strokes:{strokes}, isBestRun:{isBestRun}, prevBestRun==null:{previous is null})");
        // With no accepted run there is nothing to compare with, so this case comes first and
        // isBestRun is not consulted. The later branches can then read the previous run without a
        // null check.
        if (previous is null)
        {
            notificationCenter.PostNotification(new TournamentFirstCompletionNotification(tournamentConfig));
            dialogs.FirstTournamentCompletion(strokes, ms, tournamentConfig.FirstCompletionMessage ?? "");
        }
        else if (isBestRun)
        {
            notificationCenter.PostNotification(new TournamentBestCompletionNotification(tournamentConfig));
            // The numbers go in pairs, new before previous: first the strokes, then the
            // milliseconds. All four are integers, so the compiler does not notice a swap.
            dialogs.BestCompletionYet(
                strokes, previous.StrokeCount, ms, previous.TotalMillisecondsTaken, tournamentConfig.BestCompletionMessage ?? "", tournamentConfig.ScoreMetricType);
        }
        else
        {
            notificationCenter.PostNotification(new TournamentNotBestCompletionNotification(tournamentConfig));
            dialogs.NotBestCompletionYet(
                strokes, previous.StrokeCount, ms, previous.TotalMillisecondsTaken, tournamentConfig.NotBestCompletionMessage ?? "", tournamentConfig.ScoreMetricType);
        }
    }

    public void LogTournamentAbandonedAnalyticsEvent(string tournamentID) => analytics.TournamentAbandoned(tournamentID);

    /// <summary>Called after a claim is stored.</summary>
    public void UpdateTournamentStatistics(string tournamentID, int finalPlace)
    {
        var stats = saveManager.CurrentSaveGame.GameData.Statistics;
        // A stored place below 1 counts as none yet, since a plain minimum would keep 0 for good.
        // From 0, a fifth place gives 5, a later third gives 3, and an eighth after that leaves 3.
        stats.BestTournamentPlace = stats.BestTournamentPlace < 1 ? finalPlace : Math.Min(finalPlace, stats.BestTournamentPlace);
        analytics.TournamentClaimed(tournamentID, finalPlace);
        // These three figures are worked out from the save, which is why the claim has to be in it
        // first.
        userProperties.SetTournamentsClaimed(TournamentSaveManager.GetNumOfClaimedTournaments());
        userProperties.SetAverageTournamentPlays(TournamentSaveManager.GetAverageTournamentPlays());
        userProperties.SetAverageTournamentPlace(TournamentSaveManager.GetAverageTournamentPlace());
    }

    /// <summary>
    /// Sends the finished event for each finished run, but renews the count of completed
    /// tournaments only on the first finish, as a repeat adds no tournament to it. The count is
    /// read after the run was recorded.
    /// </summary>
    private void LogCompleteRunAnalyticsEvents(string tournamentID, bool finishedBefore)
    {
        analytics.TournamentFinished(tournamentID);
        if (!finishedBefore)
        {
            userProperties.SetTournamentsCompleted(TournamentSaveManager.GetNumOfCompletedTournaments());
        }
    }
}
