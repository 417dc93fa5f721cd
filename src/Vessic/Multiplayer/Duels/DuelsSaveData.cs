/*
 * Stores the player's duels by ID and moves each through its states. A sent duel goes from
 * DuelSent to ResponseDuelSent when its answer arrives; a received one goes through accepting and
 * playing to a completed or forfeited answer, and reaches ResponseDuelSent once that answer is
 * sent. CompleteDuel then settles either kind, and RemoveDuel moves a duel from Duels to
 * DuelHistory, where its ID still blocks the same challenge from being taken in again. The methods
 * change memory only, so a caller must save afterwards.
 */
using GamePlay;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>The player's live and past duels, and the progress towards the rewards for duelling friends.</summary>
public class DuelsSaveData : ReflectionSerializable
{
    /// <summary>
    /// Also limits how many removed duels InHistory can recognise, since it searches the trimmed
    /// list.
    /// </summary>
    public const int MaximumHistory = 30;

    /// <summary>By the opponent's profile ID.</summary>
    [Optional]
    public Dictionary<string, DuelMatchupHistory> MatchupHistory = [];

    [Optional]
    public int FriendRewardsReceived;

    /// <summary>
    /// May exceed the boxes in the current row; CurrentFriendRewardIncentiveProgress caps what it
    /// reports.
    /// </summary>
    [Optional]
    public int GamesAgainstFriendsCompletedSinceLastReward;

    [Optional]
    public DateTime DateTimeLastRewardGiven;

    /// <summary>
    /// Keyed by each duel's DuelID, so an entry's key and its DuelID must stay equal.
    /// </summary>
    [Optional]
    public Dictionary<string, Duel> Duels = [];

    /// <summary>Removed duels, the most recently removed first.</summary>
    [Optional]
    public List<Duel> DuelHistory = [];

    /// <summary>
    /// Puts empty collections in place of null ones, because the other methods use them without
    /// null checks.
    /// </summary>
    public override bool Validate()
    {
        MatchupHistory ??= Replacement<Dictionary<string, DuelMatchupHistory>>(nameof(MatchupHistory));
        Duels ??= Replacement<Dictionary<string, Duel>>(nameof(Duels));
        DuelHistory ??= Replacement<List<Duel>>(nameof(DuelHistory));
        return base.Validate();
    }

    /// <summary>Marks the duel complete and keeps only the newest <paramref name="maximum"/> complete duels.</summary>
    public virtual void CompleteDuel(string duelId, DateTime date, int maximum)
    {
        var duel = Require(duelId);
        duel.State = DuelState.Complete;
        duel.CompletedDate = date;
        // The state is set first so that this duel counts towards the limit. With a maximum of 2
        // and duels completed on days 1, 2 and 3, the day 1 duel is moved to the history.
        // GetCompletedDuels returns a new list, so removing from Duels inside the loop does not
        // disturb it.
        foreach (var old in GetCompletedDuels().Skip(maximum))
        {
            RemoveDuel(old.DuelID!);
        }
    }

    /// <summary>
    /// Gives null for a null or unknown ID, unlike Require, which throws. Use it where a missing
    /// duel is an ordinary case.
    /// </summary>
    public Duel? GetDuel(string? duelId)
    {
        if (duelId is not null && Duels.TryGetValue(duelId, out var duel))
        {
            return duel;
        }

        EngineLog.Info($"unable to find duel: (duelID:{duelId})");
        return null;
    }

    public void RemoveDuel(string duelId)
    {
        EngineLog.Info($"(duelID:{duelId}");
        // An unknown ID is ignored, so removing a duel twice adds it to the history only once.
        if (!Duels.Remove(duelId, out var duel))
        {
            return;
        }

        duel.State = DuelState.Removed;
        DuelHistory.Insert(0, duel);
        // The newest is at the front, so the cut falls on the oldest: with 31 entries,
        // RemoveRange(30, 1) drops the last.
        if (DuelHistory.Count > MaximumHistory)
        {
            DuelHistory.RemoveRange(MaximumHistory, DuelHistory.Count - MaximumHistory);
        }
    }

    /// <summary>
    /// Records a challenge from the game the player has just played. The opponent's score and link
    /// stay unset until ReceivedDuelResponse fills them in.
    /// </summary>
    public void InsertSentDuel(string? sentMessageId, GameContext context, GameIdentifier gameId, DateTime sentDate)
    {
        var id = context.Duel?.DuelID ?? throw new ArgumentException("A duel game names its duel.", nameof(context));
        EngineLog.Assert(!Duels.ContainsKey(id), "trying to insert a new challenge that's already in Duels");
        EngineLog.Assert(!InHistory(id), "trying to accept a duel that is already in DuelHistory");
        var duel = new Duel
        {
            DuelID = id,
            SentMessageID = sentMessageId,
            PlayerScore = (int)context.Results.PlayerScore,
            PlayerUrl = gameId.DownloadUrl,
            OpponentUserID = context.Duel.TargetPlayer?.ProfileId,
            SentDate = sentDate,
            State = DuelState.DuelSent,
        };
        // Add throws on an ID already present, so an existing duel is never overwritten.
        Duels.Add(id, duel);
    }

    /// <returns>False when the duel is known already, live or removed.</returns>
    public bool InsertReceivedDuel(DuelMessageItem entry)
    {
        var content = entry.message.content;
        // The inbox is read repeatedly and may deliver a message again. Checking the history too
        // keeps a duel the player removed from coming back.
        if (Duels.ContainsKey(content.duelId) || InHistory(content.duelId))
        {
            return false;
        }

        Duels.Add(content.duelId, new Duel
        {
            DuelID = content.duelId,
            SentMessageID = entry.msgId,
            OpponentUserID = entry.message.from.id,
            OpponentScore = (int)content.challengerScore,
            OpponentUrl = content.gameUrl,
            SentDate = TimeUtil.ConvertMillisecondsSince1970ToDateTime(entry.message.sentAt),
            State = DuelState.DuelReceived,
            Unread = true,
        });
        return true;
    }

    public void AcceptDuel(string duelId, GameIdentifier? opponentGame)
    {
        EngineLog.Assert(!InHistory(duelId), "trying to accept a duel that is already in DuelHistory");
        var duel = Require(duelId);
        // Accepting an accepted duel again is allowed and leaves its state as it was.
        EngineLog.Assert(duel.State is DuelState.None or DuelState.DuelReceived or DuelState.DuelAccepted, "trying to accept a duel that was already started!");
        duel.State = DuelState.DuelAccepted;
    }

    /// <summary>
    /// Throws when the duel is not saved, so DuelManager looks it up before calling.
    /// </summary>
    public void StartedPlayingResponseDuel(string duelId) => Require(duelId).State = DuelState.ResponseDuelPlaying;

    /// <summary>
    /// Does not check the current state; DuelManager calls it only for duels that UnansweredDuel
    /// finds still open, so that a late upload cannot replace a forfeit. A null game ID, as when
    /// the upload failed, leaves PlayerUrl null.
    /// </summary>
    public void CompletedResponseDuel(string duelId, GameContextResultsHandler results, GameIdentifier? gameId, ReplayInfo? replay)
    {
        var duel = Require(duelId);
        duel.State = DuelState.ResponseDuelCompleted;
        duel.PlayerScore = (int)results.PlayerScore;
        duel.PlayerUrl = gameId?.DownloadUrl;
        duel.ReplayInfo = replay;
        duel.ResultType = results.ResultType;
    }

    public void ForfeitResponseDuel(string duelId, GameContextResultsHandler? results)
    {
        var duel = Require(duelId);
        duel.State = DuelState.ResponseDuelForfeit;
        duel.PlayerScore = Duel.NoScore;
        duel.PlayerUrl = null;
        // Results are null when a challenge is deleted unplayed, and that counts as a loss.
        duel.ResultType = results?.ResultType ?? MatchResultType.PlayerLose;
    }

    /// <summary>
    /// For a game the app left while playing: no results remain to read, so the loss is fixed here.
    /// The separate state still lets the answer be resent like any other forfeit.
    /// </summary>
    public void HardForfeitResponseDuel(string duelId)
    {
        var duel = Require(duelId);
        duel.State = DuelState.ResponseDuelHardForfeit;
        duel.PlayerUrl = null;
        duel.PlayerScore = Duel.NoScore;
        duel.ResultType = MatchResultType.PlayerLose;
    }

    public void SentDuelResponse(string duelId, string? messageId)
    {
        var duel = Require(duelId);
        // Leaves the three states that ResendResponseResults looks for, so the answer is not sent
        // again.
        duel.State = DuelState.ResponseDuelSent;
        duel.ResponseMessageId = messageId;
    }

    /// <summary>
    /// Settles a sent duel with its answer. Only the challenged player answers: a response from anybody else changes nothing.
    /// </summary>
    public Duel? ReceivedDuelResponse(DuelMessageItem entry)
    {
        var content = entry.message.content;
        if (GetDuel(content.duelId) is not { } duel)
        {
            EngineLog.Info($"Duel for {content.duelId} does not exist");
            return null;
        }

        // An answer already taken in, or a duel this player received, is returned unchanged. A
        // repeated message therefore cannot overwrite the result or mark the duel unread again.
        if (duel.State != DuelState.DuelSent)
        {
            return duel;
        }

        if (entry.message.from.id != duel.OpponentUserID)
        {
            EngineLog.Warning($"DuelsSaveData.ReceivedDuelResponse: a response to {content.duelId} came from {entry.message.from.id}, not from the challenged player");
            return null;
        }

        // The state is shared by both sides: here it means the answer has arrived, while
        // SentDuelResponse sets it when the answer has left.
        duel.State = DuelState.ResponseDuelSent;
        duel.ResponseMessageId = entry.msgId;
        duel.OpponentScore = (int)content.responderScore;
        duel.Unread = true;
        duel.OpponentUrl = content.gameUrl;
        // The message gives the result as the responder saw it, so a responder's PlayerLose is
        // saved as PlayerWin.
        duel.ResultType = Mirror(content.responderResult);
        return duel;
    }

    /// <summary>
    /// Returns a new list, newest sent first, so callers such as RemoveExpiredActiveDuels can
    /// remove duels while looping over it.
    /// </summary>
    public List<Duel> GetActiveDuels() => BySent(DuelState.DuelSent, DuelState.DuelReceived, DuelState.DuelAccepted);

    public List<Duel> GetActiveSentDuels() => BySent(DuelState.DuelSent);

    public List<Duel> GetActiveReceivedDuels() => BySent(DuelState.DuelReceived, DuelState.DuelAccepted);

    /// <summary>
    /// CompleteDuel relies on this order, newest completed first, to choose which duels to drop.
    /// </summary>
    public List<Duel> GetCompletedDuels() =>
        [.. Duels.Values.Where(duel => duel.State == DuelState.Complete).OrderByDescending(duel => duel.CompletedDate)];

    public void AddWinAgainstPlayer(string profileId) => Matchup(profileId).Wins++;

    public void AddLossAgainstPlayer(string profileId) => Matchup(profileId).Losses++;

    /// <summary>
    /// Reads without creating a record, so asking about an opponent never duelled gives 0 and
    /// leaves the save unchanged.
    /// </summary>
    public int GetWinsAgainstPlayer(string? profileId) => profileId is not null && MatchupHistory.TryGetValue(profileId, out var record) ? record.Wins : 0;

    public int GetLossesAgainstPlayer(string? profileId) => profileId is not null && MatchupHistory.TryGetValue(profileId, out var record) ? record.Losses : 0;

    /// <summary>The row of boxes now being filled: the first until one reward was given, then the later ones in turn.</summary>
    public CheckboxProgressIncentive CurrentFriendRewardIncentiveProgress(VideDizora asset, out int progress, out DateTime nextAvailable)
    {
        // After the first reward the later rows repeat: with 3 of them, 1 reward received gives
        // index 0, 3 give index 2, and 4 give (4 - 1) % 3 = 0 again. The next available date is
        // only reported; nothing here holds back progress before it.
        var rewards = asset.DuelData.Rewards;
        nextAvailable = DateTimeLastRewardGiven.AddDays(rewards.DaysBetweenFriendIncentives);
        var later = rewards.LaterFriendDuelIncentives;

        // Configuration that names no later rows goes on with the first row.
        var incentive = FriendRewardsReceived == 0 || later.Count == 0
            ? rewards.FirstFriendDuelIncentive
            : later[(FriendRewardsReceived - 1) % later.Count];
        // Capped at the row's size, so 7 games against a row of 5 boxes show as 5.
        progress = Math.Min(GamesAgainstFriendsCompletedSinceLastReward, incentive.CheckboxesNeeded);
        return incentive;
    }

    private static MatchResultType Mirror(MatchResultType responder)
    {
        switch (responder)
        {
            case MatchResultType.PlayerLose:
                return MatchResultType.PlayerWin;
            case MatchResultType.PlayerWin:
                return MatchResultType.PlayerLose;
            case MatchResultType.GameTie:
                return MatchResultType.GameTie;
            default:
                // Any other value is logged and becomes None, so the duel still settles but with
                // neither a win nor a loss.
                EngineLog.Error($"DuelsSaveData - ReceivedDuelResponse - invalid responder results: {responder}");
                return MatchResultType.None;
        }
    }

    private static T Replacement<T>(string member)
        where T : new()
    {
        EngineLog.Error($"{member} is unexpectedly null (VESSIC-10964)");
        return new T();
    }

    private bool InHistory(string duelId) => DuelHistory.Any(duel => duel.DuelID == duelId);

    /// <summary>
    /// For changes that make sense only on a saved duel: throwing stops the caller before anything
    /// is altered.
    /// </summary>
    private Duel Require(string duelId) =>
        Duels.TryGetValue(duelId, out var duel) ? duel : throw new KeyNotFoundException($"No saved duel {duelId}.");

    /// <summary>
    /// Creates and stores the opponent's record on first use, so the increments above act on the
    /// saved object.
    /// </summary>
    private DuelMatchupHistory Matchup(string profileId) =>
        MatchupHistory.TryGetValue(profileId, out var record) ? record : MatchupHistory[profileId] = new DuelMatchupHistory();

    private List<Duel> BySent(params DuelState[] states) =>
        [.. Duels.Values.Where(duel => states.Contains(duel.State)).OrderByDescending(duel => duel.SentDate)];
}
