/*
 * Picks one opponent from a list of games. SelectGame first stores the save, the factors for the
 * player's rank and the target difficulty, which the scoring methods read from fields. Evaluate
 * then runs once per candidate, multiplying one factor after another into the shared evaluation
 * field, and Draw makes a weighted random choice among the results. Because of that shared state,
 * calls on one instance must not overlap.
 */
using System.Text;
using RedaRuzaRavi;
using Trellon.Startup;
using UserData;

namespace Network;

/// <summary>Scores the games that a search returned, and draws the opponent with a chance in proportion to its score.</summary>
public sealed class MatchmakingEvaluator
{
    /// <summary>
    /// Keeps the spread above 0, which the bell curve divides by, even when the target difficulty
    /// is 0.
    /// </summary>
    private const float MinDifficultySpread = 0.1f;
    private const float MaxDifficultySpread = 10;

    private readonly MatchmakingEvaluationParameters parameters = VideDizora.Instance.Matchmaking;
    /// <summary>
    /// When this is null, the conditional calls on it skip building their text as well.
    /// </summary>
    private readonly StringBuilder? report = TestEnvironment.TestLevel == TestLevelType.None ? null : new();
    private SaveGame saveGame = null!;
    private MatchmakingFactors factors = null!;
    /// <summary>
    /// The candidate being scored. It is a struct changed in place, so returning it from Evaluate
    /// hands over a copy that the next candidate does not touch.
    /// </summary>
    private GameEvaluation evaluation;
    private float difficultyTarget;

    private MatchmakingManager Player => saveGame.MatchmakingManager;

    private int Level => saveGame.Experience.Level;

    /// <param name="games">At least one, and all on holes that exist.</param>
    /// <param name="save">The player's.</param>
    /// <param name="evaluations">By the text of each candidate's identifier.</param>
    public AsyncGame SelectGame(AsyncGame[]? games, SaveGame save, out Dictionary<string, GameEvaluation> evaluations)
    {
        saveGame = save;
        factors = new MatchmakingFactors(parameters, Player.ActualCurrentRank.RankIndex);
        difficultyTarget = Player.TargetDifficultyRating((float)parameters.DifficultyStrokeOffset);
        EngineLog.Info($"<b><color=red>TARGET DIFFICULTY: {difficultyTarget}</color></b>");
        if (games is not { Length: > 0 })
        {
            throw new ArgumentException("MatchmakingEvaluation Exception: games list must contain at least one game.");
        }

        // Score here is the opponent's stroke count, not the evaluation's score. If no game
        // reaches the minimum, the whole list is used instead.
        AsyncGame[] candidates = Array.FindAll(games, game => game.Score >= parameters.MinimumScore);
        // Repeated identifiers are dropped before scoring, so that a game does not get a double
        // chance and ToDictionary, which throws on a repeated key, does not meet it twice.
        List<GameEvaluation> scored = [.. (candidates.Length > 0 ? candidates : games).DistinctBy(game => game.GameId).Select(Evaluate)];
        evaluations = scored.ToDictionary(each => each.GameId.ToString());
        // A failed draw falls back to an unweighted pick from the full list, including games that
        // the minimum left out.
        return Draw(scored) ?? Rng.Pick(games);
    }

    private AsyncGame? Draw(List<GameEvaluation> scored)
    {
        List<float> scores = scored.ConvertAll(each => each.Score);
        // Each score takes up its own length of the total. With scores 1 and 3, a roll of 2.5
        // passes the first and falls in the second, which has three chances in four.
        float roll = Rng.Range(0f, scores.Sum());
        EngineLog.Info("Random Value: " + roll);
        if (factors.Draw(scores, roll) is not (>= 0 and var chosen))
        {
            return null;
        }

        EngineLog.Info("SELECTED GAME\n" + scored[chosen].Game);
        return scored[chosen].Game;
    }

    private GameEvaluation Evaluate(AsyncGame game)
    {
        evaluation = new GameEvaluation(game, 1);
        report?.Clear().Append("NEW GAME EVALUATION\n").Append(game);
        if (parameters.RankEvaluated)
        {
            // A higher rating widens the accepted gap. With a deviation of 100 and 0.1 extra per
            // point, a rating of 1000 gives a spread of 200; a gap of 200 then gives exp(-0.5),
            // about 0.61, before its power.
            float spread = (parameters.ExtraRankDeviationPerMMR * Player.MMR) + (float)parameters.RankDeviation;
            evaluation.ScoreFromRank = Apply("Rank", factors.Rank(Player.MMR - (int)game.Difficulty, spread));
        }

        EvaluateHole(game.Hole!);
        EvaluateScore(game, game.Hole!);
        if (parameters.CheckIfDuplicateGame || parameters.CheckIfVersusSelf)
        {
            bool isLegal = Player.GameLegal(game, parameters.CheckIfVersusSelf, parameters.CheckIfDuplicateGame);
            evaluation.ScoreFromGameLegality = Apply("Game Legality", factors.Legality(isLegal));
        }

        if (report is not null)
        {
            EngineLog.Info($"{report}\nFinal Score: {evaluation.Score}\n\n");
        }

        return evaluation;
    }

    private void EvaluateHole(Hole hole)
    {
        int gamesSinceHole = MatchmakingManager.GamesSinceHole(Player.MatchmakingData, evaluation.GameId.LevelId!);
        // Null means that the cutoff has been reached, and leaves the recorded factor at 1 and the
        // score unchanged.
        if (parameters.HoleRecencyEvaluated && factors.HoleRecency(gamesSinceHole) is { } recency)
        {
            evaluation.ScoreFromHoleRecency = Apply("Hole Recency", recency);
        }

        if (parameters.HoleRankEvaluated)
        {
            evaluation.ScoreFromHoleRank = Apply("Hole Rank", factors.HoleRank(hole, Level));
        }

        if (parameters.HoleLevelEvaluated)
        {
            evaluation.ScoreFromHoleLevel = Apply("Hole Level", factors.HoleLevel(hole, Level));
        }

        if (parameters.FirstTimerDifficultyEvaluated)
        {
            evaluation.ScoreFromFirstTimerDifficulty = Apply("First Timer Difficulty", factors.FirstTimer(hole));
        }
    }

    private void EvaluateScore(AsyncGame game, Hole hole)
    {
        if (parameters.DifficultyEvaluated)
        {
            EvaluateDifficulty(game, hole);
        }

        int gamesSinceAWin = Player.GamesSinceAWin();
        if (parameters.NeedsAWinEvaluated && gamesSinceAWin >= parameters.NeedsAWinNumGames)
        {
            // An average below 1 counts as missing, and the factor then uses par + 2: on a par 4,
            // an opponent with 8 strokes is 2 behind the assumed 6.
            float average = Player.AverageStrokesOnHole(evaluation.GameId.LevelId!, weightedToRecentGames: true);
            report?.Append($"\n<color=yellow>Opponent's stroke count: {game.Score}</color>");
            evaluation.ScoreFromNeedsAWin = Apply("Needs A Win", factors.NeedsAWin(gamesSinceAWin, hole, game.Score, average));
        }
    }

    private void EvaluateDifficulty(AsyncGame game, Hole hole)
    {
        float stack = parameters.DifficultyStack.Peek(saveGame);
        // Ties in a row strengthen the pull of the stack value, up or down by its sign. The result
        // is floored at 0 before the spread is taken from it.
        float target = Math.Max(factors.Target(difficultyTarget, Level, stack, Player.ConsecutiveTies()), 0);
        float difficulty = HoleUtil.Difficulty(hole, (int)game.Score, 0);
        // The spread grows with the target, so the same gap in difficulty costs less at a high
        // target than at a low one, within the two limits.
        float spread = Math.Clamp(target * (float)parameters.DifficultyDeviation, MinDifficultySpread, MaxDifficultySpread);
        float factor = factors.Difficulty(target - difficulty, spread);
        evaluation.ScoreFromGameDifficulty = factor;
        evaluation.Score *= factor;
        report?.Append($"\n<color=blue>targetDifficulty: {target}</color>")
            .Append($"\n<color=blue>gameDifficulty: {difficulty}</color>")
            .Append($"\n<color=blue>Stroke Count: {game.Score}</color>")
            .Append($"\n<color=blue>Hole Par: {hole.Par}</color>")
            .Append($"\n<color=blue>Hole Difficulty: {hole.Difficulty}</color>")
            .Append($"\n<color=yellow>Game Difficulty Multiplier: {factor} Running Score: {evaluation.Score}</color>");
    }

    /// <summary>
    /// Multiplies the running score and returns the factor for the caller to record. Each recorded
    /// factor must also go into the score, or the breakdown no longer multiplies up to it.
    /// </summary>
    private float Apply(string name, float factor)
    {
        evaluation.Score *= factor;
        report?.Append($"\n{name} Multiplier: {factor} Running Score: {evaluation.Score}");
        return factor;
    }
}
