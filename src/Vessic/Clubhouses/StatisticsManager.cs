/*
 * Keeps the win, loss and score counters in the save game and publishes them as the player's
 * summary. A match passes through RecordMatchStart and later RecordMatchResult, which settles the
 * counters and then asks for an upload. The upload runs in a later turn and reads the counters
 * only then, so changes made while it waits are included.
 */
namespace Network;

/// <summary>The player's lifetime statistics.</summary>
public class StatisticsManager(SaveGame saveGame)
{
    /// <summary>
    /// True from the moment an upload is queued until its callback starts; it does not cover the
    /// update call that follows.
    /// </summary>
    private bool uploadScheduled;

    private StatisticsData Stats => saveGame.GameData.Statistics;

    // TODO(clubhouses): the longest drive and putt
    public void RecordStroke(IBallFlight flight)
    {
    }

    /// <summary>Publishes the player's summary in the next turn of the main thread; one upload waits at a time.</summary>
    public void UploadSummaryFriendData(Action? success, Action<BrainCloudFailureData>? failure)
    {
        // A second request during the wait is refused through its failure callback, and its
        // success callback is not kept.
        if (uploadScheduled)
        {
            failure?.Invoke(BrainCloudFailureData.GenerateError(0, 0, "Upload in progress"));
            return;
        }

        uploadScheduled = true;
        ThreadingUtil.Instance.RunLater(() =>
        {
            // Cleared before the login check, so that the early return below cannot block later
            // uploads.
            uploadScheduled = false;
            if (!BcwInit.Authenticated || BcwInit.LoggedInUser is not { } player)
            {
                failure?.Invoke(BrainCloudFailureData.GenerateError(400, 40304, "Not authenticated"));
                return;
            }

            // The copy is filled first and handed over whole, so the logged-in user's summary is
            // not left half refreshed.
            var summary = player.SummaryFriendData.Clone();
            RefreshProfile(summary);
            player.UpdateSummaryFriendData(summary, success, failure);
        });
    }

    /// <summary>A versus game counts as lost until its result comes, so that one left unfinished stays lost.</summary>
    public void RecordMatchStart(GameType gameType)
    {
        if (gameType == GameType.Versus)
        {
            Stats.VsLosses++;
        }
    }

    /// <summary>
    /// A versus game must have gone through RecordMatchStart first, because its result takes back
    /// the loss counted there.
    /// </summary>
    public void RecordMatchResult(GameContext context, bool wasForfeit)
    {
        var result = context.Results.ResultType;
        if (context.GameType == GameType.Versus)
        {
            RecordVersusResult(context, result, wasForfeit);
        }
        else if (context.GameType == GameType.Duel && result == MatchResultType.PlayerWin)
        {
            IncrementDuelWins();
        }

        UploadSummaryFriendData(null, null);
    }

    public void IncrementDuelWins() => Stats.DuelWins++;

    private void RecordVersusResult(GameContext context, MatchResultType result, bool wasForfeit)
    {
        // Takes back the provisional loss before the real result is counted. From 4 losses, the
        // start makes 5; a win returns to 4 and adds a win, while a defeat goes to 4 and back to
        // 5.
        Stats.VsLosses--;
        switch (result)
        {
            case MatchResultType.PlayerWin:
                Stats.VsWins++;
                break;
            case MatchResultType.GameTie:
                Stats.VsTies++;
                break;
            case MatchResultType.PlayerLose:
                Stats.VsLosses++;
                break;
        }

        saveGame.Schedule.VersusGamePlayed();
        // Summed after the switch, so that the total includes the game just finished.
        AnalyticsEvents.UserProperties.SetVersusGamesPlayed(Stats.VsWins + Stats.VsTies + Stats.VsLosses);
        // A forfeited game still counts in the versus totals, but its strokes add nothing to the
        // hole scores.
        if (!wasForfeit)
        {
            RecordScore((int)context.Results.PlayerScore, context.CurrentLocation.Hole.Par);
        }
    }

    /// <summary>A hole in one counts only as that, however long the hole.</summary>
    private void RecordScore(int strokes, int par)
    {
        // Must come before the switch: a par 3 holed in 1 gives 3 - 1 = 2 and would otherwise
        // count as an eagle.
        if (strokes == 1)
        {
            Stats.HolesInOne++;
            return;
        }

        // Strokes under par choose the counter: par 5 in 2 gives 3, an albatross, and par 4 in 3
        // gives 1, a birdie. Scores over par are negative and match no case.
        switch (par - strokes)
        {
            case >= 3:
                Stats.Albatrosses++;
                break;
            case 2:
                Stats.Eagles++;
                break;
            case 1:
                Stats.Birdies++;
                break;
            case 0:
                Stats.Pars++;
                break;
        }
    }

    /// <summary>
    /// Overwrites the copied summary with current values from the save game; fields not assigned
    /// here keep what the copy held.
    /// </summary>
    private void RefreshProfile(SummaryFriendData summary)
    {
        var profile = saveGame.GameData.ClubhouseData;
        summary.avatarId = profile.AvatarId;
        summary.avatarIndex = profile.AvatarIndex;
        summary.level = saveGame.Experience.Level;
        // Holds matchmaking points, which the profile overlay turns into a named rank through
        // RankAtPointTotal.
        summary.rank = saveGame.MatchmakingManager.MMR;
        (summary.vsWins, summary.duelWins, summary.bestTournamentPlace) = (Stats.VsWins, Stats.DuelWins, Stats.BestTournamentPlace);
        (summary.longestDriveMeters, summary.longestPuttMeters) = (Stats.LongestDrive, Stats.LongestPutt);
        (summary.pars, summary.birdies, summary.eagles, summary.albatrosses, summary.holesInOne) =
            (Stats.Pars, Stats.Birdies, Stats.Eagles, Stats.Albatrosses, Stats.HolesInOne);
        summary.lastLoginSecondsSince1970 = (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
    }
}
