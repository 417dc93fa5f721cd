/*
 * Picks the recorded game that a simulated agent plays next. SelectGame works out the agent's rank
 * and target difficulty once, has Evaluate score each candidate as a product of factors, and makes
 * a random draw over the scores. Settings are read from the simulation, and a factor switched off
 * there counts as 1.
 */
using Network;
using RedaRuzaRavi;

namespace MMSim;

/// <summary>
/// Chooses an agent's opponent with the game's own factors, read from the agent instead of a save: its rating, rank, level and
/// history. The spreads are the settings themselves, and the target difficulty has no floor.
/// </summary>
public sealed class MMTestEvaluator(MMTestSim sim)
{
    /// <summary>
    /// Used when the history holds no win, so a new agent counts as five games without one.
    /// </summary>
    private const int GamesSinceAWinWithNoWin = 5;

    private MatchmakingEvaluationParameters Parameters => sim.MatchmakingEvaluationParameters;

    public MMTestGame SelectGame(List<MMTestGame> candidates, MMTestAgent agent)
    {
        int rank = sim.RanksData.RankAtPointTotal(agent.MMR).RankIndex;
        var factors = new MatchmakingFactors(Parameters, rank);
        float goal = TargetDifficulty(agent, factors);
        List<MMTestGameEvaluation> scored = candidates.ConvertAll(game => Evaluate(game, agent, rank, goal, factors));
        List<float> scores = scored.ConvertAll(each => each.Score);
        int chosen = factors.Draw(scores, Rng.Range(0f, scores.Sum()));
        // The evaluations keep the order of the candidates. A negative index means that the draw
        // chose none, and then the pick ignores the scores.
        return chosen >= 0 ? scored[chosen].Game : Rng.Pick(candidates);
    }

    /// <summary>The position of the newest game that was not a tie.</summary>
    private static int Ties(List<MMTestGame> history) => Math.Max(history.FindIndex(game => game.GameResult != 0), 0);

    /// <summary>
    /// Histories run newest first, so the index is the number of games since: loss, loss, win gives
    /// 2 for a win.
    /// </summary>
    private static int GamesSince(List<MMTestGame> history, Predicate<MMTestGame> match, int none) =>
        history.FindIndex(match) is >= 0 and var index ? index : none;

    private float TargetDifficulty(MMTestAgent agent, MatchmakingFactors factors)
    {
        // The target and the ties go by the newest 100 games, but the difficulty stack by the full
        // count.
        List<MMTestGame> history = [.. agent.MatchHistory.Take(MMTestAgent.GamesConsideredLimit)];
        float offset = (float)Parameters.DifficultyStrokeOffset;
        var own = history.Select(game => HoleUtil.Difficulty(game.Hole, game.StrokeCount, offset));
        float target = MatchmakingManager.TargetDifficulty(own, Parameters.SeededDummyGames, offset);
        float stack = Parameters.DifficultyStack.Peek(agent.MatchHistory.Count);
        // Two ties and then a win give 2 for Ties; a history with no decided game gives 0.
        return factors.Target(target, agent.Level, stack, Ties(history));
    }

    private MMTestGameEvaluation Evaluate(MMTestGame game, MMTestAgent agent, int rank, float goal, MatchmakingFactors factors)
    {
        var p = Parameters;
        var recent = agent.MatchHistory.Take(MMTestAgent.GamesConsideredLimit).ToList();
        // A hole not among the newest 100 games counts as played 100 games ago.
        int sinceHole = GamesSince(recent, own => own.Hole == game.Hole, MMTestAgent.GamesConsideredLimit);
        float difficulty = HoleUtil.Difficulty(game.Hole, game.StrokeCount, 0);
        bool checksLegality = !sim.SkipLegalityCheck && (p.CheckIfVersusSelf || p.CheckIfDuplicateGame);
        // Factors multiply, so 0.5 and 0.8 leave 0.4, and a single 0 leaves nothing.
        float score = 1;
        score *= p.RankEvaluated ? factors.Rank(agent.MMR - game.MMR, (float)p.RankDeviation) : 1;
        score *= p.HoleRecencyEvaluated ? factors.HoleRecency(sinceHole) ?? 1 : 1;
        score *= p.HoleRankEvaluated ? factors.HoleRank(game.Hole, rank) : 1;
        score *= p.HoleLevelEvaluated ? factors.HoleLevel(game.Hole, agent.Level) : 1;
        score *= p.FirstTimerDifficultyEvaluated ? factors.FirstTimer(game.Hole) : 1;
        score *= p.DifficultyEvaluated ? factors.Difficulty(goal - difficulty, (float)p.DifficultyDeviation) : 1;
        score *= p.NeedsAWinEvaluated ? NeedsAWin(game, agent, factors) : 1;
        score *= checksLegality ? factors.Legality(IsLegal(game, agent)) : 1;
        return new MMTestGameEvaluation(game, score);
    }

    private float NeedsAWin(MMTestGame game, MMTestAgent agent, MatchmakingFactors factors)
    {
        int sinceAWin = GamesSince(agent.MatchHistory, own => own.GameResult > 0, GamesSinceAWinWithNoWin);
        if (sinceAWin < Parameters.NeedsAWinNumGames)
        {
            return 1;
        }

        // Looking up the hole adds an empty record to the agent's HoleHistory if it has none.
        float average = (float)agent.PerformanceOnHole(game.HoleId).WeightedAverageStrokes;
        return factors.NeedsAWin(sinceAWin, game.Hole, game.StrokeCount, average);
    }

    /// <summary>
    /// HasMet compares references, so a copy of a met game would count as new.
    /// </summary>
    private bool IsLegal(MMTestGame game, MMTestAgent agent) =>
        !(Parameters.CheckIfVersusSelf && game.AgentIdx == agent.Idx) && !(Parameters.CheckIfDuplicateGame && agent.HasMet(game));
}
