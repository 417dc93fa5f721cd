/*
 * Sets up a scene that runs simulated matchmaking and shows its tallies. The simulator object is
 * made first, because Counters then fills its label fields and the Start button is bound to its
 * StartSimulation method; from there the simulator reports through those labels.
 */
using MMSim;
using Ormel.UI;
using RedaRuzaRavi;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The designers' bench for matchmaking: simulated players, and how their games went.</summary>
public static class MatchmakingSimulatorScene
{
    public const string Name = "MatchmakingSimulator";

    public static readonly SceneDefinition Definition = new(Name, () =>
    {
        Cameras.Blank("Simulator Camera", depth: 0, isMain: true);
        // The asset is looked up by its class name, so renaming the class also changes the name
        // that is asked for.
        var tuning = Assets.Require<MatchmakingEvaluationParameters>(nameof(MatchmakingEvaluationParameters));
        var sim = new SceneObject("Matchmaking Simulator").Add(new MMTestSim
        {
            MatchmakingEvaluationParameters = tuning,
            RanksData = Assets.Require<Ranks>(nameof(Ranks)),
        });
        RootCanvas(0, Backdrop(), Page(
            Label(Theme.Title, "Matchmaking Simulator"),
            Label(Theme.Body, "Simulated players search, play and are rated as real ones are.").Wrapped(),
            Counters(sim),
            Button(Theme.Go, "Start").OnClick(sim.StartSimulation)));
    });

    private static Box Counters(MMTestSim sim) => Panel(Theme.Card, Column(Space.S,
        Section("All games"),
        Line("Games", sim.TotalGames = Count()),
        Line("Wins", sim.Wins = Count(), sim.WinPercent = Count()),
        Line("Ties", sim.Ties = Count(), sim.TiePercent = Count()),
        Line("Losses", sim.Losses = Count(), sim.LossPercent = Count()),
        Section("The last 5,000"),
        Line("Wins", sim.RecentWinPercent = Count()),
        Line("Ties", sim.RecentTiePercent = Count()),
        Line("Losses", sim.RecentLossPercent = Count()),
        Section("Met their own game"),
        Line("Self matches", sim.SelfMatches = Count())));

    /// <summary>
    /// The caption flexes and each value is 120 wide, so values line up from the right: the single
    /// Games total stands above the percentages, not above the counts.
    /// </summary>
    private static RowLayout Line(string caption, params Label[] values) =>
        Row(Space.M, [Label(Theme.Body, caption).Align(Anchor.Left).Flex(), .. values.Select(value => value.Width(120))]);

    /// <summary>
    /// Makes a new label on each call, so no two fields share one.
    /// </summary>
    private static Label Count() => Label(Theme.Number, "0").Align(Anchor.Right);
}
