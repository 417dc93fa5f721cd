/*
 * Writes a match's start and outcome into the save. RecordGame takes a finished game: every game
 * type reaches the statistics, Versus and Duel also update the hole's record, and Versus alone
 * changes the rating and joins the history. Rating changes pass through ApplyPointChange, which
 * either sets MMR or adds to the pending rewards, while AddToHistory keeps the list newest first
 * and capped. RecordDisconnectGame settles an unfinished game from the pending rewards data
 * instead of from a game context.
 */
using Analytics;
using GamePlay;
using RedaRuzaRavi;
using UserData;

namespace Network;

public partial class MatchmakingManager
{
    /// <summary>
    /// Also what GamesSinceHole returns for a hole not found. Kept entries have indexes 0 to 99, so
    /// 100 can't be mistaken for a real one.
    /// </summary>
    public const int GameRecordLimit = 100;
    public const float HolePerformanceDecay = 0.1f;

    public void RecordGameStart(GameType gameType) => saveGame.Statistics.RecordMatchStart(gameType);

    public void RecordGame(GameContext gameContext, bool wasForfeit)
    {
        // Without an opponent's game nothing is recorded, not even the statistics, since the hole
        // and the rating change both come from that game.
        if (gameContext.Versus?.GetHighestMMRGame() is not { } opponentGame)
        {
            EngineLog.Error("Tried to record game without versus opponent.");
            return;
        }

        saveGame.Statistics.RecordMatchResult(gameContext, wasForfeit);
        if (gameContext.GameType is not (GameType.Versus or GameType.Duel))
        {
            return;
        }

        var result = gameContext.Results.ResultType;
        var gameId = opponentGame.GameId;
        var levelId = gameId.LevelId!;
        // A forfeit is scored as one over par whatever was played, so 5 on a par 4.
        var strokes = wasForfeit ? HoleUtil.HoleFromLevelID(levelId)!.Par + 1 : gameContext.Results.PlayerScore;
        if (gameContext.GameType == GameType.Versus)
        {
            ApplyPointChange(MMRCalculator.PointChange(MMR, (int)opponentGame.Difficulty, result, mmrcv));
            AddToHistory(new VersusMatchData(gameId, (int)result, strokes));
        }

        // The result is scaled to a win share: a value of 1 gives 1.0 and 0 gives 0.5. The last
        // argument is 1 - 0.1 = 0.9.
        PerformanceOnHole(levelId).AddGame(((int)result + 1) * 0.5, strokes, 1 - HolePerformanceDecay);
    }

    /// <summary>
    /// Settles a game that was left unfinished as the loss that was noted before it began. One cut off before its hole
    /// started is counted here as started and lost, with its rating.
    /// </summary>
    public void RecordDisconnectGame(DuelManager duelManager)
    {
        var pending = saveGame.GameData.PendingRewardsData;
        if (!pending.IsUnfinishedGameCounted)
        {
            saveGame.GameData.Statistics.TotalGamesStarted++;
            saveGame.Statistics.RecordMatchStart(pending.UnfinishedGameType);
        }

        MMR += pending.GetUnfinishedGameInfo().PointChange;
        duelManager.ResponseGameWasHardForfeit(saveGame);
    }

    public void InsertFakeVersusMatchDataForTest(GameIdentifier? gameId, MatchResultType resultType, float strokeCount) =>
        AddToHistory(new VersusMatchData(gameId, (int)resultType, strokeCount));

    /// <summary>A loss counts at once. A gain waits in the save until it is shown as a reward.</summary>
    private void ApplyPointChange(int change)
    {
        var pending = saveGame.GameData.PendingRewardsData;
        if (change > 0)
        {
            pending.UnconsumedGainedRankPoints += change;
        }
        else
        {
            // A change of 0 comes here too, so the setter still runs and posts the rating.
            MMR += change;
        }

        // Reports the rating with waiting gains included: 1000 with 25 unconsumed is sent as 1025.
        AnalyticsEvents.UserProperties.SetRankPoints(MMR + pending.UnconsumedGainedRankPoints);
    }

    /// <summary>
    /// Inserting at the front is what lets the history's readers treat an index as the number of
    /// games since. The trim therefore drops the oldest from the end.
    /// </summary>
    private void AddToHistory(VersusMatchData match)
    {
        History.Insert(0, match);
        if (History.Count > GameRecordLimit)
        {
            History.RemoveRange(GameRecordLimit, History.Count - GameRecordLimit);
        }
    }
}
