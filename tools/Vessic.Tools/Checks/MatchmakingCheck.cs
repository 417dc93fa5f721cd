/*
 * Checks that the matchmaking values are set and that each hole has a house game within the first
 * rating window of each sampled rating. FindProblems makes the configuration the shared instance
 * and initialises the evaluator functions before it reads any tuning. It then reads the house
 * games once for each course and looks them up by trimmed level id.
 */
using Network;
using RedaRuzaRavi;
using Trellon.Util;

namespace Vessic.Tools;

/// <summary>
/// A versus search finds house opponents in its first window, at every rank and on every hole that a player of any level may be
/// sent to; and the matchmaking values that default to nothing are set.
/// </summary>
internal sealed class MatchmakingCheck : ICheck
{
    private static EvaluatorVariables Variables => EvaluatorVariables.Instance;

    public IEnumerable<string> FindProblems()
    {
        var config = Assets.Require<VideDizora>(nameof(VideDizora));
        config.SetAsInstance();
        new InitializeEvaluatorFunctions().Initialize();
        var tuning = config.Matchmaking;
        foreach (var problem in UnsetValues(tuning))
        {
            yield return problem;
        }

        var ranks = config.RankData;
        // Samples each rank at the points it requires, plus one rating beyond the top: if the
        // highest rank requires 4000, the last rating is 4500.
        int[] ratings = [.. ranks.rankList.Select(rank => rank.PointsRequired), ranks.HighestRank.PointsRequired + 500];
        foreach (var course in config.VodiCourses.AllHoles().GroupBy(hole => hole.Course))
        {
            // Both sides of the lookup pass through TrimId, so the keys agree. A hole without
            // games yields an empty group, and is then reported for each rating.
            var games = HousePool.Read(course.Key.ID)
                .ToLookup(game => HoleUtil.TrimId(game.GameId.LevelId!), game => (int)game.Difficulty);
            foreach (var hole in course)
            {
                string id = HoleUtil.TrimId(HoleUtil.LevelIDFromHole(hole));
                foreach (int rating in ratings.Where(rating => !games[id].Any(Within(tuning, rating))))
                {
                    yield return $"{id}: a player rated {rating} finds no house opponent in the first search";
                }
            }
        }
    }

    /// <summary>
    /// Works out the window once and returns a test to apply to each game's difficulty. Both ends
    /// count as inside.
    /// </summary>
    private static Func<int, bool> Within(MatchmakingEvaluationParameters tuning, int rating)
    {
        var (start, end) = GameFinder.RatingWindow(tuning, rating, extension: 0);
        return difficulty => difficulty >= start && difficulty <= end;
    }

    /// <summary>
    /// FirstTimerDifficultyRange is lowered by 1 first, so a value of 1 is reported and only more
    /// than 1 passes. A missing Difficulty variable counts as 0, and the negated comparison catches
    /// values that are not numbers.
    /// </summary>
    private static IEnumerable<string> UnsetValues(MatchmakingEvaluationParameters tuning)
    {
        (string Name, double Value)[] needed =
        [
            (nameof(tuning.MMRRange), tuning.MMRRange), (nameof(tuning.MMRRangeIncrease), tuning.MMRRangeIncrease),
            (nameof(tuning.RankDeviation), tuning.RankDeviation), (nameof(tuning.DifficultyDeviation), tuning.DifficultyDeviation),
            (nameof(tuning.FirstTimerDifficultyRange), tuning.FirstTimerDifficultyRange - 1),
            ("Difficulty", Variables.HasVariable("Difficulty") ? Variables["Difficulty"] : 0),
        ];
        return needed.Where(value => !(value.Value > 0))
            .Select(value => $"The matchmaking value {value.Name} must be above 0.");
    }
}
