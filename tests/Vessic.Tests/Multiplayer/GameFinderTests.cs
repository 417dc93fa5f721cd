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
            if (++answers == 1)
            {
                finder.FindGames(Again, () => Assert.Fail("The search failed."), doMaxRange: true);
            }
        }

        finder.FindGames(Again, () => Assert.Fail("The search failed."), doMaxRange: true);
        _server.Answer();

        Assert.True(finder.IsSearching);
        _server.Answer();
        Assert.Equal((2, false), (answers, finder.IsSearching));
    }

    /// <summary>Holds each list request until the test answers it, with no games.</summary>
    private sealed class HeldAnswers : IAsyncMultiplayerClientService
    {
        private readonly Queue<Action<AsyncGame[]>?> _waiting = new();

        public int LevelSpecificationMax => 18;

        public int ExcludedGameIdSpecificationMax => 10;

        public string ServerUri { get; set; } = "";

        public void Answer() => _waiting.Dequeue()?.Invoke([]);

        public void GetGameList(
            Action<AsyncGame[]>? success, Action<WebRequest?>? error, int difficultyStart, int difficultyEnd, string? userId,
            string? eventId, int numGames, string[]? levels, string[]? excludedGameIds) => _waiting.Enqueue(success);

        public void SearchGames(
            Action<AsyncGame[]>? success, Action<WebRequest?>? error, string? gameId, int physicsVersion, int configVersion,
            string? userId, string? eventId, string? levelId) => _waiting.Enqueue(success);

        public void GetSpecificGame(Action<AsyncGame>? success, Action<WebRequest?>? error, GameIdentifier gameId) =>
            throw new NotSupportedException();

        public Task<AsyncGame> GetSpecificGameAsync(GameIdentifier gameId) => throw new NotSupportedException();

        public void SendGame(Action<GameIdentifier?>? success, Action<WebRequest?>? error, AsyncGame game) =>
            throw new NotSupportedException();
    }
}
