/*
 * Drives the matchmaking simulator through its test types and checks its pacing, the games it
 * offers and the win shares that come out of a full run. Started seeds the random source, loads
 * the simulator scene, takes a host step and starts a run, and the two tests that play games then
 * advance it with Step. The third test needs no scene: it builds a server from the course holes
 * and fills it by hand.
 */
using MMSim;
using RedaRuzaRavi;
using Vessic.Scenes;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Multiplayer;

public sealed class MatchmakingSimulatorTests : EconomyTest
{
    [Fact]
    public void A_long_frame_plays_its_share_of_games_and_slows_the_rate()
    {
        MMTestSim sim = Started(agents: 10);
        sim.GamesPerSecond = 1000;

        // At 1000 games per second a frame of 0.2 s is due 200 games, and the rate then drops from
        // 1000 to 990.
        sim.Step(0.2f);

        Assert.Equal((200, 990, "200"), (sim.GamesPlayed, sim.GamesPerSecond, sim.TotalGames.Text));
        Assert.Equal(200, sim.Agents.Sum(agent => agent.MatchHistory.Count));
    }

    [Fact]
    public void A_server_with_few_games_offers_them_all_and_one_with_many_offers_those_near_the_rating()
    {
        List<Hole> holes = Config.VodiCourses.AllHoles();
        var server = new MMTestServer(Config.Matchmaking, holes);
        server.AddStarterGames();
        Assert.Equal(holes.Count, server.GamesNear(5000).Distinct().Count());

        server = new MMTestServer(Config.Matchmaking, holes[..3]);
        server.AddStarterGames();
        Assert.Equal(3, server.GamesNear(5000).Count);
        // Forty uploads rated 0, 100, up to 3900 join the three starter games, so the pool now
        // reaches well beyond what one answer returns.
        foreach (int rating in Enumerable.Range(0, 40).Select(step => step * 100))
        {
            server.Upload(new MMTestGame(holes[0], 4, AgentIdx: 0, GameID: server.Count, GameResult: 0, rating));
        }

        List<MMTestGame> offered = server.GamesNear(2000);
        Assert.Equal(MMTestServer.GamesToReturn, offered.Count);
        Assert.All(offered, game => Assert.InRange(game.MMR, 2000 - Config.Matchmaking.MMRRange, 2000 + Config.Matchmaking.MMRRange));
        // Uploading keeps the stored games in ascending order of rating.
        Assert.Equal([.. server.Games.Select(game => game.MMR).Order()], server.Games.Select(game => game.MMR));
    }

    [Fact]
    public void Newcomers_win_most_of_their_first_games_and_settled_players_take_about_half_the_points()
    {
        MMTestSim sim = Started(agents: 60);
        while (sim.IsRunning)
        {
            sim.Step(0.1f);
        }

        // The history is read as newest first: TakeLast(5) gives an agent's first five games, and
        // SkipLast(60) leaves out the first sixty.
        MMTestTally first = MMTestTally.Of(sim.Agents.SelectMany(agent => agent.MatchHistory.TakeLast(5)));
        MMTestTally later = MMTestTally.Of(sim.Agents.SelectMany(agent => agent.MatchHistory.SkipLast(60)));
        Assert.InRange(first.WinShare, 0.6f, 1);
        // A tie counts as half a win, so shares of 0.45 won and 0.1 tied give 0.5.
        Assert.InRange(later.WinShare + (later.TieShare / 2), 0.4f, 0.65f);
        Assert.Equal(sim.GamesPlayed, sim.Agents.Sum(agent => agent.MatchHistory.Count));
    }

    private MMTestSim Started(int agents)
    {
        Rng.Seed(3);
        SceneLoader.Load(MatchmakingSimulatorScene.Name);
        Host.Step();
        MMTestSim sim = MMTestSim.Instance!;
        sim.AgentCount = agents;
        sim.StartSimulation();
        return sim;
    }
}
