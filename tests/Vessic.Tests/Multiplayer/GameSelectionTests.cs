/*
 * Tests the arithmetic and choices behind picking an opponent's game: power tables, the difficulty
 * stack, the rating window, the tester's hole selection and the evaluator's scoring. The first
 * tests call single functions with small tables whose results can be worked out by hand. The later
 * ones run MatchmakingEvaluator on sample games and look at the evaluations it returns or at the
 * log. Tuning assets are created fresh for each test, and the one test that replaces the tuning in
 * Config puts it back.
 */
using Network;
using RedaRuzaRavi;
using Trellon.Util;
using Vessic.Tests.Economy;
using Vessic.Tests.GamePlay;

namespace Vessic.Tests.Multiplayer;

public sealed class GameSelectionTests : EconomyTest
{
    /// <summary>
    /// Between two entries the power is interpolated: rank 7 lies 2/5 of the way from 4 at rank 5
    /// to 3 at rank 10, giving 3.6. Outside the table the nearest end counts, so rank 0 takes the
    /// power at rank 2 and rank 15 that at rank 10. An empty table gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 10 }, new[] { 1f, 3f }, 5, 2)]
    [InlineData(new[] { 0, 5, 10 }, new[] { 1f, 4f, 3f }, 5, 4)]
    [InlineData(new[] { 0, 5, 10 }, new[] { 1f, 4f, 3f }, 7, 3.6f)]
    [InlineData(new[] { 2, 10 }, new[] { 1f, 3f }, 0, 1)]
    [InlineData(new[] { 2, 10 }, new[] { 1f, 3f }, 15, 3)]
    [InlineData(new int[0], new float[0], 5, 0)]
    public void A_power_is_read_off_the_line_between_the_ranks_about_it(int[] ranks, float[] powers, int rank, float power)
    {
        List<PowerRank> table = [.. ranks.Zip(powers, (at, value) => new PowerRank { Rank = at, Power = value })];

        Assert.Equal(power, MatchmakingEvaluationParameters.PowerAtRank(table, rank), 4);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    public void A_rank_that_has_an_entry_takes_its_power_as_it_stands(int rank)
    {
        // Read off the line, the tiny power would be lost beside the large one below it.
        List<PowerRank> table = [new() { Rank = 0, Power = 1 }, new() { Rank = 10, Power = 1e-8f }, new() { Rank = 20, Power = 1e-9f }];

        // Compared without tolerance, because a rounded result of 0 would pass for 1e-8 in any
        // loose comparison. As a float, 1e-8 - 1 rounds to -1, and adding the 1 back leaves 0.
        Assert.Equal(table.Single(entry => entry.Rank == rank).Power, MatchmakingEvaluationParameters.PowerAtRank(table, rank));
    }

    [Fact]
    public void The_difficulty_stack_opens_with_its_top_and_then_loops_counting_wins_until_the_top_is_passed()
    {
        var stack = DataAsset.Create<InfiniteVersusDifficultyStack>();
        (stack.TopOfStack, stack.LoopedStack) = ([10, 11, 12], [20, 21]);
        // Indexes 0 to 2 read the top. From there the index less 3 wraps around the looped part,
        // so index 5 gives (5 - 3) % 2 = 0, which is 20.
        Assert.Equal([10, 11, 12, 20, 21, 20, 21], Enumerable.Range(0, 7).Select(stack.Get));

        var record = Game.GameData.Statistics;
        (record.VsWins, record.VsLosses, record.VsTies) = (2, 4, 1);
        // Only the 2 wins count while they are fewer than the three entries on top, so the answer
        // is entry 2 whatever the losses and ties.
        Assert.Equal(12, stack.Peek(Game));
        record.VsWins = 3;
        // Three wins alone would give 20, the first looped entry, so other games count once the
        // top is passed. All eight games give (8 - 3) % 2 = 1, which is 21.
        Assert.Equal(21, stack.Peek(Game));
    }

    [Theory]
    [InlineData(0, 0, 0, 100)]
    [InlineData(0, 150, 0, 250)]
    [InlineData(1000, 0, 800, 1200)]
    public void A_search_window_grows_with_the_rating_and_each_retry(int rating, int extension, int start, int end)
    {
        var tuning = DataAsset.Create<MatchmakingEvaluationParameters>();
        (tuning.MMRRange, tuning.MMRRangeIncrease, tuning.ExtraSearchRangePerMMR) = (100, 50, 0.1f);

        // The half-width is the base range plus a tenth of the rating plus the extension. A rating
        // of 1000 gives 100 + 100 = 200, hence 800 to 1200. At rating 0 the lower end stops at 0
        // instead of going negative. The extension is already in rating points, not a number of
        // retries.
        Assert.Equal((start, end), GameFinder.RatingWindow(tuning, rating, extension));
    }

    [Theory]
    [InlineData("Mossbend", true)]
    [InlineData(" mossbend", true)]
    [InlineData("MOSSBEND", false)]
    public void A_testers_pool_names_its_course_by_its_id_or_the_id_in_lower_case(string course, bool isFound)
    {
        var client = new AsyncMultiplayerClient(new AsyncMultiplayerClientService(() => RecordedGameSamples.Blank(Config), Config, ThreadingUtil.Instance));
        // Selecting holes here doesn't need the save manager, so null is passed for it.
        var finder = new GameFinderCustom(client, null!) { CourseString = course, HoleString = "2", ScoreString = "4" };

        string[]? levels = isFound ? finder.SelectHoles(Game) : null;

        if (isFound)
        {
            // Testers count holes from 1 and level ids from 0, so hole 2 becomes "Mossbend_1". The
            // single choice is repeated until it fills every level slot the client allows.
            Assert.Equal(Enumerable.Repeat("Mossbend_1:4", client.LevelSpecificationMax), levels);
        }
        else
        {
            Assert.Throws<ArgumentException>(() => finder.SelectHoles(Game));
        }
    }

    [Fact]
    public void A_game_offered_twice_is_scored_once_and_an_opponent_is_still_drawn()
    {
        // The two games named "a" are separate objects, so the count of 2 below shows that they
        // are matched by identity of the game and not by reference.
        AsyncGame[] games = [Named("a"), Named("b"), Named("a")];

        AsyncGame chosen = new MatchmakingEvaluator().SelectGame(games, Game, out var evaluations);

        Assert.Equal(2, evaluations.Count);
        Assert.Contains(chosen, games);
        // The pattern also rejects NaN, which no comparison accepts.
        Assert.All(evaluations.Values, evaluation => Assert.True(evaluation.Score is >= 0 and < float.PositiveInfinity));
    }

    [Fact]
    public void A_game_of_no_whole_stroke_is_as_far_as_can_be_from_any_target_difficulty()
    {
        MatchmakingEvaluationParameters tuning = Config.Matchmaking;
        Config.Matchmaking = DataAsset.Create<MatchmakingEvaluationParameters>();
        try
        {
            // The seeded dummy games are carried over from the real tuning, since the fresh asset
            // replaces everything else the evaluator reads from it.
            OnlyDifficultyCounts(Config.Matchmaking, tuning.SeededDummyGames);
            AsyncGame[] games = [Named("a"), Named("b")];
            Array.ForEach(games, game => game.Score = 0.5f);

            new MatchmakingEvaluator().SelectGame(games, Game, out var evaluations);

            Assert.All(evaluations.Values, evaluation => Assert.Equal(0, evaluation.ScoreFromGameDifficulty));
        }
        finally
        {
            Config.Matchmaking = tuning;
        }
    }

    [Fact]
    public void The_chosen_game_is_logged_in_full()
    {
        List<string> lines = [];
        // A named function lets the finally block remove exactly the listener that was added.
        void Listen(LogEntry entry) => lines.Add(entry.Message);
        AsyncGame chosen;
        EngineLog.Written += Listen;
        try
        {
            chosen = new MatchmakingEvaluator().SelectGame([Named("a")], Game, out _);
        }
        finally
        {
            EngineLog.Written -= Listen;
        }

        // The list is searched for an equal entry, so one log message must hold the heading and
        // the game's full text and nothing more.
        Assert.Contains("SELECTED GAME\n" + chosen, lines);
    }

    /// <summary>
    /// Switches off the other criteria so that a score can be traced to difficulty alone. One power
    /// entry gives the same power at every rank, and a stack holding only 0 gives the same target
    /// whatever the player's record is.
    /// </summary>
    private static void OnlyDifficultyCounts(MatchmakingEvaluationParameters tuning, List<MatchmakingSeededDummyGame> dummies)
    {
        (tuning.RankEvaluated, tuning.HoleRecencyEvaluated, tuning.HoleRankEvaluated, tuning.HoleLevelEvaluated) = (false, false, false, false);
        (tuning.FirstTimerDifficultyEvaluated, tuning.NeedsAWinEvaluated) = (false, false);
        (tuning.CheckIfDuplicateGame, tuning.CheckIfVersusSelf) = (false, false);
        (tuning.DifficultyPowers, tuning.DifficultyOffsetBase, tuning.DifficultyDeviation) = ([new PowerRank { Rank = 0, Power = 1 }], 5, 1000);
        tuning.SeededDummyGames = dummies;
        tuning.DifficultyStack = DataAsset.Create<InfiniteVersusDifficultyStack>();
        tuning.DifficultyStack.TopOfStack = [0];
        tuning.DifficultyStack.LoopedStack = [0];
    }

    /// <summary>
    /// All samples share the first hole, so games made here differ by player name unless a test
    /// changes more.
    /// </summary>
    private AsyncGame Named(string player) => RecordedGameSamples.Sample(Config, Config.VodiCourses.AllHoles()[0], player);
}
