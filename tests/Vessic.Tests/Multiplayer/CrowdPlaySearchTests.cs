/*
 * Runs the crowd play search against a local server that finds no games, and counts its requests
 * and failure reports. The constructor points the service address at that server before it builds
 * the client, and Start launches a search whose success callback fails the test.
 */
using Network;
using Trellon.Util;
using Vessic.Tests.Content;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Multiplayer;

public sealed class CrowdPlaySearchTests : EconomyTest, IDisposable
{
    private const string Search = "/v4/games";

    private readonly LoopbackServer _server = new();
    private readonly SearchServices _services;
    private int _failures;

    public CrowdPlaySearchTests()
    {
        Settings.Set("Services.Url", _server.Url);
        Config.SetAsInstance();
        var client = new AsyncMultiplayerClientService(() => new AsyncGame(Config, null!, null!), Config, ThreadingUtil.Instance);
        _services = new SearchServices(new AsyncMultiplayerClient(client), null!, null!, null!);
    }

    /// <summary>
    /// Listing IDisposable again on the class makes a call through the interface reach this method,
    /// which closes the server and then the base.
    /// </summary>
    public new void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_crowd_play_search_that_finds_too_few_games_tries_other_holes_and_then_gives_up()
    {
        _server.Reply(Search, "[]");
        var search = Start();

        Host.RunUntil(() => _failures > 0);
        // The extra second would reveal further requests or a second failure report.
        Host.Run(1);

        Assert.Equal((GameFinder.MaxSearchAttempts, 1, false), (_server.Count(Search), _failures, search.IsSearching));
    }

    [Fact]
    public void A_crowd_play_search_that_is_called_off_asks_for_nothing_more_and_reports_nothing()
    {
        _server.Reply(Search, "[]");
        var search = Start();
        Host.RunUntil(() => _server.Count(Search) >= 2);

        search.Cancel();
        Host.Run(1);
        int asked = _server.Count(Search);
        Host.Run(2);

        // A third request may already be under way when the search is cancelled, but the count
        // must then stand still.
        Assert.InRange(asked, 2, 3);
        Assert.Equal((asked, 0, false), (_server.Count(Search), _failures, search.IsSearching));
    }

    private SearchCrowdPlay Start()
    {
        var search = new SearchCrowdPlay(3, Config, _services);
        search.FindGame(_ => Assert.Fail("There was nothing to find."), () => _failures++);
        Assert.True(search.IsSearching);
        return search;
    }
}
