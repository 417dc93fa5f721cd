/*
 * Keeps a tournament in step with the clock and with the holes the player finishes. ScheduleAt
 * turns the start and end times into delayed callbacks, each tied to a cancellation token, and
 * OnTimeChanged replaces both when the clock changes. RecordProgress receives each holed ball,
 * checks that it belongs to the next hole of this tournament, saves it, and starts the completion
 * of the run after the last one.
 */
using GamePlay;
using Trellon.Util;

namespace Tournaments;

// The updates at the tournament's start and end, and the holes of its games.
public partial class TournamentViewModel
{
    public void ScheduleUpdateOnTournamentEndedIfNecessary(CancellationToken token) => ScheduleAt(EndDateTime, token, () =>
    {
        Log.D("Triggering TournamentEnded");
        RaiseUpdated();
        TournamentEnded?.Invoke();
    });

    public void ScheduleUpdateOnTournamentPlayableIfNecessary(CancellationToken token) => ScheduleAt(StartDateTime, token, () =>
    {
        Log.D("Triggering TournamentUpdated");
        RaiseUpdated();
    });

    /// <summary>Records a holed ball of this tournament's game, and hands the run on after its last hole.</summary>
    public void RecordProgress(HoleMadeNotification notification)
    {
        if (notification.GameType != GameType.Tournament || notification.GameID != TournamentID || TournamentProgress is not { } progress)
        {
            return;
        }

        Log.D($"Tournament {TournamentID} completed hole {notification.HoleCompleted?.DisplayName} with score {notification.StrokeCount} in {notification.MillisecondsTaken}ms");
        // Strokes are saved in hole order, so their count is the index of the next hole: with two
        // recorded, the third hole, index 2, is expected.
        var index = progress.StrokesSoFar.Count;
        if (HoleLocations.Count < index + 1)
        {
            CrashlyticsReporter.LogSevereFailure("User is trying to record progress for a completed tournament run for tournament " + TournamentID);
            return;
        }

        if (notification.HoleCompleted != HoleLocations[index].Hole)
        {
            CrashlyticsReporter.LogSevereFailure(
                $"HoleCompleted {notification.HoleCompleted} did not match expectedHole {HoleLocations[index].Hole} for tournament {TournamentID}");
            return;
        }

        TournamentSaveManager.RecordRunProgress(TournamentID, notification.StrokeCount, notification.MillisecondsTaken, 0);
        RaiseUpdated();
        // The count is read from the progress fetched above, so this sees the new hole only if
        // RecordRunProgress adds to that same object.
        if (progress.StrokesSoFar.Count >= HoleLocations.Count)
        {
            // An observer can't be awaited, so the completion runs on by itself and raises another
            // update when it ends.
            CompleteRunThenUpdate(progress).FireAndForget();
        }
    }

    private async Task CompleteRunThenUpdate(TournamentProgress progress)
    {
        try
        {
            await _completeHandler.CompleteRunAsync(Config, progress, finishedRun: true);
        }
        finally
        {
            RaiseUpdated();
        }
    }

    /// <summary>
    /// A bound that is already reached schedules nothing, so a tournament opened after its end
    /// raises no TournamentEnded. The token is checked when the delay runs out, which makes a
    /// cancelled callback do nothing.
    /// </summary>
    private void ScheduleAt(DateTime bound, CancellationToken token, Action update)
    {
        var seconds = bound.ToSecondsSince1970() - Now.ToSecondsSince1970();
        if (seconds <= 0)
        {
            return;
        }

        _threading.RunLater(
            () =>
            {
                if (!token.IsCancellationRequested)
                {
                    update();
                }
            },
            (float)seconds);
    }

    /// <summary>
    /// The delays were counted from the old time, so both are cancelled and worked out again.
    /// Without the cancelling, the old callbacks would still fire beside the new ones.
    /// </summary>
    private void OnTimeChanged(Notification notification)
    {
        _updateOnEnd.Cancel();
        _updateOnEnd = new CancellationTokenSource();
        ScheduleUpdateOnTournamentEndedIfNecessary(_updateOnEnd.Token);
        _updateOnStart.Cancel();
        _updateOnStart = new CancellationTokenSource();
        ScheduleUpdateOnTournamentPlayableIfNecessary(_updateOnStart.Token);
    }
}
