/*
 * Holds the tuning that MatchmakingEvaluator and MatchmakingFactors read to score an opponent. The
 * evaluator checks the switches; the factors class turns the modifiers into a raw factor and
 * applies the power that PowerAtRank finds for the player's rank. GenerateSeededDummyGames
 * replaces the list of prepared games with a random mix.
 */
using Network;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>How opponents are searched for and scored. Each factor has a switch, and a power that depends on the player's rank.</summary>
public class MatchmakingEvaluationParameters : DataAsset
{
    public int MMRRange;
    public int MMRRangeIncrease;
    public float ExtraSearchRangePerMMR;
    public int GameSinceHoleLimit = 10;

    public int MinimumScore = 1;
    public List<int> StandardStrokeCounts = [2, 3, 4, 5, 6, 7, 8, 9, 10];

    public bool RankEvaluated = true;
    public List<PowerRank> RankPowers = [];
    public double RankDeviation;
    public float ExtraRankDeviationPerMMR;

    public bool HoleRecencyEvaluated = true;
    public List<PowerRank> HoleRecencyPowers = [];
    /// <summary>
    /// Added to a factor of 1, and fading with each game since the hole. With -0.5 and a decay of
    /// 0.1, the factor is 0.5 at 0 games and 1 - 0.5 * 0.81 = 0.595 at 2, before its power.
    /// </summary>
    public double HoleRepeatModifier;
    public double HoleRecencyDecayPerGame;
    public int HoleRecencyCutoff;

    public bool HoleRankEvaluated = true;
    public List<PowerRank> HoleRankPowers = [];
    /// <summary>
    /// Compounds per step when the hole's target rank is the higher number: -0.1 over 3 steps gives
    /// 0.9 cubed, or 0.729.
    /// </summary>
    public double HoleRankModifierDown;
    public double HoleRankModifierUp;

    public bool HoleLevelEvaluated = true;
    public List<PowerRank> HoleLevelPowers = [];
    public double HoleLevelModifierDown;
    public double HoleLevelModifierUp;

    public bool FirstTimerDifficultyEvaluated = true;
    public List<PowerRank> HoleFirstTimerPowers = [];
    /// <summary>
    /// Must be above 1, since the factor divides by this less 1. A hole of difficulty 1 gets 1, and
    /// one at the range gets 0.
    /// </summary>
    public int FirstTimerDifficultyRange;

    public bool DifficultyEvaluated = true;
    public List<PowerRank> DifficultyPowers = [];
    public double DifficultyDeviation;
    public double DifficultyOffsetBase;
    public double DifficultyPerLevel;
    public double DifficultyPerRank;
    public InfiniteVersusDifficultyStack DifficultyStack = null!;
    public double DifficultyStackStrength;
    public double DifficultyStrengthBonusPerTie;
    public double DifficultyStrokeOffset;

    public bool NeedsAWinEvaluated = true;
    public List<PowerRank> NeedsAWinPowers = [];
    public double NeedsAWinStrokeDifferenceThreshold;
    public int NeedsAWinNumGames;
    public double NeedsAWinBonusPowerPerGame;
    public double NeedsAWinModifier;

    public bool CheckIfVersusSelf = true;
    public bool CheckIfDuplicateGame = true;
    public double IllegalGameModifier;

    public BeginnerGameSequence BeginnerGameSequence = null!;
    public List<MatchmakingSeededDummyGame> SeededDummyGames = [];

    /// <summary>One hole of each par that test results are recorded on.</summary>
    public Hole? ExampleHoleForTestPar3;
    public Hole? ExampleHoleForTestPar4;
    public Hole? ExampleHoleForTestPar5;

    public BeginnerGames BeginnerGameIDs { get; } = new();

    /// <summary>Interpolates between the entries, which are in order of rank. An empty list gives 0, which turns its factor off.</summary>
    public static float PowerAtRank(List<PowerRank> powers, int rank)
    {
        // Finds the first entry at or above the rank. Ranks before the first entry take its power,
        // and ranks past the last, where this is -1, take the last one's.
        int above = powers.FindIndex(entry => entry.Rank >= rank);
        if (above <= 0 || powers[above].Rank == rank)
        {
            return powers.Count == 0 ? 0 : powers[above < 0 ? ^1 : above].Power;
        }

        (PowerRank lower, PowerRank upper) = (powers[above - 1], powers[above]);
        // The rank lies strictly between the two here, so the divisor is above 0. With power 1 at
        // rank 0 and 3 at rank 10, rank 5 gives 1 + 2 * 5 / 10 = 2.
        return lower.Power + ((upper.Power - lower.Power) * (rank - lower.Rank) / (upper.Rank - lower.Rank));
    }

    public bool IsBeginnerGame(GameIdentifier gameId) => BeginnerGameIDs.Any(gameId.EqualsWithoutDate);

    public void GenerateSeededDummyGames()
    {
        (int Count, int OverPar)[] mix = [(10, 4), (15, 3), (15, 2), (10, 1)];
        // There must be at least one live course, and a hole in each, for the draws below. The mix
        // makes 50 games, and the same hole can come up more than once.
        Course[] courses = [.. VideDizora.Instance.VodiCourses.LiveItems];
        SeededDummyGames.Clear();
        foreach (int overPar in mix.SelectMany(part => Enumerable.Repeat(part.OverPar, part.Count)))
        {
            Hole hole = courses.RandomElement()!.Holes.RandomElement()!;
            SeededDummyGames.Add(new MatchmakingSeededDummyGame(hole, hole.Par + overPar));
        }

        SeededDummyGames.Shuffle();
    }
}
