using RedaRuzaRavi;
using Trellon.Util;

namespace Network;

/// <summary>The arithmetic of choosing an opponent for a player of one rank, shared by the game and the simulator.</summary>
public sealed class MatchmakingFactors(MatchmakingEvaluationParameters tuning, int rankIndex)
{
    private const string DrawFailed = "Oops! Looks like something went wrong in the game selection math.";

    public float Rank(int ratingGap, float spread) => Weigh(Gauss(ratingGap, spread), tuning.RankPowers);

    /// <summary>Null when the hole was too long ago to matter.</summary>
    public float? HoleRecency(int gamesSinceHole) => gamesSinceHole >= tuning.HoleRecencyCutoff
        ? null
        : Weigh((Compound(-tuning.HoleRecencyDecayPerGame, gamesSinceHole) * (float)tuning.HoleRepeatModifier) + 1, tuning.HoleRecencyPowers);

    public float HoleRank(Hole hole, int standing) =>
        Weigh(Slope(hole.TargetRank - standing, tuning.HoleRankModifierDown, tuning.HoleRankModifierUp), tuning.HoleRankPowers);

    public float HoleLevel(Hole hole, int level) =>
        Weigh(Slope(level - hole.PlayerLevelUnlock, tuning.HoleLevelModifierDown, tuning.HoleLevelModifierUp), tuning.HoleLevelPowers);

    public float FirstTimer(Hole hole) =>
        Weigh(1 - ((hole.FirstTimerDifficulty - 1f) / (tuning.FirstTimerDifficultyRange - 1f)), tuning.HoleFirstTimerPowers);

    /// <summary>The difficulty of the player's own recent games, moved by their standing and by the stack.</summary>
    public float Target(float ownDifficulty, int level, float stack, int ties) =>
        ownDifficulty + (float)tuning.DifficultyOffsetBase
        + ((float)tuning.DifficultyPerLevel * level) + ((float)tuning.DifficultyPerRank * rankIndex)
        + (stack * ((ties * (float)tuning.DifficultyStrengthBonusPerTie) + (float)tuning.DifficultyStackStrength));

    public float Difficulty(float gap, float spread) => Weigh(Gauss(gap, spread), tuning.DifficultyPowers);

    /// <param name="gamesSinceAWin">At least the number at which the factor sets in.</param>
    /// <param name="hole">Its par stands in for an average that the player lacks.</param>
    /// <param name="strokes">The opponent's.</param>
    /// <param name="average">The player's, on this hole.</param>
    public float NeedsAWin(int gamesSinceAWin, Hole hole, float strokes, float average)
    {
        bool isBeatable = strokes - (average < 1 ? hole.Par + 2 : average) > tuning.NeedsAWinStrokeDifferenceThreshold;
        float urgency = ((gamesSinceAWin - tuning.NeedsAWinNumGames) * (float)tuning.NeedsAWinBonusPowerPerGame) + 1;
        return Compound(isBeatable ? tuning.NeedsAWinModifier : -tuning.NeedsAWinModifier, urgency * Power(tuning.NeedsAWinPowers));
    }

    public float Legality(bool isLegal) => isLegal ? 1 : 1 + (float)tuning.IllegalGameModifier;

    /// <summary>The position that a roll between 0 and the total falls on; -1, reported, when the scores do not add up.</summary>
    public int Draw(IReadOnlyList<float> scores, float roll)
    {
        for (int i = 0; i < scores.Count; i++)
        {
            roll -= scores[i];
            if (roll <= 0)
            {
                return i;
            }
        }

        ReportFailedDraw();
        return -1;
    }

    private static float Gauss(float x, float spread) => x == 0 ? 1 : Maths.Exp(-x * x / (2 * spread * spread));

    private static float Compound(double rate, float times) => Maths.Pow(1 + (float)rate, times);

    private static float Slope(int lead, double perStepAhead, double perStepBehind) =>
        Compound(lead > 0 ? perStepAhead : perStepBehind, Math.Abs(lead));

    private float Power(List<PowerRank> powers) => MatchmakingEvaluationParameters.PowerAtRank(powers, rankIndex);

    private float Weigh(float factor, List<PowerRank> powers) => Power(powers) is not 0 and var power ? Maths.Pow(factor, power) : 1;

    private void ReportFailedDraw()
    {
        string flags = $" RankEvaluated:{tuning.RankEvaluated} HoleRecencyEvaluated:{tuning.HoleRecencyEvaluated}"
            + $" HoleRankEvaluated:{tuning.HoleRankEvaluated} DifficultyEvaluated:{tuning.DifficultyEvaluated}"
            + $" NeedsAWinEvaluated:{tuning.NeedsAWinEvaluated} CheckIfDuplicateGame:{tuning.CheckIfDuplicateGame}"
            + $" CheckIfVersusSelf:{tuning.CheckIfVersusSelf}";
        Log.CrashlyticsSetCustomKey("EvaluationParameters", flags);
        EngineLog.Assertion(DrawFailed);
        EngineLog.Error(DrawFailed + flags);
    }
}
