using System.Globalization;
using MMSim;
using RedaRuzaRavi;
using Vessic.Desktop;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// Runs the matchmaking simulator to the end and prints how the games went: in all, for newcomers and for settled players. Fails
/// when newcomers do not win most of their first games, or settled players are far from even.
/// </summary>
internal static class MatchmakingCommand
{
    public const int NewcomerGames = 5;
    public const int SettledAfter = 60;

    private const float FrameSeconds = 0.1f;

    public static int Run(string[] arguments)
    {
        int agents = arguments switch
        {
            [] => 200,
            [var text] when int.TryParse(text, CultureInfo.InvariantCulture, out var count) && count > 0 => count,
            _ => throw new LaunchException("Usage: matchmaking [agents]"),
        };
        using var host = new HeadlessHost();
        GameContent.Install();
        var report = Simulate(host, agents, seed: 1);
        Console.WriteLine(report);
        return report.IsSound ? 0 : 1;
    }

    public static MatchmakingReport Simulate(HeadlessHost host, int agents, int seed)
    {
        Assets.Require<VideDizora>(nameof(VideDizora)).SetAsInstance();
        Rng.Seed(seed);
        SceneLoader.Load(MatchmakingSimulatorScene.Name);
        host.Step();
        var sim = MMTestSim.Instance!;
        sim.AgentCount = agents;
        sim.StartSimulation();
        while (sim.IsRunning)
        {
            sim.Step(FrameSeconds);
        }

        return new MatchmakingReport(sim);
    }
}
