/*
 * Sums up a finished simulation as a Markdown table with a verdict under it. The tallies are
 * worked out once, when the report is made, so the simulation must have run by then; ToString only
 * formats them. Both cuts of an agent's history count from its end, where its earliest games lie:
 * TakeLast picks the newcomer games and SkipLast leaves the settled ones.
 */
using System.Text;
using MMSim;
using static Vessic.Tools.MatchmakingCommand;

namespace Vessic.Tools;

/// <summary>What a finished simulation says about the matchmaking settings.</summary>
internal sealed class MatchmakingReport(MMTestSim sim)
{
    private const float LeastNewcomerWins = 0.55f;
    private const float EvenBand = 0.15f;

    public MMTestTally All { get; } = sim.Tallies.All;

    public MMTestTally Recent { get; } = sim.Tallies.Recent;

    /// <summary>Each agent's first few games.</summary>
    public MMTestTally Newcomers { get; } =
        MMTestTally.Of(sim.Agents.SelectMany(agent => agent.MatchHistory.TakeLast(NewcomerGames)));

    /// <summary>Each agent's games once its rating has had time to settle.</summary>
    public MMTestTally Settled { get; } =
        MMTestTally.Of(sim.Agents.SelectMany(agent => agent.MatchHistory.SkipLast(SettledAfter)));

    /// <summary>The win shares of the agents that played long enough, in order.</summary>
    public float[] SettledShares { get; } =
    [
        .. sim.Agents.Where(agent => agent.MatchHistory.Count >= SettledAfter * 2)
            .Select(agent => MMTestTally.Of(agent.MatchHistory.SkipLast(SettledAfter)))
            .Select(tally => tally.WinShare + (tally.TieShare / 2)).Order(),
    ];

    /// <summary>
    /// Newcomers are judged on wins alone, settled players on points, which must lie from 0.35 to
    /// 0.65. With 40% wins and 10% ties the settled points are 0.45, which passes.
    /// </summary>
    public bool IsSound => Newcomers.WinShare >= LeastNewcomerWins && Math.Abs(SettledPoints - 0.5f) <= EvenBand;

    /// <summary>A win counts one and a tie a half.</summary>
    private float SettledPoints => Settled.WinShare + (Settled.TieShare / 2);

    public override string ToString()
    {
        var text = new StringBuilder()
            .AppendLine($"{sim.Agents.Count} players, {All.Games:n0} games")
            .AppendLine("| which games | wins | ties | losses |")
            .AppendLine("|---|--:|--:|--:|")
            .AppendLine(Row("all", All))
            .AppendLine(Row("the last 5,000", Recent))
            .AppendLine(Row($"each player's first {NewcomerGames}", Newcomers))
            .AppendLine(Row($"after each player's first {SettledAfter}", Settled));
        // Quantile needs at least one share, and a short simulation may leave no agent with enough
        // games.
        if (SettledShares.Length > 0)
        {
            text.AppendLine($"Settled players' points per game: from {Quantile(0.1f):P0} (a tenth) "
                + $"to {Quantile(0.9f):P0} (nine tenths), {Quantile(0.5f):P0} in the middle");
        }

        string verdict = IsSound
            ? "Sound."
            : $"Unsound: newcomers need {LeastNewcomerWins:P0} wins, settled players {0.5f:P0} ± {EvenBand:P0} of the points.";
        return text.Append(verdict).ToString();
    }

    private static string Row(string name, MMTestTally tally) =>
        $"| {name} | {tally.WinShare:P1} | {tally.TieShare:P1} | {tally.LossShare:P1} |";

    /// <summary>
    /// The cast rounds down to a real entry, without interpolating: of eight shares, 0.1, 0.5 and
    /// 0.9 pick indexes 0, 3 and 6.
    /// </summary>
    private float Quantile(float at) => SettledShares[(int)(at * (SettledShares.Length - 1))];
}
