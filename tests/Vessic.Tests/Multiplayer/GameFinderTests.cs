/*
 * Tests GameFinder and its tester variant GameFinderCustom with a server whose answers the test
 * releases by hand. A search puts its callback in the queue of HeldAnswers, Answer releases the
 * oldest one with an empty list, and downloads are recorded so that a test can complete them in an
 * order of its choice. This makes visible what happens between request and reply, such as a search
 * started from within another's answer. One test also swaps the shared random source, to make the
 * draw predictable.
 */
using Network;
using Trellon.Util;
using UserData;
using Vessic.Tests.GamePlay;

namespace Vessic.Tests.Multiplayer;

public sealed class GameFinderTests : Managers.ManagerTest
{
    private readonly HeldAnswers _server = new();

    [Fact]
    public void A_list_search_that_asks_again_from_its_answer_is_still_searching_and_gets_its_second_answer()
    {
        var finder = new GameFinder(new AsyncMultiplayerClient(_server), Services.Resolve<VessicSaveManager>());
        int answers = 0;
        void Again(AsyncGame[] games)
        {
            // The count goes up before the second search is started, so the second answer doesn't
            // start a third.
            if (++answers == 1)
            {
                finder.FindGames(Again, () => Assert.Fail("The search failed."), doMaxRange: true);
            }
        }

        finder.FindGames(Again, () => Assert.Fail("The search failed."), doMaxRange: true);
        _server.Answer();

        // The first search must clear its searching state before it calls back. Clearing it
        // afterwards would wipe out the state of the search that the callback has just begun.
        Assert.True(finder.IsSearching);
        _server.Answer();
        Assert.Equal((2, false), (answers, finder.IsSearching));
    }

    [Fact]
    public void A_testers_pool_of_addresses_keeps_each_game_in_the_place_of_its_address()
    {
        var finder = new GameFinderCustom(new AsyncMultiplayerClient(_server), Services.Resolve<VessicSaveManager>())
        {
            DownloadUrlString = "first, second,third",
        };
        Random shared = CollectionUtil.CollectionUtilRandom;
        // The random source is static and shared, so the finally block below has to put the old
        // one back for other tests.
        CollectionUtil.CollectionUtilRandom = new AlwaysFirst();
        try
        {
            finder.FindGame(_ => { }, () => Assert.Fail("The search failed."));
            _server.Answer();
            // Downloads are completed last to first, so a pool filled in order of arrival would
            // put "third" in front and the draw would pick it. The walk runs over a copy because
            // callbacks may add further downloads.
            foreach ((GameIdentifier id, Action<AsyncGame>? received) in Enumerable.Reverse(_server.Downloads.ToList()))
            {
                AsyncGame game = RecordedGameSamples.Sample(Config, Config.VodiCourses.AllHoles()[0]);
                // The sample gets the address it was asked for by, so that the game drawn can be
                // told from the others.
                game.GameId = new GameIdentifier(game.GameId) { DownloadUrl = id.DownloadUrl };
                received?.Invoke(game);
            }
        }
        finally
        {
            CollectionUtil.CollectionUtilRandom = shared;
        }

        Assert.Equal("first", _server.Downloads.Last().Id.DownloadUrl);
    }

    /// <summary>The console shows these under the fields, so a tester learns what a search would stop on before it starts.</summary>
    [Theory]
    [InlineData("Ambervale, galecrest", "1, 18", "3, 4", "", "", "")]
    [InlineData("", "", "", "", "", "")]
    [InlineData("Ambervale, Galecrst", "", "", "There is no course \"Galecrst\".", "", "")]
    [InlineData("Ambervale,", "", "", "There is no course \"\".", "", "")]
    [InlineData("Ambervale", "3, 19", "", "", "The course \"Ambervale\" has no hole 19.", "")]
    [InlineData("Ambervale", "0", "", "", "The course \"Ambervale\" has no hole 0.", "")]
    [InlineData("", "one", "4, five", "", "\"one\" is not a number.", "\" five\" is not a number.")]
    public void A_testers_pool_says_what_a_search_would_stop_on(
        string courses, string holes, string scores, string courseProblem, string holeProblem, string scoreProblem)
    {
        var finder = new GameFinderCustom(new AsyncMultiplayerClient(_server), Services.Resolve<VessicSaveManager>())
        {
            CourseString = courses,
            HoleString = holes,
            ScoreString = scores,
        };

        // A wholly empty field is no problem, but an empty name after a comma is. Holes run from 1
        // to 18 here, so 0 and 19 are both refused. The fields are checked independently: in the
        // last row the bad hole and the bad score are both reported, though no course is given.
        Assert.Equal((courseProblem, holeProblem, scoreProblem), (finder.CourseProblem, finder.HoleProblem, finder.ScoreProblem));
    }

    /// <summary>Always draws the first of a list.</summary>
    private sealed class AlwaysFirst : Random
    {
        /// <summary>
        /// Covers draws made through this overload; the others keep the base class's behaviour.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue;
    }

    /// <summary>Holds each list request until the test answers it, with no games, and keeps each download asked for.</summary>
    private sealed class HeldAnswers : IAsyncMultiplayerClientService
    {
        private readonly Queue<Action<AsyncGame[]>?> _waiting = new();

        public int LevelSpecificationMax => 18;

        public int ExcludedGameIdSpecificationMax => 10;

        public string ServerUri { get; set; } = "";

        public List<(GameIdentifier Id, Action<AsyncGame>? Received)> Downloads { get; } = [];

        /// <summary>
        /// The callback leaves the queue before it runs, so a search it starts lines up as the next
        /// one to answer. With nothing waiting, Dequeue throws, which fails a test whose search was
        /// never sent.
        /// </summary>
        public void Answer() => _waiting.Dequeue()?.Invoke([]);

        public void GetGameList(
            Action<AsyncGame[]>? success, Action<WebRequest?>? error, int difficultyStart, int difficultyEnd, string? userId,
            string? eventId, int numGames, string[]? levels, string[]? excludedGameIds) => _waiting.Enqueue(success);

        /// <summary>
        /// Both kinds of list request share one queue, so a test need not know which of them a
        /// search uses.
        /// </summary>
        public void SearchGames(
            Action<AsyncGame[]>? success, Action<WebRequest?>? error, string? gameId, int physicsVersion, int configVersion,
            string? userId, string? eventId, string? levelId) => _waiting.Enqueue(success);

        public void GetSpecificGame(Action<AsyncGame>? success, Action<WebRequest?>? error, GameIdentifier gameId) =>
            Downloads.Add((gameId, success));

        public Task<AsyncGame> GetSpecificGameAsync(GameIdentifier gameId) => throw new NotSupportedException();

        public void SendGame(Action<GameIdentifier?>? success, Action<WebRequest?>? error, AsyncGame game) =>
            throw new NotSupportedException();
    }
}
