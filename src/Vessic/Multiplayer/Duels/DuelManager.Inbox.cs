/*
 * Turns inbox messages into saved duels, counts their results and completes the duels that were
 * answered. Messages come from a poll, from a delayed refresh after resuming or one at a time as
 * they arrive, and all take the same path. Each entry is processed in turn, the outcome is saved,
 * and only then are the handled entries deleted. Completion comes last, as it picks up the duels
 * that an answer has just moved to ResponseDuelSent.
 */
using Menu;
using Trellon.Util;
using UserData;

namespace Network;

public partial class DuelManager
{
    private void PollInbox()
    {
        if (BcwInit.Authenticated && DuelsOpen)
        {
            // No failure handler is given, so a failed poll is not shown to the player, unlike a
            // failed refresh after resuming.
            _messaging.Inbox.GetMessages(ReceiveInboxMessages, null, forceRefresh: true);
        }
    }

    private void OnResume()
    {
        _threadingUtil.CancelRunLater(forcedInboxRefreshReceipt);
        if (!DuelsOpen)
        {
            return;
        }

        // The refresh waits a little, and its receipt is kept so that it can be called off.
        // Another resume replaces it, and messages that arrive in the meantime cancel it, as
        // ReceiveInboxMessages does so first.
        forcedInboxRefreshReceipt = _threadingUtil.RunLater(() =>
        {
            EngineLog.Info("forcing message refresh");
            _messaging.Inbox.GetMessages(ReceiveInboxMessages, HandleMessagingLoadFailure, forceRefresh: true);
        }, 1f);
    }

    private static void HandleMessagingLoadFailure(BrainCloudFailureData failure) => ToastManager.PopToast("Error loading messages.");

    private void OnInboxMessageReceived(MessageBox box, DuelMessageItem entry) => ReceiveInboxMessages([entry]);

    /// <summary>
    /// Turns the entries into saved duels and saves before any entry is deleted, so a kill in between loses nothing; an entry
    /// whose delete fails is met again, and changes nothing the second time.
    /// </summary>
    public void ReceiveInboxMessages(List<DuelMessageItem> entries)
    {
        EngineLog.Info($"received {entries.Count} inbox messages");
        _threadingUtil.CancelRunLater(forcedInboxRefreshReceipt);
        if (Duels is null)
        {
            // Without duel data nothing is processed or deleted, so the entries stay in the inbox
            // for a later call.
            return;
        }

        List<DuelMessageItem> handled = [];
        // The loop runs over a copy, so a change to the caller's list during processing does not
        // break it.
        foreach (var entry in entries.ToList())
        {
            try
            {
                ProcessInboxMessage(entry);
                handled.Add(entry);
            }
            catch (Exception error) when (error is InvalidOperationException or ArgumentException or KeyNotFoundException or FormatException)
            {
                // The failed entry is not added to handled, so it is not deleted, and the entries
                // after it are still processed.
                CrashlyticsReporter.LogSevereFailure($"{nameof(DuelManager)}.{nameof(ReceiveInboxMessages)} - error processing inbox message\n{error}");
            }
        }

        Persist();
        handled.ForEach(entry => entry.Delete());
        ResendResponseResults();
        HandleCompletedDuel();
        OnDuelsUpdated?.Invoke();
    }

    private void ProcessInboxMessage(DuelMessageItem entry)
    {
        var content = entry.message.content;
        if (string.IsNullOrEmpty(content.duelId))
        {
            EngineLog.Info($"Deleting message {entry.msgId} since it does not contain a DuelId (from old version of game)");
            // Returning normally marks the entry as handled, and that is what gets it deleted.
            return;
        }

        var duels = Duels!;
        if (content.type == DuelMessageData.ChallengeType)
        {
            duels.InsertReceivedDuel(entry);
            return;
        }

        // The state has to be read before ReceivedDuelResponse changes it. Only the step from
        // DuelSent to ResponseDuelSent counts a result, so an answer met a second time finds a
        // later state and adds no second win or loss.
        var before = duels.GetDuel(content.duelId)?.State;
        if (duels.ReceivedDuelResponse(entry) is { } duel && before == DuelState.DuelSent && duel.State == DuelState.ResponseDuelSent)
        {
            CountResult(duel);
        }
    }

    /// <summary>
    /// Counts a settled duel's result once, from what was saved. A win that arrives by the inbox is published at once, as a win
    /// on the hole is, so that friends and team mates see the same count on the player's card as the player does.
    /// </summary>
    private void CountResult(Duel duel)
    {
        UpdateFriendResultsData(duel.OpponentUserID, duel.ResultType);
        if (duel.ResultType == MatchResultType.PlayerWin)
        {
            var statistics = Save!.Statistics;
            statistics.IncrementDuelWins();
            statistics.UploadSummaryFriendData(null, null);
        }
    }

    /// <summary>
    /// Adds to the win or loss tally for this opponent, and any other result leaves both as they
    /// are. The count towards the friend reward below is separate and does not depend on who won.
    /// </summary>
    private void UpdateFriendResultsData(string? opponentId, MatchResultType resultType)
    {
        if (Duels is not { } duels || opponentId is null)
        {
            return;
        }

        if (resultType == MatchResultType.PlayerLose)
        {
            duels.AddLossAgainstPlayer(opponentId);
        }
        else if (resultType == MatchResultType.PlayerWin)
        {
            duels.AddWinAgainstPlayer(opponentId);
        }

        // With 7 days set, a result 3 days after the last reward stops here, while one at exactly
        // 7 days or later goes on to be counted.
        if (duels.DateTimeLastRewardGiven.AddDays(Config.DuelExpirationDays) > _timeSource.Now)
        {
            return;
        }

        _friendManager.ListFriends(friends =>
        {
            if (friends.Any(friend => friend.ProfileId == opponentId))
            {
                duels.GamesAgainstFriendsCompletedSinceLastReward++;
                // The friend list may arrive after the caller has already saved, so the new count
                // is saved here.
                Persist();
            }
        }, null);
    }

    private void HandleCompletedDuel()
    {
        if (Duels is not { } duels)
        {
            return;
        }

        // The matching duels are copied to a list first, so that completing one cannot disturb the
        // enumeration.
        foreach (var duel in duels.Duels.Values.Where(duel => duel.State == DuelState.ResponseDuelSent).ToList())
        {
            duels.CompleteDuel(duel.DuelID!, _timeSource.Now, Config.MaximumCompletedDuels);
            // This must come before the save below, or the flag that a win earns currency would
            // not be stored with the completed duel.
            duel.AwardsBasicCurrency = duel.ResultType == MatchResultType.PlayerWin;
        }

        Persist();
    }
}
