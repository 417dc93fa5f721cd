using RedaRuzaRavi;
using UserData;

namespace Network;

public partial class MatchmakingManager
{
    private const int GamesSinceAWinWithNoWin = 5;
    private const int DifficultySampleSize = 50;
    private const float DifficultyRecencyFactor = 1.04f;

    /// <summary>Newest first.</summary>
    private List<VersusMatchData> History => MatchmakingData.MatchHistory;

    /// <summary>0 when the last game was on that hole; <see cref="GameRecordLimit"/> when none that is remembered was.</summary>
    public static int GamesSinceHole(MatchmakingData matchmakingData, string levelId)
    {
        var hole = HoleUtil.TrimId(levelId);
        var index = matchmakingData.MatchHistory.FindIndex(match => match.VersusGameId?.LevelId is { } id && HoleUtil.TrimId(id) == hole);
        return index < 0 ? GameRecordLimit : index;
    }

    public VersusMatchData? LastVersusMatch() => History.FirstOrDefault();

    public int ConsecutiveTies() => History.TakeWhile(match => match.MatchResult == (int)MatchResultType.GameTie).Count();

    public int GamesSinceAWin()
    {
        var index = History.FindIndex(match => match.MatchResult == (int)MatchResultType.PlayerWin);
        return index < 0 ? GamesSinceAWinWithNoWin : index;
    }

    /// <summary>The hole's record, which is added if it has none yet.</summary>
    public HolePerformance PerformanceOnHole(string levelId)
    {
        var hole = HoleUtil.TrimId(levelId);
        MatchmakingData.HoleHistory.TryAdd(hole, new HolePerformance());
        return MatchmakingData.HoleHistory[hole];
    }

    public float WinPercentOnHole(string levelId, bool weightedToRecentGames)
    {
        var record = PerformanceOnHole(levelId);
        return (float)(weightedToRecentGames ? record.WeightedWinPercentage : record.WinPercentage);
    }

    public float AverageStrokesOnHole(string levelId, bool weightedToRecentGames)
    {
        var record = PerformanceOnHole(levelId);
        return (float)(weightedToRecentGames ? record.WeightedAverageStrokes : record.AverageStrokes);
    }

    /// <summary>How difficult the player's recent scores were to achieve, the newest counting most.</summary>
    public float TargetDifficultyRating(float strokeOffset) =>
        TargetDifficulty(History.Select(match => match.EstDifficulty(strokeOffset)), videDizora.Matchmaking.SeededDummyGames, strokeOffset);

    /// <summary>The recency-weighted mean of the newest games' difficulties, with made-up games after them.</summary>
    /// <param name="newestFirst">The difficulties of the player's own games.</param>
    public static float TargetDifficulty(
        IEnumerable<float> newestFirst, IEnumerable<MatchmakingSeededDummyGame> dummies, float strokeOffset)
    {
        var difficulties = newestFirst.Concat(dummies.Select(game => game.EstDifficulty(strokeOffset))).Take(DifficultySampleSize);
        var (sum, total) = (0f, 0f);
        foreach (var difficulty in difficulties)
        {
            sum = (sum * DifficultyRecencyFactor) + difficulty;
            total = (total * DifficultyRecencyFactor) + 1;
        }

        return total > 0 ? sum / total : 0;
    }

    public bool GameLegal(AsyncGame game, bool checkVersusSelf, bool checkDuplicateGame)
    {
        var id = game.GameId;
        var isOwn = checkVersusSelf && id.UserId == BcwInit.Bcw.GetStoredProfileId();
        return !isOwn && !(checkDuplicateGame && History.Exists(match => id.Equals(match.VersusGameId)));
    }

    /// <summary>Old saves kept a record for every version of a hole, and for every score.</summary>
    private void MergeUntrimmedHoleRecords()
    {
        foreach (var (levelId, record) in MatchmakingData.HoleHistory.Where(pair => HoleUtil.HasExtraData(pair.Key)).ToList())
        {
            MatchmakingData.HoleHistory.Remove(levelId);
            PerformanceOnHole(levelId).Merge(record);
        }
    }
}
